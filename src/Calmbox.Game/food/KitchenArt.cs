/*
 * Paints the cooking toy's textures in code, in pixel coordinates where Y grows downward. Each
 * picture method passes a recipe name, a size and a painting callback to Cached, which asks the
 * shared texture cache for the result. Ingredients, the switch in Ingredient and MixColours are
 * tied together by index alone, so they must change together. MakingScene and MixingBowl place
 * their parts by measurements taken from these pictures.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The cooking toy's pictures: ingredients, a mixing bowl, a cup and the fridge shelf.</summary>
internal static class KitchenArt
{
    /// <summary>
    /// The position is the ingredient's identity: MakingScene uses it for the name, the picture and
    /// the tag, sending indexes 0 to 3 to the bowl and the rest to the cup. Reordering therefore
    /// also changes where things may be dropped.
    /// </summary>
    public static readonly string[] Ingredients = { "Milk", "Egg", "Flour", "Butter", "Tea", "Cocoa" };

    /// <summary>
    /// The index is part of the cache key; without it, every ingredient would share one cached
    /// picture.
    /// </summary>
    public static Texture Ingredient(int index) => Cached("ingredient/" + index, 128, 128, p =>
    {
        switch (index)
        {
            case 0:
                var carton = Shape.Polygon([new(34, 40), new(64, 16), new(94, 40), new(94, 116), new(34, 116)]);
                Shadow(p, carton, 6f, 0.3f);
                Outlined(p, carton, Paint.Linear(new Vector2(34, 0), new Vector2(94, 0), Color.White, Color.Hex("#DDE6EE")), Color.Hex("#6A7A8A"), 3f);
                // The band runs from 34 to 94, the carton's full width, and is painted last so
                // that it lies over the body.
                p.FillRoundedRect(34, 62, 60, 26, 0, Color.Hex("#5DA9E9"));
                break;
            case 1:
                var egg = Shape.Ellipse(new Vector2(64, 68), new Vector2(36, 46));
                Shadow(p, egg, 6f, 0.3f);
                Outlined(p, egg, BallLit(new Vector2(64, 68), 46, Color.Hex("#FFF4E2")), Color.Hex("#B59B7A"), 3f);
                break;
            case 2:
                var bag = Shape.RoundedRect(30, 24, 68, 94, 14);
                Shadow(p, bag, 6f, 0.3f);
                Outlined(p, bag, TopLit(bag, Color.Hex("#F2E6CF")), Color.Hex("#9A8460"), 3f);
                p.FillCircle(64, 74, 16, Color.Hex("#E8B04A"));
                break;
            case 3:
                var block = Shape.RoundedRect(20, 46, 88, 52, 10);
                Shadow(p, block, 6f, 0.3f);
                Outlined(p, block, TopLit(block, Color.Hex("#FFE27A")), Color.Hex("#B59030"), 3f);
                break;
            case 4:
                var tea = Shape.RoundedRect(36, 44, 56, 66, 10);
                Outlined(p, tea, TopLit(tea, Color.Hex("#C9A27A")), Color.Hex("#6E4A2A"), 3f);
                // The string starts at the bag's top edge, 44, and ends at 12, inside the label
                // painted next, which hides its end.
                p.Fill(Shape.Capsule(new Vector2(64, 44), new Vector2(64, 12), 2f), Color.Hex("#F5F5F5"));
                p.FillRoundedRect(52, 4, 24, 16, 3, Color.Hex("#7FC88A"));
                break;
            // Index 5, cocoa, is drawn here, and so is any index outside the list, which gets a
            // tin instead of an error.
            default:
                var tin = Shape.RoundedRect(30, 28, 68, 88, 12);
                Shadow(p, tin, 6f, 0.3f);
                Outlined(p, tin, SideLit(tin, Color.Hex("#8A4B2A")), Color.Hex("#3E2010"), 3f);
                p.FillRoundedRect(30, 56, 68, 28, 0, Color.Hex("#F2D7B6"));
                break;
        }
    });

    public static Texture Bowl() => Cached("bowl", 320, 192, p =>
    {
        // The tall ellipse is cut at its middle, y = 70, to leave the lower half, then joined with
        // a flat ellipse that forms the rim.
        var bowl = Shape.Ellipse(new Vector2(160, 70), new Vector2(150, 118)).Intersect(Shape.RoundedRect(0, 70, 320, 130, 0)).Union(Shape.Ellipse(new Vector2(160, 70), new Vector2(150, 26)));
        Shadow(p, bowl, 10f, 0.3f);
        Outlined(p, bowl, SideLit(bowl, Color.Hex("#8FC9E8")), Color.Hex("#3C7EA6"), 4f);
        // The empty inside: the far wall lit, the near one in shade, so what is poured in reads as inside.
        p.Fill(Shape.Ellipse(new Vector2(160, 70), new Vector2(136, 18)), Paint.Vertical(52, 88, Color.Hex("#5E9CC2"), Color.Hex("#B9DDF0")));
    });

    public static Texture Cup() => Cached("cup", 160, 160, p =>
    {
        // The handle is a ring centred just past the body's right edge, 120; the union merges its
        // inner side into the body, so one outline goes round both.
        var cup = Shape.RoundedRect(30, 40, 90, 100, 22).Union(Shape.Circle(new Vector2(126, 84), 24).Subtract(Shape.Circle(new Vector2(126, 84), 12)));
        Shadow(p, cup, 8f, 0.3f);
        Outlined(p, cup, TopLit(cup, Color.Hex("#FF9FB8")), Color.Hex("#B8456A"), 3.5f);
        // At 1.6 units for 160 pixels, this opening gives MakingScene's rim centre (-0.05, 0.34)
        // and half size (0.4, 0.09).
        p.Fill(Shape.Ellipse(new Vector2(75, 46), new Vector2(40, 9)), Paint.Vertical(37, 55, Color.Hex("#B8456A"), Color.Hex("#FFD3DF")));
    });

    /// <summary>A small wooden wall shelf with two brackets, for the cup to stand on.</summary>
    public static Texture WallShelf() => Cached("wall-shelf", 256, 64, p =>
    {
        var plank = Shape.RoundedRect(6, 6, 244, 18, 5);
        Shadow(p, plank, 6f, 0.3f);
        foreach (float x in new[] { 44f, 196f })
        {
            var bracket = Shape.Polygon([new(x - 8, 22), new(x + 8, 22), new(x + 8, 56), new(x - 8, 30)]);
            Outlined(p, bracket, Color.Hex("#A8744A"), Color.Hex("#6E4526"), 2.5f);
        }
        // The plank comes after the brackets because it reaches down to 24 and they start at 22,
        // so it covers their top edges.
        Outlined(p, plank, TopLit(plank, Color.Hex("#C98F5A")), Color.Hex("#6E4526"), 2.5f);
    });

    /// <summary>What each ingredient turns the mix towards, in the order of <see cref="Ingredients"/>.</summary>
    public static readonly Color[] MixColours =
    {
        Color.Hex("#FBF8EE"), Color.Hex("#F7C948"), Color.Hex("#F1E3C6"), Color.Hex("#FFE07A"), Color.Hex("#B9804E"), Color.Hex("#6E3B1F"),
    };

    /// <summary>The top of what is in a bowl or cup: a white ellipse, tinted by the mix, with a soft shine.</summary>
    public static Texture Surface() => Cached("surface", 256, 64, p =>
    {
        // MixingBowl scales its sprite by 128/124 and 32/29 to make this ellipse, not the
        // texture's border, meet the rim. Keep those ratios in step with the half size here.
        p.Fill(Shape.Ellipse(new Vector2(128, 32), new Vector2(124, 29)), Color.White);
        p.Fill(Shape.Ellipse(new Vector2(104, 24), new Vector2(52, 7)), Color.White.WithAlpha(0.5f), 6f);
    });

    /// <summary>A stirred swirl, seen flat from above: one white spiral arm thinning to its end.</summary>
    public static Texture Swirl() => Cached("swirl", 128, 128, p =>
    {
        for (int i = 0; i < 60; i++)
        {
            // Dividing by 59 makes t run from exactly 0 to 1 over 60 dots. The last dot has radius
            // 2.5 at distance 58, reaching 60.5 of the 64 pixels available. The spiral is centred
            // so that it can turn in place.
            float t = i / 59f, angle = t * MathF.Tau * 1.6f, radius = 6f + t * 52f;
            var at = new Vector2(64, 64) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            p.FillCircle(at.X, at.Y, 7f - t * 4.5f, Color.White.WithAlpha(0.85f - t * 0.45f));
        }
    });

    /// <summary>
    /// The "kitchen/" prefix keeps these names apart from KnockArt's "knock/" ones in the same
    /// cache. Whatever alters a picture must be in its recipe, or the earlier texture is returned.
    /// </summary>
    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("kitchen/" + recipe, width, height, paint);
}
