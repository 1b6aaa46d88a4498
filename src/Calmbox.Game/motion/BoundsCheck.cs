using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Keeps its object inside the main camera's view, <see cref="margin"/> in from the edges.</summary>
public sealed class BoundsCheck : Component
{
    public float margin = 0.4f;

    protected override void LateUpdate()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var centre = camera.Transform.Position;
        var half = camera.HalfExtents - new Vector2(margin);
        var at = Transform.Position;
        at.X = Math.Clamp(at.X, centre.X - half.X, centre.X + half.X);
        at.Y = Math.Clamp(at.Y, centre.Y - half.Y, centre.Y + half.Y);
        if (at != Transform.Position) Transform.Position = at;
    }
}
