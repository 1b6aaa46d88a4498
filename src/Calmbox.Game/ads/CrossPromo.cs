using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Cross-promotion buttons: each passes another app's full store address.</summary>
public sealed class CrossPromo : Component
{
    /// <summary>Opens the address as given; the opener refuses anything that is not http or https.</summary>
    public void StoreLink(string Name) => Game.Services.Opener.Open(Name);
}
