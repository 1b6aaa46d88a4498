using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// One UI element as resolved for this frame: its local rectangle (reference units, origin at its pivot),
/// the matrix from that space to screen pixels, and what it inherits from above (group alpha, whether
/// it may be used or hit, the clip of enclosing masks).
/// </summary>
internal readonly record struct UiNode(
    Matrix3x2 ToScreen, UiRect Rect, float Alpha, bool Interactable, bool BlocksRaycasts, UiRect Clip, bool Clipped)
{
    /// <summary>True when a scale of zero somewhere above flattens the element: it is neither drawn nor hit.</summary>
    public bool IsCollapsed => MathF.Abs(ToScreen.GetDeterminant()) < 1e-9f;

    /// <summary>Pixels per reference unit along the element's own x and y axes.</summary>
    public Vector2 AxisScale => new(new Vector2(ToScreen.M11, ToScreen.M12).Length(), new Vector2(ToScreen.M21, ToScreen.M22).Length());

    /// <summary>Counter-clockwise rotation on screen, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(ToScreen.M12, ToScreen.M11) * MathUtil.Rad2Deg;

    /// <summary>The pivot's screen position.</summary>
    public Vector2 PivotOnScreen => ToScreen.Translation;

    /// <summary>The element's rectangle in pixels before its rotation about the pivot is applied.</summary>
    public UiRect UnrotatedScreenRect
    {
        get
        {
            var s = AxisScale;
            var p = PivotOnScreen;
            return new UiRect(p.X + Rect.X * s.X, p.Y + Rect.Y * s.Y, Rect.Width * s.X, Rect.Height * s.Y);
        }
    }

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>Fills four screen corners: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        corners[0] = LocalToScreen(Rect.Min);
        corners[1] = LocalToScreen(new Vector2(Rect.XMax, Rect.Y));
        corners[2] = LocalToScreen(Rect.Max);
        corners[3] = LocalToScreen(new Vector2(Rect.X, Rect.YMax));
    }

    /// <summary>The axis-aligned screen bounds of the (possibly rotated) rectangle.</summary>
    public UiRect ScreenBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UiRect.FromMinMax(min, max);
        }
    }

    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse)) { local = default; return false; }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>True when the screen point is inside the rectangle and inside every enclosing mask.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (Clipped && !Clip.Contains(screen)) return false;
        return TryScreenToLocal(screen, out var local) && Rect.Contains(local);
    }
}
