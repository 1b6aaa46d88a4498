using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A mask over everything round the food but the food itself: the food's own outline turned inside out,
/// with a margin wider than half a bite. It follows the food (its hop, its wobble, a new picture), so a
/// bite's rim, masked like the food, shows only on the food and never on the plate. The food is not
/// changed by it, as it covers only where the food has nothing to show.
/// </summary>
public sealed class FoodEdgeMask : Component
{
    /// <summary>The margin round the food on each side, as a share of the food's size.</summary>
    public const float Margin = 0.2f;
    private const int Resolution = 256;

    public SpriteRenderer Food;
    private SpriteMask _mask;
    private string _shaped;

    public static FoodEdgeMask Follow(Scene scene, SpriteRenderer food)
    {
        var edge = scene.Create("FoodEdge").AddComponent<FoodEdgeMask>();
        edge.Food = food;
        edge._mask = edge.GameObject.AddComponent<SpriteMask>();
        edge.LateUpdate();
        return edge;
    }

    protected override void LateUpdate()
    {
        if (Food == null || Food.IsDestroyed || Food.Sprite == null) return;
        if (!ReferenceEquals(_shaped, Food.Sprite.TextureKey)) Reshape(Food.Sprite);
        var food = Food.Transform;
        Transform.Position = food.Position;
        Transform.Rotation = food.Rotation;
        Transform.LocalScale = food.LossyScale;
    }

    private void Reshape(Sprite food)
    {
        _shaped = food.TextureKey;
        if (!TextureCache.Shared.TryGet(food.TextureKey, out var picture)) { _mask.Sprite = null; return; }
        var key = TextureCache.Shared.GetOrCreate("food-edge/" + food.TextureKey, Resolution, Resolution, p => Invert(p.Texture, picture)).Key;
        var size = food.WorldSize * (1f + 2f * Margin);
        // The food's pivot, moved into the larger quad.
        var pivot = (food.Pivot * food.WorldSize + new Vector2(Margin) * food.WorldSize) / size;
        _mask.Sprite = new Sprite(key, size, pivot);
    }

    /// <summary>Covers each texel by what the food leaves uncovered there, read smoothly from its picture.</summary>
    private static void Invert(Texture mask, Texture food)
    {
        float span = 1f + 2f * Margin;
        for (int y = 0; y < mask.Height; y++)
        for (int x = 0; x < mask.Width; x++)
        {
            float u = (x + 0.5f) / mask.Width * span - Margin, v = (y + 0.5f) / mask.Height * span - Margin;
            float alpha = AlphaAt(food, u * food.Width - 0.5f, v * food.Height - 0.5f);
            mask.SetPixel(x, y, Color.White.WithAlpha(1f - alpha));
        }
    }

    private static float AlphaAt(Texture t, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float top = t.GetPixel(x0, y0).A * (1f - fx) + t.GetPixel(x0 + 1, y0).A * fx;
        float bottom = t.GetPixel(x0, y0 + 1).A * (1f - fx) + t.GetPixel(x0 + 1, y0 + 1).A * fx;
        return top * (1f - fy) + bottom * fy;
    }
}
