using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A picture that is never drawn itself but hides (or, for <see cref="SpriteMaskInteraction.VisibleInsideMask"/>,
/// reveals) the masked sprite renderers where it lies: its coverage is the picture's opacity, so a soft
/// edge gives a soft cut. Masks act on every masked renderer their camera sees, and add up.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite Sprite;

    /// <summary>How much of a world point (z ignored) the mask covers, 0 to 1, read from its picture's opacity.</summary>
    public float CoverageAt(Vector2 world)
    {
        if (Sprite == null) return 0f;
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        var (min, size) = Sprite.LocalBounds;
        float u = (local.X - min.X) / size.X, v = (local.Y - min.Y) / size.Y;
        if (u < 0f || v < 0f || u > 1f || v > 1f) return 0f;
        if (!TextureCache.Shared.TryGet(Sprite.TextureKey, out var picture)) return 1f; // no pixels: the whole quad
        int x = Math.Min((int)(u * picture.Width), picture.Width - 1);
        int y = Math.Min((int)((1f - v) * picture.Height), picture.Height - 1); // pictures are stored top row first
        return picture.GetPixel(x, y).A;
    }

    /// <summary>World-space corners of the mask's quad: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (Sprite == null) { corners.Clear(); return; }
        Sprite.GetWorldCorners(Transform, corners);
    }
}
