using Calmbox.Engine;

namespace Calmbox.Toys;

// The toy's component is named "volume" in lower case, as the scene knows it; the compiler's caution about
// all-lower-case type names does not apply to this one name.
#pragma warning disable CS8981
/// <summary>Starts the volume toy's scrolling hint over its list of sounds ("Panel1").</summary>
public sealed class volume : Component
{
    public const string PanelName = "Panel1";

    protected override void Start() => AutoScroll.Start(this, PanelName);
}
