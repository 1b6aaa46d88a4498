using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>The pictures of the balloon pump: a shiny balloon on a nozzle, the pump, its handle, the hose, the hint arrow and the pop.</summary>
public static class BalloonPumpArt
{
    public static readonly Color[] BalloonColors =
    {
        Color.Hex("#FF5D73"), Color.Hex("#FFB547"), Color.Hex("#5DC6FF"), Color.Hex("#8C6CF2"), Color.Hex("#4CD49A"),
    };

    private static readonly Color Steel = Color.Hex("#9DB3C8");
    private static readonly Color PumpRed = Color.Hex("#E8504F");

    /// <summary>Balloon <paramref name="index"/> of <see cref="BalloonColors"/>, 200 x 250, standing on its knot at the bottom edge (the sprite's pivot).</summary>
    public static Texture Balloon(int index) => TextureCache.Shared.GetOrCreate($"pump/balloon/{index}", 200, 250, p =>
    {
        var color = BalloonColors[index];
        var centre = new Vector2(100, 104);
        var body = Shape.Ellipse(centre, new Vector2(86, 98))
            .Union(Shape.Polygon([new Vector2(64, 176), new Vector2(136, 176), new Vector2(100, 226)]), 26f);
        var knot = Shape.RoundedRect(88, 224, 24, 22, 8);
        Shadow(p, body.Union(knot), 0.2f);
        Body(p, knot, color, Darken(color, 0.25f));
        Body(p, body, color, SphereLit(centre, 98, color));
        // Rubber is translucent: a soft light patch where the light passes through, and a sharp glint.
        p.Fill(Shape.Ellipse(centre + new Vector2(22, 34), new Vector2(40, 48)), Lighten(color, 0.3f).WithAlpha(0.25f), 24f);
        Gloss(p, body, 0.85f);
        p.Fill(Shape.Ellipse(new Vector2(150, 122), new Vector2(5, 14)).Rotate(new Vector2(150, 122), 0.25f), Color.White.WithAlpha(0.4f), 2f);
    });

    /// <summary>The pump's barrel on its foot plate, 160 x 400, seen from the front.</summary>
    public static Texture Pump() => TextureCache.Shared.GetOrCreate("pump/body", 160, 400, p =>
    {
        var foot = Shape.RoundedRect(8, 352, 144, 36, 16);
        var barrel = Shape.RoundedRect(40, 30, 80, 330, 22);
        var collar = Shape.RoundedRect(32, 18, 96, 30, 12);
        Shadow(p, foot.Union(barrel).Union(collar), 0.28f);
        Body(p, foot, Darken(Steel, 0.35f), Paint.Vertical(352, 388, Lighten(Steel, 0.1f), Darken(Steel, 0.45f)));
        Body(p, barrel, PumpRed, Paint.Linear(new Vector2(40, 0), new Vector2(120, 0), Lighten(PumpRed, 0.35f), Darken(PumpRed, 0.3f)));
        // A pressure gauge and two bands give the barrel its toy-pump look.
        foreach (var y in new[] { 120f, 300f }) p.Fill(Shape.RoundedRect(40, y, 80, 10, 4), Darken(PumpRed, 0.35f).WithAlpha(0.8f));
        var gauge = Shape.Circle(new Vector2(80, 210), 26);
        Body(p, gauge, Steel, Paint.Radial(new Vector2(72, 200), 34, Color.White, Lighten(Steel, 0.3f)));
        for (int i = 0; i <= 4; i++)
        {
            float a = MathF.PI * (1.1f + 0.2f * i);
            p.Line(80 + MathF.Cos(a) * 17, 210 + MathF.Sin(a) * 17, 80 + MathF.Cos(a) * 22, 210 + MathF.Sin(a) * 22, 2, i == 4 ? Color.Hex("#D43A3A") : Darken(Steel, 0.4f));
        }
        Body(p, collar, Steel, Paint.Linear(new Vector2(32, 0), new Vector2(128, 0), Lighten(Steel, 0.45f), Darken(Steel, 0.3f)));
        p.Gloss(Shape.RoundedRect(48, 40, 16, 300, 8), 0.55f, barrel);
    });

    /// <summary>The gauge's needle, 16 x 64, pointing up from its hub at the bottom.</summary>
    public static Texture Needle() => TextureCache.Shared.GetOrCreate("pump/needle", 16, 64, p =>
    {
        p.FillPolygon([new Vector2(8, 4), new Vector2(11, 56), new Vector2(5, 56)], Color.Hex("#D43A3A"));
        p.FillCircle(8, 56, 5, Darken(Steel, 0.5f));
    });

    /// <summary>The gauge's face, 128 x 128: a steel bezel, ticks round the top, and a band from calm green to red at full.</summary>
    public static Texture GaugeFace() => TextureCache.Shared.GetOrCreate("pump/gauge", 128, 128, p =>
    {
        var centre = new Vector2(64, 64);
        var bezel = Shape.Circle(centre, 58);
        Body(p, bezel, Steel, Paint.Radial(new Vector2(54, 50), 70, Lighten(Steel, 0.6f), Darken(Steel, 0.2f)));
        p.Fill(Shape.Circle(centre, 48), Paint.Radial(new Vector2(58, 54), 56, Color.White, Color.Hex("#E9EEF5")));
        // The needle swings from 70 degrees left of up to 72 right of it: the band follows that sweep.
        for (int i = 0; i <= 12; i++)
        {
            float turn = (70f - i * 142f / 12f) * MathF.PI / 180f;
            var dir = new Vector2(-MathF.Sin(turn), -MathF.Cos(turn));
            var colour = Color.Lerp(Color.Hex("#3DBB6E"), Color.Hex("#E23C3C"), MathF.Max(0f, (i - 6) / 6f));
            p.Line(centre.X + dir.X * 34, centre.Y + dir.Y * 34, centre.X + dir.X * 44, centre.Y + dir.Y * 44, i % 3 == 0 ? 5f : 3f, colour);
        }
    });

