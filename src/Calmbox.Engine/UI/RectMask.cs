namespace Calmbox.Engine;

/// <summary>Clips this object's descendants to its rectangle (axis-aligned on screen), for drawing and for hits.</summary>
public sealed class RectMask : Component
{
}
