/*
 * Paints the layers of the snow globe toy and builds its sparkle burst. StarsScene stacks the
 * pictures by sorting order, which is why the dome comes as a back and a front: figure and snow
 * are shown between them. Dome and glow take their scene size from StarsScene.GlobeRadius, while
 * the other pictures have fixed sizes. Painting is in pixels with y growing downwards, and later
 * fills cover earlier ones.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The snow globe toy's pictures: window, table, glass dome, plinth, little figure and glow.</summary>
internal static class StarsArt
{
    public static Sprite Window() => ToyPaint.Sprite("stars/window", 256, 200, new Vector2(5.4f, 4.2f), p =>
    {
        var frame = Shape.RoundedRect(4, 4, 248, 192, 14);
        ToyPaint.Shadow(p, frame, 8);
        p.Fill(frame, Color.Hex("#5B4636"));
        p.Fill(Shape.RoundedRect(16, 16, 224, 168, 8), Paint.Vertical(16, 184, Color.Hex("#0E1540"), Color.Hex("#2E3F86")));
        p.FillCircle(196, 50, 18, Color.Hex("#FFF3C4"));
        // A sky-coloured disc, shifted 8 right and 6 up, covers most of the moon and leaves a
        // crescent at its lower left.
        p.FillCircle(204, 44, 16, Color.Hex("#17205A"));
        // The bars come last and share the frame's colour, so they cross the sky as part of the
        // frame.
        p.Line(128, 16, 128, 184, 6, Color.Hex("#5B4636"));
        p.Line(16, 100, 240, 100, 6, Color.Hex("#5B4636"));
    });

    /// <summary>
    /// Day and night differ only in wood colour and key; size and grain are the same, so swapping
    /// one for the other does not shift the table.
    /// </summary>
    public static Sprite Table(bool night) => ToyPaint.Sprite(night ? "stars/table-night" : "stars/table", 256, 160, new Vector2(7.2f, 4.5f), p =>
    {
        var top = Shape.RoundedRect(0, 10, 256, 150, 12);
        var wood = night ? Color.Hex("#3A2A24") : Color.Hex("#8D5E3C");
        p.Fill(top, Paint.Vertical(10, 160, ToyPaint.Lighten(wood, 0.2f), ToyPaint.Darken(wood, 0.3f)));
        for (int y = 30; y < 160; y += 22) p.Line(0, y, 256, y + 4, 1.5f, ToyPaint.Darken(wood, 0.2f).WithAlpha(0.5f));
    });

    /// <summary>The glass: the back is a faint tinted disc, the front only rim light and a highlight.</summary>
    public static Sprite Dome(bool front) => ToyPaint.Sprite(front ? "stars/dome-front" : "stars/dome-back", 200, 200, new Vector2(2f * StarsScene.GlobeRadius), p =>
    {
        // A radius of 96 in a 200-pixel picture makes the visible glass about 1.63 in the scene
        // when GlobeRadius is 1.7.
        var glass = Shape.Circle(new Vector2(100, 100), 96);
        if (!front)
        {
            p.Fill(glass, Paint.Radial(new Vector2(100, 80), 110, Color.Hex("#7FA8E8").WithAlpha(0.35f), Color.Hex("#24336E").WithAlpha(0.55f)));
            return;
        }
        p.Fill(glass.InnerBand(8), Color.White.WithAlpha(0.25f), 6f);
        p.Gloss(new Vector2(70, 60).X, 60, 28, 16, 0.55f);
    });

    public static Sprite Plinth() => ToyPaint.Sprite("stars/plinth", 200, 64, new Vector2(3f, 0.95f), p =>
    {
        var plinth = Shape.Polygon([new(28, 4), new(172, 4), new(196, 60), new(4, 60)]);
        ToyPaint.Shadow(p, plinth, 6);
        p.Fill(plinth, Paint.Vertical(4, 60, Color.Hex("#B0413E"), Color.Hex("#6E1F2A")));
        // At y = 26 the sloping side is near x = 18.6, so a strip from 20 to 180 stays inside the
        // plinth.
        p.Fill(Shape.RoundedRect(20, 26, 160, 6, 3), Color.Hex("#E7C46A"));
    });

    /// <summary>A little fir tree with a star on top, the figure that turns in the globe.</summary>
    public static Sprite Figure() => ToyPaint.Sprite("stars/figure", 96, 128, new Vector2(0.9f, 1.2f), p =>
    {
        // The tree is symmetric about x = 48, the middle of the picture. When StarsScene flips the
        // figure's x scale the outline stays the same and the baubles change sides.
        var tree = Shape.Polygon([new(48, 14), new(86, 100), new(10, 100)]);
        p.Fill(tree, Paint.Vertical(14, 100, Color.Hex("#5FC27E"), Color.Hex("#2E7D4F")));
        p.Fill(Shape.RoundedRect(40, 100, 16, 20, 3), Color.Hex("#7A4B2A"));
        // Centred on the treetop and painted after the tree, so it covers the point.
        p.FillStar(48, 14, 11, 5, 5, Color.Hex("#FFD23F"));
        foreach (var (x, y) in new[] { (40, 60), (58, 76), (34, 88), (62, 46) }) p.FillCircle(x, y, 3.5f, Color.Hex("#FF6B8B"));
    });

    /// <summary>
    /// The picture is 1.6 wider than the globe, a halo of about 0.8 all round, and fades to fully
    /// transparent so that no edge shows.
    /// </summary>
    public static Sprite Glow() => ToyPaint.Sprite("stars/glow", 128, 128, new Vector2(2f * StarsScene.GlobeRadius + 1.6f), p =>
        p.FillCircleRadial(64, 64, 63, Color.Hex("#FFE9A8").WithAlpha(0.65f), Color.Hex("#FFB347").WithAlpha(0f)));

    /// <summary>The wand's burst: sparkles in warm colours (the wand drops it at the camera; they sit 10 in front).</summary>
    public static GameObject SparkleBurst()
    {
        var template = GameObject.CreateTemplate("Sparkles");
        // The root system emits nothing itself, with no burst and a zero rate; the particles come
        // from the child.
        var root = template.AddComponent<ParticleSystem>();
        (root.PlayOnAwake, root.Looping, root.BurstCount, root.EmissionRate) = (false, false, 0, 0f);
        // With a zero rate and no looping, the 36 particles of the burst are all it gives each
        // time it is played. PlayOnAwake is off, so creating it does not start it.
        var burst = template.CreateChild("Burst").At(0f, 0f, 10f).AddComponent<ParticleSystem>();
        (burst.PlayOnAwake, burst.Looping, burst.Duration, burst.EmissionRate, burst.BurstCount) = (false, false, 0.1f, 0f, 36);
        burst.Shape = ParticleShape.Circle;
        burst.Radius = 0.1f;
        burst.StartLifetime = new FloatRange(0.5f, 1.2f);
        burst.StartSpeed = new FloatRange(1f, 3.5f);
        burst.StartSize = new FloatRange(0.08f, 0.2f);
        burst.Drag = 2f;
        burst.GravityModifier = 0.2f;
        burst.StartColors = [Color.Hex("#FFE066"), Color.White, Color.Hex("#FFB3D1")];
        // Particles fade from their start colour to transparent, so they do not blink out at the
        // end of their life.
        burst.EndColor = Color.White.WithAlpha(0f);
        burst.SortingLayer = "Foreground";
        template.AddComponent<PlayChildBursts>();
        return template;
    }
}
