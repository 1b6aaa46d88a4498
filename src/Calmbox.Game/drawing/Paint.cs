using Calmbox.Engine;

// Its own namespace: a Paint in Calmbox.Toys would hide the engine's texture Paint from every painter.
namespace Calmbox.Toys.Painting;

/// <summary>Starts the painting toy's scrolling hint over its list of pages.</summary>
public sealed class Paint : Component
{
    protected override void Start() => AutoScroll.Start(this, PixelArtSelect.PanelName);
}
