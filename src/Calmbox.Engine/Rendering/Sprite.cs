using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A picture placed in the world: a procedural texture (by cache key), its size in world units and
/// its pivot (0..1 from the bottom-left). Sprites are shared assets; renderers point at them.
/// </summary>
public sealed class Sprite
{
    public Sprite(string textureKey, Vector2 worldSize, Vector2? pivot = null)
    {
        TextureKey = textureKey;
        WorldSize = worldSize;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string TextureKey { get; }
    public Vector2 WorldSize { get; }
    public Vector2 Pivot { get; }

    /// <summary>
    /// The painted texture behind <see cref="TextureKey"/> in <see cref="TextureCache.Shared"/>, looked up once
    /// (and again after the cache is cleared); null while nothing is painted under the key.
    /// </summary>
    public Texture Texture
    {
        get
        {
            var cache = TextureCache.Shared;
            int generation = cache.Generation;
            if (_texture != null && _generation == generation) return _texture;
            _generation = generation;
            _texture = TextureKey != null && cache.TryGet(TextureKey, out var found) ? found : null;
            return _texture;
        }
    }

    private Texture _texture;
    private int _generation;

    /// <summary>
    /// The part of the texture the sprite shows, as fractions of its size from the top-left corner
    /// (the whole texture unless set): a broken picture's pieces show parts of the one texture.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Region { get; init; } = (Vector2.Zero, Vector2.One);

    /// <summary>Local bounds of the sprite around its pivot (min corner, size).</summary>
    public (Vector2 Min, Vector2 Size) LocalBounds => (-Pivot * WorldSize, WorldSize);

    /// <summary>World-space corners of the sprite placed by a transform: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Transform transform, Span<Vector3> corners)
    {
        var (min, size) = LocalBounds;
        var m = transform.LocalToWorldMatrix;
        // The matrix is affine: one corner and the two edge vectors give the other three.
        var origin = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
        var across = new Vector3(m.M11, m.M12, m.M13) * size.X;
        var up = new Vector3(m.M21, m.M22, m.M23) * size.Y;
        corners[0] = origin;
        corners[1] = origin + across;
        corners[2] = origin + across + up;
        corners[3] = origin + up;
    }

    public override string ToString() => $"Sprite({TextureKey})";
}
