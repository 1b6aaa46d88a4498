/*
 * Paints the rubber duck and the tap, each kept in the shared texture cache under a fixed key.
 * Both pictures first merge their main parts into one shape, so shadow, outline and gloss treat it
 * as a single body, and then add details in painting order.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the water tank: a yellow rubber duck, the glass tank's rim and the dripping tap.</summary>
public static class WaterArt
{
    private static readonly Color Ink = Color.Hex("#2B2440");

    public static Texture Duck() => TextureCache.Shared.GetOrCreate("water/duck", 192, 160, p =>
    {
        var yellow = Color.Hex("#FFD23F");
        var body = Shape.Ellipse(new Vector2(90, 104), new Vector2(76, 44)).Union(Shape.Circle(new Vector2(128, 56), 36), 14f)
            .Union(Shape.Polygon(new[] { new Vector2(14, 96), new Vector2(40, 70), new Vector2(50, 104) }), 6f);
        Shadow(p, body, 6f, 0.3f);
        Outlined(p, body, BallLit(new Vector2(96, 80), 100, yellow), Darken(yellow, 0.5f), 3.5f);
        // Painted after the body because it overlaps the head: the beak starts at x = 150 and the
        // head reaches 164.
        var beak = Shape.Ellipse(new Vector2(168, 64), new Vector2(18, 10));
        Outlined(p, beak, TopLit(beak, Color.Hex("#FF8C42")), Darken(Color.Hex("#FF8C42"), 0.5f), 2.5f);
        p.FillCircle(136, 48, 6, Ink);
        p.FillCircle(138, 46, 2, Color.White);
        p.Stroke(Shape.Ellipse(new Vector2(80, 104), new Vector2(34, 18)), 3f, Darken(yellow, 0.2f));
        Gloss(p, body, 0.45f);
    });

    public static Texture Tap() => TextureCache.Shared.GetOrCreate("water/tap", 192, 128, p =>
    {
        var chrome = Color.Hex("#B8C2D6");
        // The pipe runs in from the picture's left edge and overlaps the down-turned spout from x
        // = 122 to 150, which hides the joint.
        var pipe = Shape.RoundedRect(0, 20, 150, 34, 14).Union(Shape.RoundedRect(122, 20, 34, 96, 14), 10f);
        Shadow(p, pipe, 6f, 0.3f);
        Outlined(p, pipe, TopLit(pipe, chrome), Ink, 3f);
        var knob = Shape.RoundedRect(60, 4, 40, 22, 8);
        Outlined(p, knob, TopLit(knob, Color.Hex("#5B8FD6")), Ink, 3f);
        Gloss(p, pipe, 0.5f);
    });
}
