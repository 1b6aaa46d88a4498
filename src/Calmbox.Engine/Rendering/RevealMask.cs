using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A covering layer that can be wiped away, like dirt on a window or a scratch-off coat: it takes a private copy
/// of its sprite's picture and clears the alpha along the strokes given to <see cref="Wipe"/>, so what lies behind
/// shows through. The pixels are the engine's own (the desktop uploads them when they change), so a headless
/// game knows exactly what is revealed: <see cref="RevealedFraction"/>.
/// </summary>
public sealed class RevealMask : Component
{
    private Texture _texture;
    private SpriteRenderer _renderer;
    private int _covered, _cleared;
    private string _sourceKey;

    /// <summary>Alpha at or below this counts as wiped clean.</summary>
    public const byte ClearAlpha = 8;

    /// <summary>How soft the edge of a wipe is, as a share of its radius.</summary>
    public float Softness = 0.35f;

    /// <summary>Share (0..1) of the layer's originally covered pixels that are now wiped clean.</summary>
    public float RevealedFraction => _covered == 0 ? 1f : _cleared / (float)_covered;

    public Texture Texture => _texture;

    /// <summary>True once any stroke has wiped something since the layer was last restored.</summary>
    public bool IsWiped { get; private set; }

    protected internal override void Awake() => Restore();

    /// <summary>Puts the whole layer back as its sprite first painted it.</summary>
    public void Restore()
    {
        _renderer = GetComponent<SpriteRenderer>();
        var sprite = _renderer?.Sprite;
        if (sprite == null) return;
        // A sprite other than the private copy is a new picture to cover with (a pad given another colour).
        if (_sourceKey == null || sprite.TextureKey != PrivateKey(_sourceKey)) _sourceKey = sprite.TextureKey;
        if (!TextureCache.Shared.TryGet(_sourceKey, out var source)) return;
        string key = PrivateKey(_sourceKey);
        _texture = TextureCache.Shared.GetOrCreate(key, source.Width, source.Height, _ => { });
        source.Rgba.CopyTo(_texture.Rgba, 0);
        _texture.MarkChanged();
        _covered = _cleared = 0;
        IsWiped = false;
        for (int i = 3; i < _texture.Rgba.Length; i += 4)
            if (_texture.Rgba[i] > ClearAlpha) _covered++;
        if (sprite.TextureKey != key) _renderer.Sprite = new Sprite(key, sprite.WorldSize, sprite.Pivot);
    }

    // One private copy per layer name: reopening the scene reuses it instead of piling up copies.
    private string PrivateKey(string source) => $"reveal:{GameObject.Name}:{source}";

    /// <summary>Wipes a stroke of the given radius (world units) from one world point to another.</summary>
    public void Wipe(Vector3 from, Vector3 to, float radius)
    {
        if (_texture == null || _renderer?.Sprite == null || radius <= 0f) return;
        var a = ToPixel(from);
        var b = ToPixel(to);
        float r = radius * _texture.Width / _renderer.Sprite.WorldSize.X / MathF.Max(Transform.LossyScale.X, 1e-4f);
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X) - r), x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X) + r);
        int y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y) - r), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + r);
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, _texture.Width - 1); y1 = Math.Min(y1, _texture.Height - 1);
        float soft = MathF.Max(r * Softness, 0.5f);
        bool changed = false;
        var rgba = _texture.Rgba;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float d = MathUtil.DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), a, b);
                if (d >= r) continue;
                // Full strength inside, fading over the soft rim, so wiped edges look smeared rather than cut.
                float keep = Math.Clamp((d - (r - soft)) / soft, 0f, 1f);
                int i = (y * _texture.Width + x) * 4 + 3;
                byte before = rgba[i];
                byte after = (byte)MathF.Min(before, before * keep);
                if (after == before) continue;
                rgba[i] = after;
                changed = true;
                if (before > ClearAlpha && after <= ClearAlpha) _cleared++;
            }
        }
        if (!changed) return;
        _texture.MarkChanged();
        IsWiped = true;
    }

    /// <summary>A world point in the texture's pixels (row 0 at the top).</summary>
    private Vector2 ToPixel(Vector3 world)
    {
        var sprite = _renderer.Sprite;
        var local = Transform.InverseTransformPoint(world);
        var (min, size) = sprite.LocalBounds;
        float u = (local.X - min.X) / size.X, v = (local.Y - min.Y) / size.Y;
        return new Vector2(u * _texture.Width, (1f - v) * _texture.Height);
    }
}
