using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>"BalloonsAir": the burst rubber of a balloon and the sky the balloons float through.</summary>
public static class FloatingBalloonArt
{
    public static readonly Color[] Colors =
    {
        Color.Hex("#FF5D73"), Color.Hex("#FFB547"), Color.Hex("#4FB6F5"), Color.Hex("#9C7CF4"), Color.Hex("#3FCB8E"),
    };

    /// <summary>Torn rubber where a balloon was: a ragged scrap with the knot and string still hanging, 160 x 224 like the balloon.</summary>
    public static Texture Popped(int index) => TextureCache.Shared.GetOrCreate($"air/popped/{index}", 160, 224, p =>
    {
        var color = Colors[index];
        var centre = new Vector2(80, 150);
        var scrap = Shape.Star(centre, 34, 16, 7).Rotate(centre, 0.3f).Union(Shape.Circle(centre + new Vector2(0, 12), 14), 6f);
        for (int i = 0; i < 8; i++)
        {
            float y0 = 178 + i * 5.5f;
            p.Line(80 + 5 * MathF.Sin(y0 * 0.16f), y0, 80 + 5 * MathF.Sin((y0 + 5.5f) * 0.16f), y0 + 5.5f, 2, Color.Hex("#3B2F45").WithAlpha(0.6f));
        }
        Shadow(p, scrap, 0.2f);
        Body(p, scrap, color, Paint.Radial(centre - new Vector2(8, 10), 40, Lighten(color, 0.35f), Darken(color, 0.2f)));
        // Bits of rubber flying off, and white rays of the pop.
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + 0.2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var at = new Vector2(80, 100) + dir * 62;
            p.Fill(Shape.Ellipse(at, new Vector2(7, 4)).Rotate(at, a), color, 1.5f);
            var from = new Vector2(80, 100) + dir * 34;
            var to = new Vector2(80, 100) + dir * 50;
            p.Line(from.X, from.Y, to.X, to.Y, 4, Color.White.WithAlpha(0.9f));
        }
    });

    /// <summary>A summer sky with soft clouds and a strip of hills, 240 x 360.</summary>
    public static Texture Sky() => TextureCache.Shared.GetOrCreate("air/sky", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 360, Color.Hex("#8FD3FF"), Color.Hex("#E6F6FF"));
        Cloud(p, new Vector2(60, 70), 1f);
        Cloud(p, new Vector2(190, 150), 0.8f);
        Cloud(p, new Vector2(70, 240), 0.7f);
        p.Fill(Shape.Ellipse(new Vector2(40, 372), new Vector2(140, 52)), Color.Hex("#8FD67F"), 2f);
        p.Fill(Shape.Ellipse(new Vector2(210, 380), new Vector2(150, 56)), Color.Hex("#6FC46A"), 2f);
    });

    private static void Cloud(TexturePainter p, Vector2 at, float size)
    {
        var cloud = Shape.Circle(at, 22 * size)
            .Union(Shape.Circle(at + new Vector2(-26, 8) * size, 16 * size), 8f)
            .Union(Shape.Circle(at + new Vector2(26, 6) * size, 18 * size), 8f)
            .Union(Shape.RoundedRect(at.X - 40 * size, at.Y + 4 * size, 80 * size, 18 * size, 9 * size), 6f);
        p.Fill(cloud.Translate(new Vector2(0, 4)), Color.Hex("#6FA8D6").WithAlpha(0.25f), 6f);
        p.Fill(cloud, Paint.Vertical(at.Y - 24 * size, at.Y + 22 * size, Color.White, Color.Hex("#EAF4FB")), 1.5f);
    }
}
