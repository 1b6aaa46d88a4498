using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Breaks its object's sprite into pieces: the picture is cut along a jittered grid, every piece that
/// holds any of the picture becomes an object of its own showing that part of the same texture, with a
/// box collider and a dynamic 2D body, placed exactly where that part was drawn. The original sprite and
/// the object's 2D colliders are switched off. Push the pieces apart with <see cref="ExplosionForce2D"/>.
/// </summary>
public sealed class SpriteFracture : Component
{
    public int Columns = 4;
    public int Rows = 4;
    /// <summary>How far the cut lines stray from a regular grid, as a share of a cell (0..0.45).</summary>
    public float Jitter = 0.3f;
    /// <summary>The pieces' parent; the scene's root when null.</summary>
    public Transform PiecesParent;
    public int Seed = 7;
    public float PieceBounciness = 0.25f;

    public bool IsFractured { get; private set; }

    /// <summary>Makes the pieces and returns them; a second call does nothing and returns none.</summary>
    public List<GameObject> Fracture()
    {
        var pieces = new List<GameObject>();
        var renderer = GetComponent<SpriteRenderer>();
        if (IsFractured || renderer?.Sprite == null) return pieces;
        IsFractured = true;

        var sprite = renderer.Sprite;
        TextureCache.Shared.TryGet(sprite.TextureKey, out var texture);
        var random = new Random(Seed);
        var xCuts = Cuts(Columns, random);
        for (int row = 0; row < Rows; row++)
        {
            // Each row shifts its own vertical cuts a little, so the pieces interlock like broken tiles.
            var yCuts = (row / (float)Rows, (row + 1f) / Rows);
            float shift = (random.NextSingle() - 0.5f) * Jitter / Columns;
            for (int column = 0; column < Columns; column++)
            {
                float left = column == 0 ? 0f : xCuts[column] + shift, right = column == Columns - 1 ? 1f : xCuts[column + 1] + shift;
                var min = new Vector2(left, yCuts.Item1);
                var max = new Vector2(right, yCuts.Item2);
                if (texture != null && !HoldsPicture(texture, min, max)) continue;
                pieces.Add(MakePiece(renderer, sprite, min, max, pieces.Count));
            }
        }

        renderer.Enabled = false;
        foreach (var collider in GameObject.GetComponents<Collider2D>()) collider.Enabled = false;
        return pieces;
    }

    private float[] Cuts(int count, Random random)
    {
        var cuts = new float[count + 1];
        for (int i = 0; i <= count; i++)
            cuts[i] = i == 0 || i == count ? i / (float)count : (i + (random.NextSingle() - 0.5f) * 2f * Jitter) / count;
        return cuts;
    }

    private GameObject MakePiece(SpriteRenderer source, Sprite sprite, Vector2 min, Vector2 max, int index)
    {
        var region = (
            Vector2.Lerp(sprite.Region.Min, sprite.Region.Max, min),
            Vector2.Lerp(sprite.Region.Min, sprite.Region.Max, max));
        var size = (max - min) * sprite.WorldSize;
        // Texture rows run downwards, sprite space upwards.
        var centreUv = (min + max) / 2f;
        var local = new Vector2(centreUv.X, 1f - centreUv.Y) * sprite.WorldSize - sprite.Pivot * sprite.WorldSize;
        var world = Transform.TransformPoint(new Vector3(local, 0f));

        var piece = Scene.Create($"{Name} piece ({index})", PiecesParent?.GameObject);
        piece.Transform.SetPositionAndRotation(world, Transform.Rotation);
        piece.Transform.LocalScale = new Vector3(Transform.LossyScale.X, Transform.LossyScale.Y, 1f);
        var drawn = piece.AddComponent<SpriteRenderer>();
        drawn.Sprite = new Sprite(sprite.TextureKey, size) { Region = region };
        drawn.Color = source.Color;
        drawn.SortingLayer = source.SortingLayer;
        drawn.SortingOrder = source.SortingOrder;
        var box = piece.AddComponent<BoxCollider2D>();
        box.Size = size * 0.9f;
        box.Bounciness = PieceBounciness;
        piece.AddComponent<Rigidbody2D>();
        return piece;
    }

    /// <summary>True when some pixel of the region is more than faintly opaque (shadows and margins are not).</summary>
    private static bool HoldsPicture(Texture texture, Vector2 min, Vector2 max)
    {
        int x0 = (int)(min.X * texture.Width), x1 = (int)(max.X * texture.Width);
        int y0 = (int)(min.Y * texture.Height), y1 = (int)(max.Y * texture.Height);
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
                if (texture.Contains(x, y) && texture.Rgba[(y * texture.Width + x) * 4 + 3] > 160) return true;
        return false;
    }
}
