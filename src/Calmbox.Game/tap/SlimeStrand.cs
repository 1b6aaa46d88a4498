using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The string of slime between the push button and the blob: it stretches to reach the blob wherever it is.</summary>
public sealed class SlimeStrand : Component
{
    public Transform Top;
    public Transform Blob;
    /// <summary>How far above the blob's centre the string joins it.</summary>
    public float JoinAbove = 0.6f;

    private SpriteRenderer _sprite;
    private float _spriteHeight;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _spriteHeight = _sprite.Sprite.WorldSize.Y;
        if (GameObject.Scene.FindObjectOfType<Switch1>() is { } button && button.x >= 2)
            _sprite.Color = SwitchArt.SlimeColors[button.x - 2] with { A = 0.9f };
    }

    protected override void LateUpdate()
    {
        if (Top == null || Blob == null) return;
        float top = Top.Position.Y, bottom = Blob.Position.Y + JoinAbove;
        float length = MathF.Max(0.05f, top - bottom);
        Transform.Position = new Vector3(Blob.Position.X, (top + bottom) / 2f, Transform.Position.Z);
        // Thinner as it stretches, like real goo.
        float width = Math.Clamp(1.6f / (1f + length), 0.35f, 1f);
        Transform.LocalScale = new Vector3(width, length / _spriteHeight, 1f);
    }
}
