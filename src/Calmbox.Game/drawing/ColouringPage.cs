/*
 * Draws the colouring toy's textures from small shape functions and keeps them in the shared
 * cache. A page number and a region index pick a function from one table, and Region or Thumbnail
 * calls it with a centre and a radius, then inks and fills the result. Since the functions scale
 * everything by that radius, the same shape serves regions, thumbnails and the cloud icon.
 * PaperPatterns stands apart: it paints three backgrounds and returns their cache keys, not the
 * textures.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The colouring pages of the painting toy: each a 3 x 3 grid of simple outlined shapes, white inside, that a
/// tint fills with colour (the dark outline stays dark under any tint).
/// </summary>
internal static class ColouringPage
{
    /// <summary>
    /// The position of a name is its page number, so this list and the rows of Shapes must keep the
    /// same order and length.
    /// </summary>
    public static readonly string[] Pages = ["Garden", "Sea", "Sky"];

    /// <summary>
    /// Each row needs one entry per region; entry 4, the middle of the grid, is also the page's
    /// thumbnail.
    /// </summary>
    private static readonly Func<Vector2, float, Shape>[][] Shapes =
    [
        [Flower, Leaf, Heart, Leaf, Flower, Leaf, Heart, Leaf, Flower],
        [Fish, Bubble, Shell, Bubble, Fish, Bubble, Shell, Bubble, Fish],
        [Star, Cloud, Moon, Cloud, Star, Cloud, Moon, Cloud, Star],
    ];

    public const int Regions = 9;

    /// <summary>The picture of one region: white shape with an ink outline, on transparent ground.</summary>
    public static Texture Region(int page, int index) =>
        TextureCache.Shared.GetOrCreate($"drawing/page/{page}/{index}", 112, 112, p =>
        {
            var shape = Shapes[page][index](new Vector2(56, 56), 44f);
            p.Outline(shape, 5f, Color.Hex("#2C2540"));
            // Filling after the outline covers any ink inside the shape, so the whole interior
            // takes the tint.
            p.Fill(shape, Color.White);
        });

    /// <summary>A small picture of the page for the list: its middle shape, filled in soft colour.</summary>
    public static Texture Thumbnail(int page) =>
        TextureCache.Shared.GetOrCreate($"drawing/page/{page}/thumb", 96, 96, p =>
        {
            var shape = Shapes[page][4](new Vector2(48, 48), 36f);
            p.Outline(shape, 4f, Color.Hex("#2C2540"));
            // Pages 0, 1 and 2 get colours 0, 2 and 4; the remainder keeps the index in range if
            // pages are added.
            p.Fill(shape, DrawingArt.Rainbow[page * 2 % DrawingArt.Rainbow.Length]);
        });

    /// <summary>A soft white cloud with an ink outline, as an icon.</summary>
    public static Texture CloudIcon() => TextureCache.Shared.GetOrCreate("drawing/cloud-icon", 112, 112, p =>
    {
        var cloud = Cloud(new Vector2(56, 60), 48f);
        ToyPaint.Shadow(p, cloud, 6, 0.25f);
        p.Outline(cloud, 4f, Color.Hex("#6F8FB8"));
        p.Fill(cloud, Paint.Vertical(30, 90, Color.White, Color.Hex("#DCE8F5")));
    });

    /// <summary>Paper patterns for the page behind the shapes: dots, squares and stripes.</summary>
    public static string[] PaperPatterns() =>
    [
        TextureCache.Shared.GetOrCreate("drawing/paper/dots", 128, 128, p =>
        {
            p.Clear(Color.Hex("#FFF9EE"));
            for (int y = 8; y < 128; y += 16)
                for (int x = (y / 16 % 2) * 8 + 8; x < 128; x += 16) p.FillCircle(x, y, 2.2f, Color.Hex("#F3D9C4"));
        }).Key,
        TextureCache.Shared.GetOrCreate("drawing/paper/grid", 128, 128, p =>
        {
            p.Clear(Color.Hex("#F4FAFF"));
            for (int i = 0; i < 128; i += 16) { p.Line(i, 0, i, 128, 1f, Color.Hex("#D3E4F5")); p.Line(0, i, 128, i, 1f, Color.Hex("#D3E4F5")); }
        }).Key,
        TextureCache.Shared.GetOrCreate("drawing/paper/stripes", 128, 128, p =>
        {
            p.Clear(Color.Hex("#FFF4F7"));
            // Each stripe moves 128 to the right on its way down, so starting at -128 is what
            // covers the lower left corner.
            for (int i = -128; i < 256; i += 24) p.Line(i, 0, i + 128, 128, 7f, Color.Hex("#FBE0E8"));
        }).Key,
    ];

    private static Shape Flower(Vector2 c, float r)
    {
        var all = Shape.Circle(c, r * 0.3f);
        // Six petals stand 60 degrees apart; joining them with the core into one shape keeps ink
        // lines from crossing the flower's inside.
        for (int i = 0; i < 6; i++) all = all.Union(ArtShapes.Petal(c, i * MathF.Tau / 6, r * 0.62f, new Vector2(r * 0.36f, r * 0.26f)));
        return all;
    }

    private static Shape Leaf(Vector2 c, float r) => ArtShapes.Leaf(c + new Vector2(-r * 0.7f, r * 0.7f), c + new Vector2(r * 0.75f, -r * 0.75f), r * 0.8f);

    private static Shape Heart(Vector2 c, float r) => ArtShapes.Heart(c, r * 0.9f);

    private static Shape Fish(Vector2 c, float r) =>
        Shape.Ellipse(c + new Vector2(-r * 0.15f, 0), new Vector2(r * 0.7f, r * 0.45f))
            .Union(Shape.Polygon([c + new Vector2(r * 0.4f, 0), c + new Vector2(r * 0.95f, -r * 0.45f), c + new Vector2(r * 0.95f, r * 0.45f)]));

    private static Shape Bubble(Vector2 c, float r) => Shape.Circle(c, r * 0.55f);

    /// <summary>
    /// The rectangle ends at 0.15r below the centre, level with the circle's own centre, so exactly
    /// the upper half remains. The base starts at 0.1r, overlapping the dome by 0.05r so that both
    /// join.
    /// </summary>
    private static Shape Shell(Vector2 c, float r) =>
        Shape.Circle(c + new Vector2(0, r * 0.15f), r * 0.75f).Intersect(Shape.RoundedRect(c.X - r, c.Y - r, 2 * r, r * 1.15f, 4))
            .Union(Shape.RoundedRect(c.X - r * 0.25f, c.Y + r * 0.1f, r * 0.5f, r * 0.4f, 4));

    private static Shape Star(Vector2 c, float r) => Shape.Star(c, r * 0.95f, r * 0.42f, 5);

    /// <summary>
    /// Three puffs of different sizes stand on a rounded bar that closes the gaps between them
    /// along the bottom.
    /// </summary>
    private static Shape Cloud(Vector2 c, float r) =>
        Shape.Circle(c + new Vector2(-r * 0.4f, r * 0.1f), r * 0.38f).Union(Shape.Circle(c + new Vector2(0.1f * r, -r * 0.15f), r * 0.48f))
            .Union(Shape.Circle(c + new Vector2(r * 0.55f, r * 0.12f), r * 0.34f)).Union(Shape.RoundedRect(c.X - r * 0.75f, c.Y, r * 1.5f, r * 0.45f, r * 0.2f));

    /// <summary>
    /// The cutting circle is shifted far enough to break through the upper right edge, which leaves
    /// a crescent and not a ring.
    /// </summary>
    private static Shape Moon(Vector2 c, float r) => Shape.Circle(c, r * 0.7f).Subtract(Shape.Circle(c + new Vector2(r * 0.35f, -r * 0.2f), r * 0.55f));
}
