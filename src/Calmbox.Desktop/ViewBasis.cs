using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>The camera's axes in world space and its pixel scale, for building geometry that faces the viewer.</summary>
internal readonly struct ViewBasis
{
    private readonly float _pixelsPerUnit, _pixelsPerUnitPerDistance;

    public ViewBasis(Camera camera, int pictureHeight)
    {
        var t = camera.Transform;
        Position = t.Position;
        Right = t.Right;
        Up = t.Up;
        Forward = t.Forward;
        Orthographic = camera.Orthographic;
        _pixelsPerUnit = pictureHeight / (2f * camera.OrthographicSize);
        _pixelsPerUnitPerDistance = pictureHeight / (2f * MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad));
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public bool Orthographic { get; }

    /// <summary>Screen pixels one world unit covers at a world point.</summary>
    public float PixelsPerUnit(Vector3 at)
    {
        if (Orthographic) return _pixelsPerUnit;
        float depth = MathF.Max(Vector3.Dot(at - Position, Forward), 0.01f);
        return _pixelsPerUnitPerDistance / depth;
    }

    /// <summary>Unit vector from a world point towards the eye.</summary>
    public Vector3 ToEye(Vector3 at) => Orthographic ? -Forward : Vector3.Normalize(Position - at);

    /// <summary>True when geometry built for the other view looks the same in this one.</summary>
    public bool SameAs(in ViewBasis other) =>
        Position == other.Position && Right == other.Right && Up == other.Up && Forward == other.Forward && Orthographic == other.Orthographic
        && _pixelsPerUnit == other._pixelsPerUnit && _pixelsPerUnitPerDistance == other._pixelsPerUnitPerDistance;

    /// <summary>A direction in the view plane, from its screen-right and screen-up parts.</summary>
    public Vector3 InPlane(float x, float y) => Right * x + Up * y;
}
