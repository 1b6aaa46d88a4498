using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A background layer that keeps up with <see cref="follow"/> of the camera's movement (far layers
/// follow more, so they seem to move slower), and whose tiles, its children stacked one
/// <see cref="tileSize"/> apart, wrap around so the layer never ends.
/// </summary>
public sealed class ParallaxMovement : Component
{
    public float follow = 0.5f;
    /// <summary>Distance between neighbouring tiles along the scroll axis.</summary>
    public float tileSize = 10f;
    public bool horizontal;

    private Vector3 _start, _cameraStart;
    private Transform _camera;

    protected override void Start()
    {
        _camera = Scene.MainCamera?.Transform;
        _start = Transform.Position;
        _cameraStart = _camera?.Position ?? Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        var moved = _camera.Position - _cameraStart;
        var at = _start + (horizontal ? new Vector3(moved.X, 0, 0) : new Vector3(0, moved.Y, 0)) * follow;
        if (at != Transform.Position) Transform.Position = at;
        Wrap();
    }

    private void Wrap()
    {
        int count = Transform.ChildCount;
        if (count == 0 || tileSize <= 0f) return;
        float span = tileSize * count;
        float camera = horizontal ? _camera.Position.X : _camera.Position.Y;
        for (int i = 0; i < count; i++)
        {
            var tile = Transform.GetChild(i);
            var at = tile.Position;
            float offset = (horizontal ? at.X : at.Y) - camera;
            if (MathF.Abs(offset) <= span / 2f) continue;
            float shift = offset > 0 ? -span : span;
            tile.Position = horizontal ? at with { X = at.X + shift } : at with { Y = at.Y + shift };
        }
    }
}
