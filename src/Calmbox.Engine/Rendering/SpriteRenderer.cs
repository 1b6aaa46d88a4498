using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, in sorting order (higher on top).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Named sorting layer; layers draw in <see cref="SortingLayers.Order"/> order, then by order.</summary>
    public string SortingLayer = "Default";
    public int SortingOrder;
    /// <summary>Whether the scene's <see cref="SpriteMask"/>s hide or reveal this sprite.</summary>
    public SpriteMaskInteraction MaskInteraction;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>World-space corners of the drawn quad: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (Sprite == null) { corners.Clear(); return; }
        Sprite.GetWorldCorners(Transform, corners);
    }

    /// <summary>True when a world point (z ignored) lies inside the drawn quad.</summary>
    public bool Contains(Vector2 world)
    {
        if (Sprite == null) return false;
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        var (min, size) = Sprite.LocalBounds;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }
}
