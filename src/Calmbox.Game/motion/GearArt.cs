using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The gear toy's four styles, each its own colour, tooth shape and face: square-cut teeth with round holes,
/// round cogs with spokes, pointed saw teeth with a ring, and flat blocks with four windows. Centre at
/// (96, 92) of a 192 px picture, tips 84 px out, like the engine's plain gear.
/// </summary>
public static class GearArt
{
    public const int Size = 192;
    public static readonly Vector2 Centre = new(96, 92);
    private const float Tip = 84f, Root = 68f;

    public static Texture Styled(int style, Color colour, int teeth) =>
        TextureCache.Shared.GetOrCreate($"gearart/{style}/{teeth}/{Key(colour)}", Size, Size, p =>
        {
            var gear = Rim(style, teeth).Subtract(Shape.Circle(Centre, 16));
            gear = style switch
            {
                0 => Holes(gear, 5, 42, 12),
                1 => Spokes(gear),
                2 => gear.Subtract(ToyPaint.Ring(Centre, 54, 40)),
                _ => Windows(gear),
            };
            ToyFinish.Finish(p, gear, colour);
            p.Stroke(Shape.Circle(Centre, 62), 3, ToyPaint.Darken(colour, 0.3f).WithAlpha(0.5f));
            p.Stroke(Shape.Circle(Centre, 22), 4, ToyPaint.Lighten(colour, 0.3f).WithAlpha(0.6f));
        });

    /// <summary>The big wheel the drive gear is fixed to: a rimmed disc with spokes, seen behind its neighbours.</summary>
    public static Texture Flywheel(Color colour) => TextureCache.Shared.GetOrCreate($"gearart/flywheel/{Key(colour)}", 256, 256, p =>
    {
        var c = new Vector2(128, 128);
        var wheel = ToyPaint.Ring(c, 122, 100).Union(Shape.Circle(c, 34));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            wheel = wheel.Union(Shape.Capsule(c + dir * 30, c + dir * 104, 14f), 6f);
        }
        ToyFinish.Finish(p, wheel, colour);
        p.Stroke(Shape.Circle(c, 111), 3, ToyPaint.Lighten(colour, 0.25f).WithAlpha(0.6f));
    });

    private static string Key(Color c) => $"{c.R:F3},{c.G:F3},{c.B:F3}";

    private static Shape Rim(int style, int teeth)
    {
        var body = Shape.Circle(Centre, Root + 1f);
        float step = MathF.Tau / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * step - MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            Shape tooth = style switch
            {
                // Square-cut: a wide flat-topped tooth.
                0 => Shape.Polygon([Centre + dir * (Root - 4) - side * 13, Centre + dir * (Tip - 2) - side * 9, Centre + dir * (Tip - 2) + side * 9, Centre + dir * (Root - 4) + side * 13]).Inflate(2f),
                // Round cogs.
                1 => Shape.Circle(Centre + dir * (Tip - 11), 11f).Union(Shape.Capsule(Centre + dir * (Root - 2), Centre + dir * (Tip - 11), 16f)),
                // Pointed saw teeth, leaning the way the gear turns.
                2 => Shape.Polygon([Centre + dir * (Root - 4) - side * 14, Centre + dir * Tip + side * 4, Centre + dir * (Root - 4) + side * 12]).Inflate(1.5f),
                // Flat blocks, square and chunky.
                _ => Shape.Polygon([Centre + dir * (Root - 4) - side * 10, Centre + dir * (Tip - 3) - side * 10, Centre + dir * (Tip - 3) + side * 10, Centre + dir * (Root - 4) + side * 10]),
            };
            body = body.Union(tooth, style == 1 ? 4f : 1.5f);
        }
        return body;
    }

    private static Shape Holes(Shape gear, int count, float at, float radius)
    {
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count - MathF.PI / 2;
            gear = gear.Subtract(Shape.Circle(Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * at, radius));
        }
        return gear;
    }

    // Three curved openings between spokes.
    private static Shape Spokes(Shape gear)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3 + MathF.PI / 6;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            gear = gear.Subtract(Shape.Circle(Centre + dir * 40, 17f).Union(Shape.Circle(Centre + dir * 46, 13f), 6f));
        }
        return gear;
    }

    private static Shape Windows(Shape gear)
    {
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4 + MathF.PI / 4;
            var c = Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 40;
            gear = gear.Subtract(Shape.RoundedRect(c.X - 11, c.Y - 11, 22, 22, 5));
        }
        return gear;
    }
}