    /// <summary>The handle: a T-grip on a steel rod, 200 x 260; the rod's foot is the bottom edge.</summary>
    public static Texture Handle() => TextureCache.Shared.GetOrCreate("pump/handle", 200, 260, p =>
    {
        var rod = Shape.RoundedRect(90, 30, 20, 226, 8);
        var grip = Shape.Capsule(new Vector2(26, 30), new Vector2(174, 30), 44);
        Shadow(p, rod.Union(grip), 0.22f);
        Body(p, rod, Steel, Paint.Linear(new Vector2(90, 0), new Vector2(110, 0), Lighten(Steel, 0.55f), Darken(Steel, 0.25f)));
        var black = Color.Hex("#3A3347");
        Body(p, grip, black, Paint.Vertical(8, 52, Lighten(black, 0.35f), Darken(black, 0.2f)));
        for (int i = 0; i < 5; i++) p.Line(44 + i * 28, 16, 44 + i * 28, 44, 3, Darken(black, 0.4f).WithAlpha(0.6f));
        Gloss(p, grip, 0.6f);
    });

    /// <summary>The hose from the pump's foot to the balloon's nozzle, 300 x 120 (nozzle at the top right).</summary>
    public static Texture Hose() => TextureCache.Shared.GetOrCreate("pump/hose", 300, 120, p =>
    {
        var hose = Color.Hex("#3D4B63");
        var points = new Vector2[13];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (points.Length - 1f);
            // A lazy curve: down from the pump, along the floor, up into the nozzle.
            points[i] = new Vector2(14 + t * 248, 60 + 38 * MathF.Sin(t * MathF.PI) - 40 * t * t);
        }
        for (int i = 1; i < points.Length; i++) p.Line(points[i - 1].X, points[i - 1].Y + 4, points[i].X, points[i].Y + 4, 18, new Color(0.1f, 0.08f, 0.15f, 0.18f));
        for (int i = 1; i < points.Length; i++) p.Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, 16, Darken(hose, 0.35f));
        for (int i = 1; i < points.Length; i++) p.Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, 11, hose);
        for (int i = 1; i < points.Length; i++) p.Line(points[i - 1].X, points[i - 1].Y - 2.5f, points[i].X, points[i].Y - 2.5f, 3, Lighten(hose, 0.4f).WithAlpha(0.7f));
        var nozzle = Shape.RoundedRect(250, 2, 24, 26, 6);
        Body(p, nozzle, Steel, Paint.Linear(new Vector2(250, 0), new Vector2(274, 0), Lighten(Steel, 0.5f), Darken(Steel, 0.3f)));
    });

    /// <summary>A chunky down arrow, 120 x 140.</summary>
    public static Texture Arrow() => TextureCache.Shared.GetOrCreate("pump/arrow", 120, 140, p =>
    {
        var arrow = Shape.Polygon([new Vector2(40, 10), new Vector2(80, 10), new Vector2(80, 62), new Vector2(108, 62), new Vector2(60, 124), new Vector2(12, 62), new Vector2(40, 62)]).Inflate(4);
        Finish(p, arrow, Color.Hex("#FFD23F"));
    });

    /// <summary>The pop: a jagged white-and-yellow splash, 240 x 240.</summary>
    public static Texture Splash() => TextureCache.Shared.GetOrCreate("pump/splash", 240, 240, p =>
    {
        var centre = new Vector2(120, 120);
        p.Fill(Shape.Star(centre, 112, 60, 11), Color.Hex("#FFE066").WithAlpha(0.95f), 2f);
        p.Fill(Shape.Star(centre, 80, 44, 11).Rotate(centre, 0.15f), Color.White, 2f);
        p.Fill(Shape.Circle(centre, 30), Color.Hex("#FFF6C8"), 8f);
    });

    /// <summary>A party room: a warm wall with a garland of pennants and a wooden floor, 240 x 360.</summary>
    public static Texture Room() => TextureCache.Shared.GetOrCreate("pump/room", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 300, Color.Hex("#FFF3E4"), Color.Hex("#FFE0C7"));
        p.FillRectVertical(0, 296, 240, 64, Color.Hex("#E9B98A"), Color.Hex("#C98F5E"));
        p.Fill(Shape.RoundedRect(-4, 292, 248, 8, 3), Color.Hex("#B97E4E"));
        for (int i = 0; i < 8; i++)
        {
            float x = 6 + i * 30, sag = 10 * MathF.Sin((i + 0.5f) / 8f * MathF.PI);
            var colour = BalloonColors[i % BalloonColors.Length];
            p.FillPolygon([new Vector2(x, 40 + sag), new Vector2(x + 24, 40 + sag), new Vector2(x + 12, 66 + sag)], Lighten(colour, 0.2f));
        }
        for (int i = 1; i <= 40; i++)
        {
            float x = i * 6f, y = 40 + 10 * MathF.Sin(x / 240f * MathF.PI);
            p.FillCircle(x, y, 1.2f, Color.Hex("#9B7B62"));
        }
    });
}
