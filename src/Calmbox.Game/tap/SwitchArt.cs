using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>The light switch, its locator light, the push button, the slime and the room of "26 Switch" and "36 TubeLight".</summary>
public static class SwitchArt
{
    public static readonly Color[] SlimeColors =
    {
        Color.Hex("#7BE05A"), Color.Hex("#FF7BC8"), Color.Hex("#59C9FF"), Color.Hex("#B388FF"), Color.Hex("#FFC94A"),
    };

    private static readonly Color Plate = Color.Hex("#F4F1EA");

    /// <summary>A rocker switch on its wall plate, 200 x 280; <paramref name="on"/> tips the rocker up.</summary>
    public static Texture Switch(bool on) => TextureCache.Shared.GetOrCreate($"switch/rocker/{on}", 200, 280, p =>
    {
        var plate = Shape.RoundedRect(14, 12, 172, 250, 26);
        Shadow(p, plate, 0.35f);
        Body(p, plate, Plate, Paint.Vertical(12, 262, Color.White, Color.Hex("#E3DDD0")));
        foreach (var y in new[] { 34f, 240f })
        {
            p.FillCircle(100, y, 7, Color.Hex("#C9C1B1"));
            p.Line(95, y, 105, y, 2, Color.Hex("#9C9382"));
        }
        var well = Shape.RoundedRect(56, 66, 88, 148, 16);
        p.Fill(well, Color.Hex("#CFC7B6"));
        p.Stroke(well, 2, Color.Hex("#B3AA97"));
        // The rocker: the pressed half sits low and shaded, the other half stands out and catches the light.
        var top = Shape.RoundedRect(62, 72, 76, 68, 12);
        var bottom = Shape.RoundedRect(62, 140, 76, 68, 12);
        var raised = on ? bottom : top;
        var sunk = on ? top : bottom;
        p.Fill(sunk, Paint.Vertical(sunk.Min.Y, sunk.Max.Y, Color.Hex("#E2DCCF"), Color.Hex("#D2CAB9")));
        p.SoftShadow(raised, new Vector2(0, on ? -6 : 6), 6, new Color(0.2f, 0.15f, 0.1f, 0.35f));
        Body(p, raised, Plate, Paint.Vertical(raised.Min.Y, raised.Max.Y, Color.White, Color.Hex("#ECE6DA")));
        Gloss(p, raised, 0.5f);
        p.Line(84, on ? 176 : 104, 116, on ? 176 : 104, 4, on ? Color.Hex("#3FAF5A") : Color.Hex("#C9C1B1"));
    });

    /// <summary>The small locator light on the plate: green and glowing when on, a faint amber when off.</summary>
    public static Texture Lamp(bool on) => TextureCache.Shared.GetOrCreate($"switch/led/{on}", 64, 64, p =>
    {
        var colour = on ? Color.Hex("#7CFF8C") : Color.Hex("#FFB04A");
        p.Fill(Shape.Circle(new Vector2(32, 32), 30), colour.WithAlpha(on ? 0.45f : 0.25f), 22f);
        p.FillCircle(32, 32, 9, colour);
        p.FillCircle(29, 29, 3.5f, Color.White.WithAlpha(0.8f));
    });

    /// <summary>A soft round glow for things that shine in the dark, 128 x 128.</summary>
    public static Texture Halo(Color colour) => TextureCache.Shared.GetOrCreate($"switch/halo/{colour.R:0.00}/{colour.G:0.00}/{colour.B:0.00}", 128, 128, p =>
        p.Fill(Shape.Circle(new Vector2(64, 64), 62), Paint.Radial(new Vector2(64, 64), 62, colour.WithAlpha(0.55f), colour.WithAlpha(0f)), 4f));

    /// <summary>A big arcade push button on a round housing, 240 x 200; pressed, the cap sinks in.</summary>
    public static Texture PushButton(bool pressed) => TextureCache.Shared.GetOrCreate($"switch/push/{pressed}", 240, 200, p =>
    {
        var housing = Shape.RoundedRect(16, 96, 208, 84, 36);
        Shadow(p, housing, 0.35f);
        var grey = Color.Hex("#4C5568");
        Body(p, housing, grey, TopLit(housing, grey));
        var red = Color.Hex("#F0505A");
        float lift = pressed ? 10 : 34;
        var side = Shape.Ellipse(new Vector2(120, 104), new Vector2(84, 30)).Union(Shape.RoundedRect(36, 104 - lift, 168, lift, 4));
        p.Fill(side, Darken(red, 0.35f));
        var cap = Shape.Ellipse(new Vector2(120, 104 - lift), new Vector2(84, 30));
        p.Fill(cap, Paint.Radial(new Vector2(100, 92 - lift), 90, Lighten(red, 0.4f), red));
        p.Stroke(cap, 2.5f, Darken(red, 0.5f));
        Gloss(p, cap, 0.7f);
    });

