/*
 * Paints the ants, their smudges and the picnic ground as textures, each held in the shared cache
 * under its own key. Ant and Squashed take the same index into Colors, so a live ant and its
 * smudge match in colour; an index outside that array throws. Coordinates are in pixels with y
 * growing downward, which is why the head has the largest y of the three body parts.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>"56 Ants": ants seen from above, heading down the picture, and the picnic blanket they cross.</summary>
public static class AntArt
{
    /// <summary>
    /// AntsScene makes one template for each entry, so adding a colour here also adds an ant there.
    /// </summary>
    public static readonly Color[] Colors = { Color.Hex("#2E2430"), Color.Hex("#8E3B22"), Color.Hex("#4A3328") };

    /// <summary>An ant, 120 x 160, head at the bottom.</summary>
    public static Texture Ant(int index) => TextureCache.Shared.GetOrCreate($"ant/{index}", 120, 160, p =>
    {
        var color = Colors[index];
        var leg = Darken(color, 0.1f);
        // Side takes only the values -1 and 1, mirroring the legs about the middle line x = 60.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
            {
                // The legs fan out: for i = 0 the hip, knee and foot are at y 74, 64 and 52,
                // reaching back, while for i = 2 they are at 98, 104 and 120, reaching towards the
                // head.
                float y = 74 + i * 12;
                var knee = new Vector2(60 + side * 28, y - 10 + i * 8);
                var foot = new Vector2(60 + side * 44, y - 22 + i * 22);
                p.Line(60, y, knee.X, knee.Y, 4, leg);
                p.Line(knee.X, knee.Y, foot.X, foot.Y, 3, leg);
            }
        p.Line(54, 128, 38, 152, 2.5f, leg);
        p.Line(66, 128, 82, 152, 2.5f, leg);
        var abdomen = Shape.Ellipse(new Vector2(60, 42), new Vector2(24, 32));
        var thorax = Shape.Ellipse(new Vector2(60, 88), new Vector2(12, 18));
        var head = Shape.Circle(new Vector2(60, 118), 15);
        // One shadow for the joined outline avoids darker patches where the parts overlap.
        Shadow(p, abdomen.Union(thorax).Union(head), 0.25f);
        foreach (var part in new[] { abdomen, thorax, head })
        {
            // The light is fitted to each part's bounds: the abdomen runs from y 10 to 74, giving
            // a centre of 42 and a radius of 32.
            Body(p, part, color, SphereLit((part.Min + part.Max) / 2f, (part.Max.Y - part.Min.Y) / 2f, Lighten(color, 0.15f)));
            Gloss(p, part, 0.55f);
        }
        p.FillCircle(52, 124, 3, Color.White.WithAlpha(0.7f));
        p.FillCircle(68, 124, 3, Color.White.WithAlpha(0.7f));
    });

    /// <summary>A squashed ant: a flat smudge.</summary>
    public static Texture Squashed(int index) => TextureCache.Shared.GetOrCreate($"ant/squashed/{index}", 120, 160, p =>
        p.Fill(Shape.Blob(new Vector2(60, 80), 30, 0.2f, 6, index + 2), Colors[index].WithAlpha(0.6f), 4f));

    /// <summary>Grass with a red-and-white checked picnic blanket down the middle, 240 x 360.</summary>
    public static Texture Picnic() => TextureCache.Shared.GetOrCreate("ant/picnic", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 360, Color.Hex("#9BD67A"), Color.Hex("#6DBB59"));
        var random = new Random(9);
        for (int i = 0; i < 160; i++)
        {
            float x = random.NextSingle() * 240, y = random.NextSingle() * 360;
            // Each blade leans 2 pixels right and rises 7, since a smaller y is higher.
            p.Line(x, y, x + 2, y - 7, 1.5f, Color.Hex("#4E9E45").WithAlpha(0.6f));
        }
        var blanket = Shape.RoundedRect(26, 20, 188, 320, 10);
        p.SoftShadow(blanket, new Vector2(0, 5), 8, new Color(0.1f, 0.2f, 0.05f, 0.3f));
        p.Fill(blanket, Color.Hex("#FFF8F0"));
        for (int i = 0; i < 8; i++)
        {
            // The steps are an eighth of the blanket, 188 / 8 = 23.5 and 320 / 8 = 40, and each
            // stripe is half a step wide, so red and white alternate evenly.
            float x = 26 + i * 23.5f, y = 20 + i * 40;
            // Intersecting keeps the stripes inside the rounded corners. Where two cross, the 0.55
            // layers build up to about 0.8, which makes the darker checks.
            p.Fill(Shape.RoundedRect(x, 20, 11.75f, 320, 0).Intersect(blanket), Color.Hex("#E8505B").WithAlpha(0.55f));
            p.Fill(Shape.RoundedRect(26, y, 188, 20, 0).Intersect(blanket), Color.Hex("#E8505B").WithAlpha(0.55f));
        }
        p.Stroke(blanket, 2, Color.Hex("#C9404A"));
    });
}
