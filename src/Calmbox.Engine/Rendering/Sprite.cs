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
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(min.X + size.X, min.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(min.X + size.X, min.Y + size.Y, 0), m);
        corners[3] = Vector3.Transform(new Vector3(min.X, min.Y + size.Y, 0), m);
    }

    public override string ToString() => $"Sprite({TextureKey})";
}
