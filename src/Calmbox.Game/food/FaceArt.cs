/*
 * Paints the layers that EatingScene stacks into the eater's face. Each painter goes through
 * ToyPaintCache, which prefixes its recipe with "face/" and asks the shared cache for a 256 × 256
 * texture. Features are placed around x = 128, and y grows downwards.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>
/// A round cartoon eater's face, in layers painted on the same 256 × 256 frame so they stack exactly:
/// the head, the eyes (open or beaming) and the mouth (closed smile or open, chewing).
/// </summary>
internal static class FaceArt
{
    private static readonly Color Ink = Color.Hex("#3B2A2E");

    public static Texture Head(Color skin) => ToyPaintCache("head/" + skin.R + skin.G, p =>
    {
        // Painting order matters: the shadow lies under the head, the cheeks go over its fill, and
        // the gloss covers both.
        var head = Shape.Circle(new Vector2(128, 130), 104);
        Shadow(p, head, 10f, 0.3f);
        Outlined(p, head, BallLit(new Vector2(128, 130), 104, skin), Darken(skin, 0.45f), 4f);
        p.FillEllipse(64, 164, 22, 13, Color.Hex("#FF7E8A").WithAlpha(0.45f));
        p.FillEllipse(192, 164, 22, 13, Color.Hex("#FF7E8A").WithAlpha(0.45f));
        Gloss(p, head, 0.35f);
    });

    public static Texture EyesOpen() => ToyPaintCache("eyes/open", p =>
    {
        foreach (float x in new[] { 88f, 168f })
        {
            p.FillEllipse(x, 112, 15, 19, Ink);
            p.FillCircle(x - 5, 104, 5.5f, Color.White);
        }
    });

    public static Texture EyesHappy() => ToyPaintCache("eyes/happy", p =>
    {
        foreach (float x in new[] { 88f, 168f })
        {
            // A crescent left by cutting a lower, smaller circle from a larger one: at the top it
            // runs from y 104 to 112. The rectangle keeps only what is above y 120, giving an
            // upward arch.
            var arc = Shape.Circle(new Vector2(x, 122), 18).Subtract(Shape.Circle(new Vector2(x, 128), 16)).Intersect(Shape.RoundedRect(x - 24, 96, 48, 24, 0));
            p.Fill(arc.Inflate(1.5f), Ink);
        }
    });

    public static Texture MouthClosed() => ToyPaintCache("mouth/closed", p =>
    {
        // The same cut turned over: the band runs from y 175 to 184 at the bottom, and keeping
        // only y 160 and below leaves a smile.
        var smile = Shape.Circle(new Vector2(128, 150), 34).Subtract(Shape.Circle(new Vector2(128, 142), 33)).Intersect(Shape.RoundedRect(88, 160, 80, 40, 0));
        p.Fill(smile.Inflate(2f), Ink);
    });

    public static Texture MouthOpen() => ToyPaintCache("mouth/open", p =>
    {
        var mouth = Shape.Ellipse(new Vector2(128, 178), new Vector2(30, 24));
        Outlined(p, mouth, Color.Hex("#7A2335"), Ink, 3f);
        // Intersected with the mouth so that the tongue cannot spill over the lip.
        p.Fill(Shape.Ellipse(new Vector2(128, 192), new Vector2(18, 9)).Intersect(mouth), Color.Hex("#F27A8C"));
        p.FillRoundedRect(112, 155, 32, 9, 3, Color.White);
    });

    private static Texture ToyPaintCache(string recipe, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("face/" + recipe, 256, 256, paint);
}
