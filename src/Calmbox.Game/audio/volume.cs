using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Starts the volume toy's scrolling hint over its list of sounds ("Panel1").</summary>
public sealed class volume : Component
{
    public const string PanelName = "Panel1";

    protected override void Start() => AutoScroll.Start(this, PanelName);
}
