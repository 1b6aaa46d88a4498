using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The colouring pages of the painting toy: each one picture (a flower in its pot, a house, a fish) made of
/// regions, white inside with ink outlines, each region its own page-sized picture so a tint fills just it (the
/// dark outline stays dark under any tint). Regions listed later lie on top.
/// </summary>
internal static class ColouringPage
{
    public static readonly string[] Pages = ["Flower", "House", "Fish"];
    public const int Size = 192;
    private static readonly Color Ink = Color.Hex("#2C2540");

    private static readonly Func<Shape>[][] Regions =
    [
        [
            () => Shape.RoundedRect(58, 150, 76, 36, 8), // pot
            () => Shape.RoundedRect(93, 92, 6, 60, 3), // stem
            () => ArtShapes.Leaf(new Vector2(96, 132), new Vector2(56, 112), 18),
            () => ArtShapes.Leaf(new Vector2(96, 122), new Vector2(140, 104), 18),
            .. Petals(),
            () => Shape.Circle(new Vector2(96, 62), 16), // heart of the flower
        ],
        [
            () => Shape.RoundedRect(134, 36, 16, 34, 2), // chimney
            () => Shape.RoundedRect(42, 92, 108, 82, 4), // wall
            () => Shape.Polygon([new(30, 96), new(96, 40), new(162, 96)]), // roof
            () => Shape.RoundedRect(84, 128, 26, 46, 4), // door
            () => Shape.RoundedRect(54, 108, 22, 22, 3), // windows
            () => Shape.RoundedRect(120, 108, 22, 22, 3),
            () => Shape.Circle(new Vector2(34, 34), 16), // sun
            () => Shape.Polygon([new(88, 176), new(106, 176), new(122, 190), new(74, 190)]), // path
        ],
        [
            () => Shape.Polygon([new(132, 96), new(176, 62), new(170, 96), new(176, 130)]), // tail
            () => Shape.Polygon([new(66, 62), new(100, 44), new(118, 66)]), // top fin
            () => Shape.Polygon([new(78, 124), new(100, 146), new(108, 122)]), // lower fin
            () => Shape.Ellipse(new Vector2(92, 96), new Vector2(54, 36)), // body
            () => Shape.Ellipse(new Vector2(84, 96), new Vector2(8, 32)).Intersect(Shape.Ellipse(new Vector2(92, 96), new Vector2(54, 36))), // stripes
            () => Shape.Ellipse(new Vector2(108, 96), new Vector2(8, 30)).Intersect(Shape.Ellipse(new Vector2(92, 96), new Vector2(54, 36))),
            () => Shape.Circle(new Vector2(60, 88), 7), // eye
            () => Shape.Circle(new Vector2(36, 50), 9), // bubbles
            () => Shape.Circle(new Vector2(24, 26), 6),
        ],
    ];

    private static IEnumerable<Func<Shape>> Petals()
    {
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6;
            yield return () => ArtShapes.Petal(new Vector2(96, 62), angle, 28, new Vector2(17, 12));
        }
    }

    public static int RegionCount(int page) => Regions[page].Length;

    /// <summary>One region's page-sized picture: its shape white with an ink outline, on transparent ground.</summary>
    public static Texture Region(int page, int index) =>
        TextureCache.Shared.GetOrCreate($"drawing/page/{page}/{index}", Size, Size, p =>
        {
            var shape = Regions[page][index]();
            p.Outline(shape, 3.5f, Ink);
            p.Fill(shape, Color.White);
        });

    /// <summary>A small picture of the page for the list: all its regions, in soft colours.</summary>
    public static Texture Thumbnail(int page) =>
        TextureCache.Shared.GetOrCreate($"drawing/page/{page}/thumb", 96, 96, p =>
        {
            for (int i = 0; i < Regions[page].Length; i++)
            {
                var shape = Regions[page][i]().Scale(0.5f);
                p.Outline(shape, 2f, Ink);
                p.Fill(shape, DrawingArt.Rainbow[(page * 3 + i) % DrawingArt.Rainbow.Length]);
            }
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

    /// <summary>
    /// Three puffs of different sizes stand on a rounded bar that closes the gaps between them
    /// along the bottom.
    /// </summary>
    private static Shape Cloud(Vector2 c, float r) =>
        Shape.Circle(c + new Vector2(-r * 0.4f, r * 0.1f), r * 0.38f).Union(Shape.Circle(c + new Vector2(0.1f * r, -r * 0.15f), r * 0.48f))
            .Union(Shape.Circle(c + new Vector2(r * 0.55f, r * 0.12f), r * 0.34f)).Union(Shape.RoundedRect(c.X - r * 0.75f, c.Y, r * 1.5f, r * 0.45f, r * 0.2f));
}
