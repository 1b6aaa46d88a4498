/*
 * Paints the sky, trunk and speech bubble of the autumn tree toy and holds the leaf palette. Each
 * picture method gives Cached a recipe name, a pixel size and a painting callback, and the texture
 * comes from the shared cache. Coordinates are pixels with y growing downwards, and later strokes
 * cover earlier ones.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The falling-leaves toy's pictures: an autumn sky over a hill, a bare tree and a speech bubble.</summary>
internal static class TreeArt
{
    public static readonly Color[] LeafColours = { Color.Hex("#F28C28"), Color.Hex("#E4572E"), Color.Hex("#F6B93B"), Color.Hex("#D9822B") };

    public static Texture Sky() => Cached("sky", 128, 192, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 128, 192, 0), Paint.Vertical(0, 140, Color.Hex("#FFD9B0"), Color.Hex("#FFF3E2")));
        // The centre lies 8 pixels below the picture's bottom edge, so only the hill's crest
        // shows, from y = 200 - 56 = 144 down.
        p.Fill(Shape.Ellipse(new Vector2(64, 200), new Vector2(120, 56)), Paint.Vertical(146, 192, Color.Hex("#C9B26A"), Color.Hex("#A8904E")), 2f);
        p.FillCircle(100, 30, 14, Color.Hex("#FFF6D8"));
    });

    /// <summary>A trunk with five branches, 320 × 480, standing on its base.</summary>
    public static Texture Trunk() => Cached("trunk", 320, 480, p =>
    {
        var bark = Color.Hex("#7A4E2D");
        // Joined into one shape so the shadow, outline and side light run round the whole tree and
        // not across each branch joint.
        var tree = Shape.Capsule(new Vector2(160, 470), new Vector2(160, 200), 46)
            .Union(Shape.Capsule(new Vector2(160, 260), new Vector2(70, 120), 20), 8f)
            .Union(Shape.Capsule(new Vector2(160, 230), new Vector2(250, 100), 20), 8f)
            .Union(Shape.Capsule(new Vector2(160, 200), new Vector2(150, 40), 18), 8f)
            .Union(Shape.Capsule(new Vector2(100, 160), new Vector2(40, 150), 12), 6f)
            .Union(Shape.Capsule(new Vector2(220, 140), new Vector2(290, 160), 12), 6f);
        Shadow(p, tree, 10f, 0.3f);
        Outlined(p, tree, SideLit(tree, bark), Darken(bark, 0.5f), 3.5f);
        for (int i = 0; i < 5; i++) p.Fill(Shape.Capsule(new Vector2(150 + i * 5, 300 + i * 34), new Vector2(156 + i * 5, 320 + i * 34), 3f), Darken(bark, 0.35f));
    });

    /// <summary>A rounded speech bubble with a tail on the left, 320 × 192.</summary>
    public static Texture Bubble() => Cached("bubble", 320, 192, p =>
    {
        // The tail starts at y = 140, inside the body that ends at 152, so the two merge under one
        // outline.
        var bubble = Shape.RoundedRect(12, 12, 296, 140, 40).Union(Shape.Polygon([new(60, 140), new(110, 140), new(40, 184)]), 6f);
        Shadow(p, bubble, 8f, 0.3f);
        Outlined(p, bubble, Color.White, Color.Hex("#C9B8A6"), 3f);
    });

    /// <summary>
    /// The key holds neither size nor colours, so each recipe needs its own name.
    /// </summary>
    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("tree/" + recipe, width, height, paint);
}
