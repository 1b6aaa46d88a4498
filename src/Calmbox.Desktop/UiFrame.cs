/*
 * Rotates a point about the pivot while it is still in picture space, then lets the letterbox
 * place it in the window; sine and cosine are worked out once per command, so each point costs
 * little.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>Maps a UI command's picture pixels (y up) to window pixels (y down), turned about the command's pivot.</summary>
internal readonly struct UiFrame
{
    private readonly Letterbox _picture;
    private readonly Vector2 _pivot;
    private readonly float _cos, _sin;

    public UiFrame(Letterbox picture, in UiDrawCommand command)
    {
        _picture = picture;
        _pivot = command.Pivot;
        float a = command.Rotation * MathUtil.Deg2Rad;
        _cos = MathF.Cos(a);
        _sin = MathF.Sin(a);
        IsTurned = command.Rotation != 0f;
    }

    public bool IsTurned { get; }

    public Vector2 ToWindow(Vector2 p)
    {
        if (IsTurned)
        {
            var d = p - _pivot;
            // Y points up here, so positive angles turn counter-clockwise: at 90 degrees an offset
            // of (10, 0) becomes (0, 10).
            p = _pivot + new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
        }
        return _picture.PictureToWindow(p);
    }

    public Vector2 ToWindow(float x, float y) => ToWindow(new Vector2(x, y));
}