    /// <summary>A glossy blob of slime with a drip, 200 x 180.</summary>
    public static Texture Slime(int index) => TextureCache.Shared.GetOrCreate($"switch/slime/{index}", 200, 180, p =>
    {
        var colour = SlimeColors[index];
        var blob = Shape.Ellipse(new Vector2(100, 96), new Vector2(84, 64))
            .Union(Shape.Circle(new Vector2(100, 58), 46), 24f)
            .Union(Shape.Capsule(new Vector2(66, 140), new Vector2(62, 166), 14), 14f);
        Shadow(p, blob, 0.2f);
        Body(p, blob, colour, Paint.Radial(new Vector2(80, 70), 110, Lighten(colour, 0.45f), Darken(colour, 0.2f)));
        for (int i = 0; i < 5; i++)
            p.FillCircle(70 + i * 18, 100 + (i % 2) * 18, 4 + i % 3, Lighten(colour, 0.5f).WithAlpha(0.55f));
        Gloss(p, blob, 0.9f);
    });

    /// <summary>The stretchy string of slime, 40 x 128, tinted by its renderer.</summary>
    public static Texture Strand() => TextureCache.Shared.GetOrCreate("switch/strand", 40, 128, p =>
    {
        p.Fill(Shape.RoundedRect(8, 0, 24, 128, 10), Paint.Linear(new Vector2(8, 0), new Vector2(32, 0), Color.White, Color.Hex("#C8C8C8")), 2f);
        p.Fill(Shape.RoundedRect(12, 0, 5, 128, 2), Color.White.WithAlpha(0.7f));
    });

    /// <summary>A glass bowl's front, 300 x 160: clear glass with a bright rim.</summary>
    public static Texture Bowl() => TextureCache.Shared.GetOrCreate("switch/bowl", 300, 160, p =>
    {
        var bowl = Shape.Ellipse(new Vector2(150, 40), new Vector2(140, 110)).Intersect(Shape.RoundedRect(0, 30, 300, 130, 0));
        p.Fill(bowl, Paint.Vertical(30, 150, Color.Hex("#DDF3FF").WithAlpha(0.35f), Color.Hex("#A8D8F0").WithAlpha(0.55f)));
        p.Stroke(bowl, 3, Color.White.WithAlpha(0.8f));
        p.Fill(Shape.Ellipse(new Vector2(150, 32), new Vector2(140, 10)), Color.White.WithAlpha(0.5f), 2f);
        p.Gloss(Shape.Ellipse(new Vector2(70, 80), new Vector2(14, 40)).Rotate(new Vector2(70, 80), 0.3f), 0.6f, bowl);
    });

    /// <summary>A cosy room: striped wallpaper, a framed picture, a floor and, if asked, a window with night sky, 240 x 360.</summary>
    public static Texture Room(bool window = true) => TextureCache.Shared.GetOrCreate($"switch/room/{window}", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 300, Color.Hex("#FFE9C9"), Color.Hex("#F7D8B0"));
        for (int x = 0; x < 240; x += 24) p.Fill(Shape.RoundedRect(x, 0, 10, 300, 0), Color.Hex("#FFD9A6").WithAlpha(0.55f));
        if (window) Window(p);
        var frame = Shape.RoundedRect(16, 150, 46, 38, 4);
        Shadow(p, frame, 0.25f);
        Body(p, frame, Color.Hex("#C98A4E"), Paint.Vertical(150, 188, Color.Hex("#9FD8A0"), Color.Hex("#6FBF7A")));
        p.FillPolygon([new Vector2(20, 185), new Vector2(36, 164), new Vector2(56, 185)], Color.Hex("#4E9E5C"));
        p.FillRectVertical(0, 300, 240, 60, Color.Hex("#C98F5E"), Color.Hex("#A8703F"));
        p.Fill(Shape.RoundedRect(0, 296, 240, 8, 0), Color.Hex("#F4F1EA"));
    });

    private static void Window(TexturePainter p)
    {
        var window = Shape.RoundedRect(150, 24, 70, 84, 6);
        Shadow(p, window, 0.25f);
        Body(p, window, Color.Hex("#FFFFFF"), Paint.Vertical(24, 108, Color.Hex("#2E3F73"), Color.Hex("#5668A8")));
        p.Line(185, 24, 185, 108, 4, Color.White);
        p.Line(150, 66, 220, 66, 4, Color.White);
        p.FillCircle(204, 44, 7, Color.Hex("#FFF3B8"));
    }
}
