using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A can on the crusher's belt that the ram flattens: its picture turns to a crumpled one, sitting on the belt.</summary>
public sealed class CrushableCan : Component
{
    public string CrushedPicture;
    public Vector2 CrushedSize = new(1.9f, 0.86f);
    /// <summary>The belt's top, where a flattened can rests.</summary>
    public float BeltTop;

    public bool IsCrushed { get; private set; }

    public void Crush()
    {
        if (IsCrushed) return;
        IsCrushed = true;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null && CrushedPicture != null) sprite.Sprite = new Sprite(CrushedPicture, CrushedSize);
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, BeltTop + CrushedSize.Y / 2f, at.Z);
        // A little spring as the metal gives: wide and low, then settling.
        Transform.LocalScale = new Vector3(1.12f, 0.82f, 1f);
        Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
