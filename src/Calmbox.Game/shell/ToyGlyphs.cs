/*
 * Paints one hub picture by switching on the glyph and sending shapes to the caller's canvas. Each
 * case builds its shapes with the small helpers, which turn offsets from the icon's middle into
 * canvas pixels, then passes them to Part, Flat or Line in back-to-front order. Building, joining
 * or cutting a shape draws nothing by itself; only those canvas calls do. Gear, Balloon and Face
 * hold drawings that take a position, and Balloon serves two glyphs. The class keeps no state
 * beyond its fixed colours, and the pictures use no randomness of their own.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.Shape;

namespace Calmbox.Toys;

/// <summary>
/// The pictures of the hub icons, drawn from shapes around the middle of a 192-pixel icon. Offsets are
/// pixels from the middle, y down; every picture stays within about 58 pixels of it.
/// </summary>
internal static class ToyGlyphs
{
    private static readonly Color Cream = Color.Hex("#FFF8EE"), Ink = Color.Hex("#3B2F45"), Silver = Color.Hex("#CFD8DC"),
        Wood = Color.Hex("#A1745A"), Red = Color.Hex("#F25F5C"), Yellow = Color.Hex("#FFD54F"), Green = Color.Hex("#66BB6A"),
        Sky = Color.Hex("#BFE6FF"), Pink = Color.Hex("#FF8FB1"), Orange = Color.Hex("#FF9F43"), Blue = Color.Hex("#4F8EF7");

    /// <summary>
    /// Loops of five index this directly with i, so it must keep at least five colours; only the
    /// Pixels case wraps round by the array's length.
    /// </summary>
    private static readonly Color[] Rainbow =
        [Color.Hex("#FF6B6B"), Color.Hex("#FFA94D"), Color.Hex("#FFD43B"), Color.Hex("#69DB7C"), Color.Hex("#4DABF7"), Color.Hex("#9775FA")];

    /// <summary>
    /// The middle is (96, 94), two pixels above the exact centre of a 192-pixel square. Box repeats
    /// these two numbers and the Window case repeats the 94, so moving the middle means changing
    /// all three places.
    /// </summary>
    private static Vector2 P(float x, float y) => new(96 + x, 94 + y);
    private static Shape Disc(float x, float y, float r) => Circle(P(x, y), r);
    /// <summary>
    /// Takes half-sizes, unlike Box, which takes full width and height: Oval(0, 0, 40, 28) is 80
    /// wide and 56 high.
    /// </summary>
    private static Shape Oval(float x, float y, float rx, float ry) => Ellipse(P(x, y), new Vector2(rx, ry));
    /// <summary>
    /// x and y are the centre, while RoundedRect is given the left top corner, hence the halves
    /// taken off: Box(0, 0, 104, 104, 12) starts at (44, 42).
    /// </summary>
    private static Shape Box(float x, float y, float w, float h, float r) => RoundedRect(96 + x - w / 2, 94 + y - h / 2, w, h, r);
    private static Shape Poly(params Vector2[] points) => Polygon(points);
    /// <summary>
    /// The pivot is an offset too and defaults to the icon's middle, so a shape placed off-centre
    /// swings round it. Pass the shape's own centre to tilt it on the spot.
    /// </summary>
    private static Shape Turn(Shape s, float degrees, float x = 0, float y = 0) => s.Rotate(P(x, y), degrees * MathF.PI / 180f);
    private static Shape Ring(float x, float y, float r, float width) => Disc(x, y, r).InnerBand(width);
    /// <summary>
    /// Keeps what lies below offset y by cutting with a box 200 wide that runs from y to y + 120.
    /// The y is measured from the icon's middle, not from the shape, so a shape moved down needs
    /// its cut moved as well.
    /// </summary>
    private static Shape LowerHalf(Shape s, float y) => s.Intersect(Box(0, y + 60, 200, 120, 0));
    /// <summary>
    /// Mirror of LowerHalf: the box runs from y - 120 to y.
    /// </summary>
    private static Shape UpperHalf(Shape s, float y) => s.Intersect(Box(0, y - 60, 200, 120, 0));

    /// <summary>
    /// Calls chain because the canvas methods return the canvas. Their order matters: later shapes
    /// cover earlier ones, so swapping two calls can hide a detail.
    /// </summary>
    public static void Draw(ToyGlyph glyph, IconCanvas c)
    {
        // There is no default case, so an unlisted value paints nothing and raises no error.
        // Locals such as arms, pod, egg and star are declared in the switch block itself and share
        // one scope, so a new case can't reuse those names.
        switch (glyph)
        {
            case ToyGlyph.Bubbles:
                // Centres lie 46 apart and each radius is 21, which leaves 4 pixels between
                // neighbouring bubbles.
                foreach (var (x, y) in new[] { (-23f, -23f), (23f, -23f), (-23f, 23f), (23f, 23f) }) c.Part(Disc(x, y, 21), Sky, 0.8f);
                break;
            case ToyGlyph.Gear: Gear(c, 0, 0, 50, 9, Cream); break;
            case ToyGlyph.Ball:
                // The stripe is cut from a band of a much larger disc centred up and to the right.
                // Clipping it to radius 44 keeps it 2 pixels inside the ball's edge of 46.
                c.Part(Disc(0, 0, 46), Pink).Flat(Disc(40, -40, 62).InnerBand(11).Intersect(Disc(0, 0, 44)), Cream.WithAlpha(0.9f));
                break;
            case ToyGlyph.Window:
                c.Part(Box(0, 0, 104, 104, 12), Wood, 0.2f);
                // Panes 38 wide at plus and minus 23 leave an 8-pixel crossbar and a 10-pixel
                // frame. The gradient takes canvas pixels rather than offsets, so 94 is added by
                // hand; the upper panes run from 52 to 90.
                foreach (var (x, y) in new[] { (-23f, -23f), (23f, -23f), (-23f, 23f), (23f, 23f) })
                    c.Flat(Box(x, y, 38, 38, 5), Paint.Vertical(94 + y - 19, 94 + y + 19, Sky, Color.Hex("#E3F4FF")));
                c.Line(P(-34, -6), P(-14, -34), 5, Color.White.WithAlpha(0.7f)).Line(P(12, 30), P(34, 4), 5, Color.White.WithAlpha(0.7f));
                break;
            case ToyGlyph.Xylophone:
                c.Line(P(-54, -20), P(54, -28), 5, Wood).Line(P(-54, 26), P(54, 14), 5, Wood);
                // Bars shrink by 12 each, from 92 to 44, around one shared centre line. They come
                // after the rails so that they lie on top of them.
                for (int i = 0; i < 5; i++) c.Part(Box(-44 + i * 22, -4, 17, 92 - i * 12, 6), Rainbow[i], 0.4f);
                break;
            case ToyGlyph.Fish:
                // The tail goes first because its point at x = 22 reaches under the body, which
                // ends at 32; the body then hides the joint.
                c.Part(Poly(P(22, 0), P(54, -26), P(50, 0), P(54, 26)), ToyPaint.Darken(Orange, 0.1f), 0.2f)
                 .Part(Oval(-8, 0, 40, 28), Orange).Part(Turn(Oval(-4, -26, 12, 7), -20, -4, -26), ToyPaint.Darken(Orange, 0.1f), 0)
                 .Flat(Disc(-28, -6, 8), Color.White).Flat(Disc(-30, -6, 4), Ink);
                break;
            case ToyGlyph.Chime:
                c.Part(Box(0, -46, 96, 12, 6), Wood, 0.3f);
                for (int i = 0; i < 4; i++)
                {
                    // The distance from 1.5, the midpoint of 0 to 3, makes the outer tubes
                    // shorter: lengths are 43, 57, 57 and 43.
                    float x = -33 + i * 22, length = 64 - Math.Abs(i - 1.5f) * 14;
                    // Adding half the length to -28 lines up the tops of the tubes, so each meets
                    // the end of its string whatever its length.
                    c.Line(P(x, -40), P(x, -28), 2, Ink).Part(Box(x, -28 + length / 2, 13, length, 6), Silver, 0.7f);
                }
                break;
            case ToyGlyph.Scribble:
                // Each stroke starts where the last one ended, giving one unbroken zigzag: i = 0
                // runs from (-48, 30) to (-28, -20), and i = 1 goes on from there to (-8, 30).
                for (int i = 0; i < 5; i++) c.Line(P(-48 + i * 20, i % 2 == 0 ? 30 : -20), P(-28 + i * 20, i % 2 == 0 ? -20 : 30), 9, Rainbow[i]);
                // The pencil's body and tip are laid out upright, meeting at y = 15, then turned
                // by the same angle round the same pivot. Changing only one of them would pull the
                // two apart.
                c.Part(Turn(Box(18, -20, 16, 70, 4), 40, 18, -20), Yellow, 0.3f).Part(Turn(Poly(P(10, 15), P(26, 15), P(18, 32)), 40, 18, -20), Color.Hex("#F5D0A9"), 0);
                break;
            case ToyGlyph.Spinner:
                var arms = Disc(0, 0, 22);
                for (int i = 0; i < 3; i++)
                {
                    // Starting at minus a quarter turn points the first arm up, since y grows
                    // downward; the others follow at 120-degree steps.
                    float a = -MathF.PI / 2 + i * MathF.Tau / 3;
                    // Arms are gathered into one shape and drawn once after the loop, so no lobe
                    // is painted over another.
                    arms = arms.Union(Disc(MathF.Cos(a) * 34, MathF.Sin(a) * 34, 22), 14);
                }
                c.Part(arms, Red);
                for (int i = 0; i < 3; i++)
                {
                    // Repeats the angles and the distance of 34 from the first loop to put a dark
                    // spot in the middle of each lobe; the two loops must change together.
                    float a = -MathF.PI / 2 + i * MathF.Tau / 3;
                    c.Flat(Disc(MathF.Cos(a) * 34, MathF.Sin(a) * 34, 11), ToyPaint.Darken(Red, 0.45f));
                }
                c.Part(Disc(0, 0, 12), Silver, 0.8f);
                break;
            case ToyGlyph.Balloon: Balloon(c, 0, -10, 34, Red); break;
            case ToyGlyph.Foam:
                var foam = Disc(-26, 14, 24).Union(Disc(4, 4, 28), 8).Union(Disc(30, 18, 22), 8).Union(Box(0, 30, 100, 24, 12), 8);
                c.Part(foam, Cream, 0.3f).Part(Disc(-20, -30, 10), Sky, 0.9f).Part(Disc(8, -44, 7), Sky, 0.9f).Part(Disc(30, -24, 12), Sky, 0.9f);
                break;
            case ToyGlyph.Stones:
                // Stacked from the bottom up, each stone overlapping the one beneath: the middle
                // one reaches down to 16 while the lowest begins at 10.
                c.Part(Oval(0, 30, 50, 20), Color.Hex("#90A4AE")).Part(Oval(-4, 0, 38, 16), Color.Hex("#B0A89E")).Part(Oval(2, -26, 26, 13), Color.Hex("#CFC8BE"));
                break;
            case ToyGlyph.Carrot:
                c.Part(Turn(Oval(-14, -44, 9, 20), -25, -14, -44), Green, 0.3f).Part(Turn(Oval(12, -44, 9, 20), 25, 12, -44), Green, 0.3f)
                 .Part(Poly(P(-24, -30), P(24, -30), P(2, 56)).Inflate(4), Orange);
                // Each mark sits 20 lower and 4 further right than the last, following the left
                // edge as it narrows to the tip.
                for (int i = 0; i < 3; i++) c.Line(P(-12 + i * 4, -12 + i * 20), P(-2 + i * 4, -14 + i * 20), 3, ToyPaint.Darken(Orange, 0.3f));
                break;
            case ToyGlyph.Leaf:
                // Two discs of radius 48 set 36 apart overlap in a pointed lens about 60 wide and
                // 89 long. Only the lens is turned; the vein and stalk have their slant written
                // into their end points, so a new angle means new points for them.
                c.Part(Turn(Disc(-18, 0, 48).Intersect(Disc(18, 0, 48)), 40), Color.Hex("#F57C3B"))
                 .Line(P(-28, 34), P(28, -34), 4, ToyPaint.Darken(Color.Hex("#F57C3B"), 0.35f)).Line(P(-28, 34), P(-40, 48), 5, Wood);
                break;
            case ToyGlyph.Grater:
                c.Part(Box(0, -46, 36, 14, 7), Ink, 0.2f).Part(Poly(P(-30, -38), P(30, -38), P(42, 52), P(-42, 52)).Inflate(3), Silver, 0.7f);
                // Odd rows move right by 6 to stagger the holes: columns stand at -20, 0, 20 and
                // then at -14, 6, 26.
                for (int row = 0; row < 4; row++)
                for (int col = 0; col < 3; col++)
                    c.Flat(Oval(-20 + col * 20 + (row % 2) * 6, -20 + row * 18, 5, 3), ToyPaint.Darken(Silver, 0.5f));
                break;
            case ToyGlyph.Bulb:
                // Seven rays 30 degrees apart run from 180 to 360 degrees, which is the upper half
                // because a negative sine points up. They share the glass's centre at y = -14 and
                // start 14 pixels outside its radius of 34.
                for (int i = 0; i < 7; i++)
                {
                    float a = MathF.PI + i * MathF.PI / 6;
                    c.Line(P(MathF.Cos(a) * 48, -14 + MathF.Sin(a) * 48), P(MathF.Cos(a) * 58, -14 + MathF.Sin(a) * 58), 4, Yellow);
                }
                c.Part(Disc(0, -14, 34).Union(Box(0, 20, 30, 20, 6), 8), Yellow, 0.8f).Part(Box(0, 38, 28, 22, 5), Silver, 0.5f)
                 .Line(P(-12, 34), P(12, 34), 3, ToyPaint.Darken(Silver, 0.4f)).Line(P(-12, 42), P(12, 42), 3, ToyPaint.Darken(Silver, 0.4f));
                break;
            case ToyGlyph.Switch:
                c.Part(Box(0, 0, 70, 100, 14), Cream, 0.3f).Flat(Box(0, 0, 34, 64, 8), ToyPaint.Darken(Cream, 0.25f)).Part(Box(0, -14, 28, 34, 8), Color.White, 0.5f);
                break;
            case ToyGlyph.Target:
                // These are full discs, not rings, so they must go from largest to smallest or the
                // bigger ones would cover the rest.
                c.Part(Disc(0, 0, 50), Red, 0.3f).Flat(Disc(0, 0, 38), Cream).Flat(Disc(0, 0, 26), Red).Flat(Disc(0, 0, 13), Cream);
                break;
            case ToyGlyph.Squishy:
                c.Part(Box(0, 4, 92, 84, 30), Color.Hex("#FFC8DD"));
                Face(c, 0, 6);
                break;
            case ToyGlyph.Dough:
                c.Part(Blob(P(0, 4), 48, 0.08f, 5, 3), Color.Hex("#F3DFC1"), 0.4f)
                 .Flat(Oval(-14, -6, 10, 7), Color.Hex("#D9BD94"), 3).Flat(Oval(16, 14, 9, 6), Color.Hex("#D9BD94"), 3);
                break;
            case ToyGlyph.Slime:
                // Both drips start inside the oval, so the union forms one connected blob.
                var slime = Oval(0, -4, 50, 36).Union(Capsule(P(-26, 0), P(-26, 44), 16), 10).Union(Capsule(P(14, 0), P(14, 52), 13), 10);
                c.Part(slime, Color.Hex("#7DDB8F"), 0.9f);
                break;
            case ToyGlyph.Dandelion:
                c.Line(P(0, 0), P(-6, 58), 5, Green);
                // Fourteen seeds are spread evenly round (0, -12). Each dot, centred at 40 with
                // radius 5, hides the end of its thread at 38, and the disc drawn after the loop
                // covers the point where the threads meet.
                for (int i = 0; i < 14; i++)
                {
                    float a = i * MathF.Tau / 14;
                    c.Line(P(0, -12), P(MathF.Cos(a) * 38, -12 + MathF.Sin(a) * 38), 2.5f, Color.White).Flat(Disc(MathF.Cos(a) * 40, -12 + MathF.Sin(a) * 40, 5), Color.White);
                }
                c.Part(Disc(0, -12, 9), Cream, 0.3f);
                break;
            case ToyGlyph.Gift:
                c.Part(Box(0, 16, 82, 62, 8), Red).Part(Box(0, -20, 94, 20, 6), ToyPaint.Darken(Red, 0.05f), 0.3f)
                 .Flat(Box(0, 12, 16, 80, 0), Yellow).Part(Turn(Oval(-16, -38, 16, 10), 20, -16, -38), Yellow, 0.4f).Part(Turn(Oval(16, -38, 16, 10), -20, 16, -38), Yellow, 0.4f);
                break;
            case ToyGlyph.Rocket:
                // The flame and fins go first so the hull overlaps them. The red nose is the
                // hull's own oval cut off at y = -26, so it fits the outline exactly; a change to
                // one oval must be made to both.
                c.Flat(Oval(0, 50, 10, 14), Color.Hex("#FFB74D"), 4)
                 .Part(Poly(P(-16, 16), P(-36, 44), P(-16, 40)), Red, 0).Part(Poly(P(16, 16), P(36, 44), P(16, 40)), Red, 0)
                 .Part(Oval(0, 0, 22, 46), Cream).Part(UpperHalf(Oval(0, 0, 22, 46), -26), Red, 0).Part(Disc(0, -2, 10), Sky, 0.9f);
                break;
            case ToyGlyph.Planet:
                // The ring is painted twice from the same oval, from y = -4 down before the planet
                // and from y = 2 down after it, so the planet can cover only the strip between.
                // The cut comes before the turn, which tilts the cut edge with the ring.
                c.Flat(Turn(LowerHalf(Oval(0, 0, 60, 16).InnerBand(6), -4), -18), Color.Hex("#FFE0B2"))
                 .Part(Disc(0, 0, 36), Color.Hex("#FFA26B"), 0.6f).Flat(Turn(Oval(0, -12, 30, 5), -18), ToyPaint.Darken(Color.Hex("#FFA26B"), 0.15f))
                 .Flat(Turn(LowerHalf(Oval(0, 0, 60, 16).InnerBand(6), 2), -18), Color.Hex("#FFE0B2"));
                break;
            case ToyGlyph.Siren:
                for (int i = 0; i < 5; i++)
                {
                    // The half step centres the five rays over the lamp: they stand at 198, 234,
                    // 270, 306 and 342 degrees, with the third pointing straight up.
                    float a = MathF.PI + (i + 0.5f) * MathF.PI / 5;
                    c.Line(P(MathF.Cos(a) * 46, 8 + MathF.Sin(a) * 46), P(MathF.Cos(a) * 58, 8 + MathF.Sin(a) * 58), 4, Yellow);
                }
                // The dome reaches down to y = 10 and the box starts at 9, so the two join without
                // a gap. The blue reuses the dome's shape, cut to x of 0 or more, and therefore
                // never spills past its edge.
                c.Part(UpperHalf(Disc(0, 10, 36), 10).Union(Box(0, 14, 72, 10, 2)), Red, 0.8f)
                 .Flat(UpperHalf(Disc(0, 10, 36), 10).Intersect(Box(20, 0, 40, 80, 0)), Blue.WithAlpha(0.9f)).Part(Box(0, 30, 92, 24, 8), Ink, 0.2f);
                break;
            case ToyGlyph.Snail:
                c.Part(Capsule(P(-44, 34), P(36, 34), 18), Color.Hex("#C5E1A5"), 0.3f).Line(P(26, 28), P(34, -8), 3, Ink).Line(P(36, 28), P(48, -4), 3, Ink)
                 .Part(Disc(-6, 4, 34), Color.Hex("#E8A87C"), 0.5f).Flat(Ring(-6, 4, 22, 6), ToyPaint.Darken(Color.Hex("#E8A87C"), 0.3f)).Flat(Disc(-6, 4, 8), ToyPaint.Darken(Color.Hex("#E8A87C"), 0.3f));
                break;
            case ToyGlyph.Lotus:
                c.Flat(Oval(0, 44, 56, 10), Color.Hex("#2E7D6B"));
                // The list runs from the outer petals to the upright one so that the centre petal
                // ends up in front. They turn round (0, 36), near their lower ends, which makes
                // them fan out. Comparing with 0 is exact here because the angles are literals.
                foreach (var angle in new[] { -60f, 60f, -30f, 30f, 0f })
                    c.Part(Turn(Oval(0, 6, 14, 34), angle, 0, 36), angle == 0 ? Color.Hex("#FFB3C7") : Color.Hex("#F78DA7"), 0.4f);
                break;
            case ToyGlyph.Daisy:
                // The petals rely on the default pivot: one oval above the middle is turned in
                // 36-degree steps. Their inner ends reach to 10 pixels from the middle, where the
                // yellow disc of radius 17 covers them.
                for (int i = 0; i < 10; i++) c.Part(Turn(Oval(0, -32, 10, 22), i * 36f), Color.White, 0.2f);
                c.Part(Disc(0, 0, 17), Yellow, 0.6f);
                break;
            case ToyGlyph.Pen:
                // All parts of the pen are placed as if it stood upright, then turned by the same
                // 40 degrees round the icon's middle, which keeps clip, cap and nib aligned with
                // the barrel.
                var pen = Turn(Box(0, 0, 20, 104, 9), 40);
                c.Part(pen, Blue).Part(Turn(Box(8, -26, 5, 40, 2), 40), Silver, 0.5f).Part(Turn(Box(0, -56, 12, 12, 4), 40), Silver, 0.4f)
                 .Flat(Turn(Poly(P(-6, 52), P(6, 52), P(0, 64)), 40), Ink);
                break;
            case ToyGlyph.Cards:
                // Each card tilts round its own centre. The star takes the front card's centre and
                // angle, so those numbers must stay equal.
                c.Part(Turn(Box(-14, 2, 56, 78, 9), -14, -14, 2), Color.Hex("#7E57C2"), 0.3f)
                 .Part(Turn(Box(16, 0, 56, 78, 9), 12, 16, 0), Cream, 0.3f).Flat(Turn(Star(P(16, 0), 18, 8, 5), 12, 16, 0), Color.Hex("#FFB300"));
                break;
            case ToyGlyph.Grass:
                for (int i = 0; i < 9; i++)
                {
                    // The remainder gives uneven heights that are the same at each drawing: 60,
                    // 76, 92, 68, 84, and then the run repeats.
                    float x = -44 + i * 11, h = 60 + (i * 37 % 5) * 8;
                    c.Part(Poly(P(x - 7, 50), P(x + 7, 50), P(x + (i % 2 == 0 ? 6 : -6), 50 - h)), i % 2 == 0 ? Green : Color.Hex("#8BC34A"), 0);
                }
                break;
            case ToyGlyph.Mouse:
                c.Line(P(0, -36), P(14, -56), 4, Ink).Part(Oval(0, 4, 34, 46), Cream, 0.6f).Line(P(0, -40), P(0, -8), 2.5f, ToyPaint.Darken(Cream, 0.35f))
                 .Part(Box(0, -20, 8, 16, 4), Red, 0.3f).Line(P(-46, -44), P(-36, -34), 4, Yellow).Line(P(-52, -20), P(-40, -20), 4, Yellow);
                break;
            case ToyGlyph.TubeLight:
                c.Flat(Capsule(P(-46, 0), P(46, 0), 46), Color.Hex("#FFF9C4").WithAlpha(0.5f), 14)
                 .Part(Capsule(P(-40, 0), P(40, 0), 22), Color.White, 0.6f).Part(Box(-48, 0, 14, 26, 4), Silver, 0.3f).Part(Box(48, 0, 14, 26, 4), Silver, 0.3f);
                break;
            case ToyGlyph.SandSlice:
                var block = Box(0, 4, 90, 80, 10);
                // Both cutters share the slanted edge from (40, -60) to (-20, 60), so the pieces
                // match. Moving them after the cut opens the gap; moving the block first would
                // shift where the cut falls.
                c.Part(block.Intersect(Poly(P(-60, -60), P(40, -60), P(-20, 60), P(-60, 60))).Translate(new Vector2(-6, 4)), Color.Hex("#F6C177"), 0.3f)
                 .Part(block.Intersect(Poly(P(40, -60), P(60, -60), P(60, 60), P(-20, 60))).Translate(new Vector2(8, -6)), Color.Hex("#F4A6A6"), 0.3f);
                break;
            case ToyGlyph.Balloons:
                Balloon(c, -22, -2, 22, Color.Hex("#FFD54F"));
                Balloon(c, 24, -8, 22, Color.Hex("#F06292"));
                // Drawn last so that the middle balloon stands in front of the two side ones.
                Balloon(c, 0, -22, 24, Color.Hex("#4FC3F7"));
                break;
            case ToyGlyph.Corn:
                // The left leaf goes behind the cob and the right leaf is drawn after the kernels,
                // so the cob looks wrapped from both sides.
                c.Part(Turn(Oval(-16, 18, 14, 38), -25, -16, 18), Green, 0.3f).Part(Oval(0, 0, 26, 50), Color.Hex("#FFCA28"), 0.5f);
                for (int row = 0; row < 6; row++)
                for (int col = 0; col < 3; col++)
                    c.Flat(Box(-12 + col * 12, -34 + row * 13, 8, 9, 3), ToyPaint.Darken(Color.Hex("#FFCA28"), 0.15f));
                c.Part(Turn(Oval(18, 22, 14, 36), 25, 18, 22), Color.Hex("#81C784"), 0.3f);
                break;
            case ToyGlyph.Basket:
                // The fruit comes first and the basket, which begins at y = 4, then hides its
                // lower parts.
                c.Part(Disc(-20, -12, 18), Red).Part(Disc(16, -16, 18), Orange).Part(Disc(0, -28, 16), Green)
                 .Part(LowerHalf(Oval(0, 4, 54, 46), 4), Wood, 0.2f);
                // The lines shorten by 6 at each end per row, from 46 to 40 to 34, to follow the
                // basket's narrowing sides.
                for (int i = 0; i < 3; i++) c.Line(P(-46 + i * 6, 14 + i * 10), P(46 - i * 6, 14 + i * 10), 3, ToyPaint.Darken(Wood, 0.3f));
                break;
            case ToyGlyph.Bowl:
                c.Line(P(14, -50), P(0, 0), 7, Wood).Part(Oval(20, -52, 8, 11), Wood, 0.3f)
                 .Part(LowerHalf(Oval(0, -2, 56, 50), -2).Union(Box(0, 0, 112, 8, 4)), Color.Hex("#90CAF9"), 0.6f).Flat(Oval(0, -1, 50, 5), Cream);
                break;
            case ToyGlyph.Pod:
                // Like the leaf, a lens made by two overlapping discs, here about 99 long and 56
                // thick before the turn.
                var pod = Turn(Disc(0, -30, 58).Intersect(Disc(0, 30, 58)), -30);
                c.Part(pod, Green, 0.3f);
                // Steps of 20 along the pod's tilted axis: 0.87 and 0.5 are the rounded cosine and
                // sine of 30 degrees. They must be changed along with the pod's angle.
                for (int i = -1; i <= 1; i++) c.Part(Disc(i * 20 * 0.87f, -i * 20 * 0.5f, 11), Color.Hex("#AEEA7F"), 0.8f);
                break;
            case ToyGlyph.Wall:
                for (int row = 0; row < 4; row++)
                for (int col = 0; col < 3; col++)
                {
                    // Odd rows shift right by 12, and the final -6 shares that shift between both
                    // sides: even rows span -58 to 46 and odd rows -46 to 58. Stones 32 wide at
                    // steps of 36 leave 4-pixel joints.
                    float x = -36 + col * 36 + (row % 2) * 12 - 6;
                    c.Part(Box(x, -39 + row * 26, 32, 22, 8), row % 2 == col % 2 ? Color.Hex("#B0A89E") : Color.Hex("#9E9E9E"), 0.2f);
                }
                break;
            case ToyGlyph.Ripple:
                // Clipping a round band with a flat oval leaves only its short pieces at the far
                // left and right.
                c.Flat(Ring(0, 10, 54, 4).Intersect(Oval(0, 10, 60, 20)), Color.White.WithAlpha(0.7f));
                c.Flat(Oval(0, 10, 54, 18).InnerBand(4), Color.White.WithAlpha(0.6f)).Flat(Oval(0, 10, 34, 11).InnerBand(4), Color.White.WithAlpha(0.8f))
                 .Flat(Oval(0, 10, 14, 5).InnerBand(3), Color.White).Part(Disc(0, -34, 10).Union(Poly(P(-9, -37), P(9, -37), P(0, -56)), 3), Sky, 0.9f);
                break;
            case ToyGlyph.IceCube:
                c.Part(Turn(Box(-8, 6, 70, 70, 16), -8, -8, 6), Color.Hex("#E1F5FE").WithAlpha(0.95f), 0.9f)
                 .Part(Turn(Box(30, -30, 34, 34, 9), 14, 30, -30), Color.Hex("#B3E5FC"), 0.9f);
                break;
            case ToyGlyph.Piano:
                c.Part(Box(0, 0, 112, 78, 8), Ink, 0.2f);
                for (int i = 0; i < 5; i++) c.Flat(Box(-40 + i * 20, 4, 17, 62, 4), Cream);
                foreach (var x in new[] { -30f, -10f, 20f }) c.Flat(Box(x, -8, 11, 38, 3), Ink);
                break;
            case ToyGlyph.Speaker:
                // The speaker's outline is listed point by point, going round the edge.
                c.Part(Poly(P(-44, -14), P(-26, -14), P(-2, -38), P(-2, 38), P(-26, 14), P(-44, 14)).Inflate(3), Cream, 0.4f);
                // The wedge opening from (6, 0) to the right cuts full rings into sound-wave arcs.
                foreach (var r in new[] { 20f, 36f, 52f }) c.Flat(Ring(-2, 0, r, 6).Intersect(Poly(P(6, 0), P(70, -60), P(70, 60))), Cream);
                break;
            case ToyGlyph.Mosaic:
                c.Part(Disc(-24, -24, 20), Rainbow[0]).Part(Box(24, -24, 38, 38, 6), Rainbow[4])
                 .Part(Poly(P(-24, 6), P(-4, 44), P(-44, 44)).Inflate(3), Rainbow[3]).Part(Star(P(24, 24), 24, 11, 5).Inflate(2), Rainbow[2]);
                break;
            case ToyGlyph.Notes:
                // Each stem's right side meets the right edge of its note head, at x = -12 and 38.
                // The beam's ends match the stems' outer sides and tops, so moving a stem means
                // moving the beam's corners.
                c.Part(Turn(Oval(-26, 30, 14, 10), -20, -26, 30), Cream).Part(Turn(Oval(24, 20, 14, 10), -20, 24, 20), Cream)
                 .Flat(Box(-15, -8, 6, 76, 3), Cream).Flat(Box(35, -18, 6, 76, 3), Cream).Flat(Poly(P(-18, -46), P(38, -56), P(38, -40), P(-18, -30)), Cream);
                break;
            case ToyGlyph.Egg:
                var egg = Oval(0, 4, 40, 52);
                // The crack is one closed outline: seven points run left to right, then seven come
                // back 3 or 4 pixels lower. Their order matters, and clipping to the egg trims the
                // ends.
                c.Part(egg, Cream, 0.6f).Flat(Polygon([P(-40, -4), P(-24, -14), P(-12, 0), P(0, -14), P(12, 0), P(24, -14), P(40, -4), P(40, -1), P(24, -10), P(12, 4), P(0, -10), P(-12, 4), P(-24, -10), P(-40, -1)]).Intersect(egg), Wood);
                break;
            case ToyGlyph.Toast:
                // The crumb repeats the crust's construction at a smaller size, which leaves a
                // crust 10 pixels wide at the sides.
                c.Part(Disc(-24, -24, 24).Union(Disc(24, -24, 24), 6).Union(Box(0, 14, 96, 72, 12), 4), Color.Hex("#D99A5B"), 0.2f)
                 .Flat(Disc(-22, -22, 17).Union(Disc(22, -22, 17), 6).Union(Box(0, 12, 76, 58, 8), 4), Color.Hex("#F8DDA8"))
                 .Part(Blob(P(4, 6), 24, 0.15f, 4, 5), Color.Hex("#E53935"), 0.8f);
                break;
            case ToyGlyph.Wheel:
                c.Part(Ring(0, 0, 52, 10), Ink, 0.3f).Flat(Ring(0, 0, 43, 3), Silver);
                for (int i = 0; i < 8; i++)
                {
                    // Each line is a full diameter, so eight steps over half a turn give sixteen
                    // spokes; going all the way round would draw each line twice.
                    float a = i * MathF.PI / 8;
                    c.Line(P(MathF.Cos(a) * 42, MathF.Sin(a) * 42), P(-MathF.Cos(a) * 42, -MathF.Sin(a) * 42), 2.5f, Silver);
                }
                c.Part(Disc(0, 0, 9), Red, 0.6f);
                break;
            case ToyGlyph.Cookie:
                c.Part(Disc(0, 0, 50).Subtract(Disc(40, -38, 22)).Subtract(Disc(52, -10, 14)), Color.Hex("#D7A86E"), 0.3f);
                // The cast comes before the mask, which keeps the lowest three bits, so a negative
                // x still gives a number from 0 to 7: -22 gives 2, and 6 gives 6.
                foreach (var (x, y) in new[] { (-22f, -18f), (6f, -4f), (-14f, 20f), (18f, 26f), (-30f, 6f) }) c.Flat(Blob(P(x, y), 6, 0.2f, 3, (int)x & 7), Color.Hex("#5D4037"));
                break;
            case ToyGlyph.Magnet:
                // The bend's band spans 24 to 48 from the centre, the same as the arms' x range,
                // and the arms end at y = -6 where the bend is cut.
                c.Part(LowerHalf(Ring(0, -6, 48, 24), -6).Union(Box(-36, -26, 24, 40, 0)).Union(Box(36, -26, 24, 40, 0)), Red, 0.5f)
                 .Part(Box(-36, -50, 24, 14, 3), Silver, 0.6f).Part(Box(36, -50, 24, 14, 3), Silver, 0.6f);
                break;
            case ToyGlyph.Drop:
                // The triangle's lower corners lie about 36 pixels from the disc's centre, just
                // inside its radius of 38, so no corner sticks out.
                c.Part(Disc(0, 14, 38).Union(Poly(P(-30, -6), P(30, -6), P(0, -58)), 6), Color.Hex("#4FC3F7"), 0.9f);
                break;
            case ToyGlyph.Razor:
                c.Part(Turn(Box(10, 16, 18, 86, 9), 30), Color.Hex("#5C6BC0")).Part(Turn(Box(-22, -40, 62, 20, 6), 30), Silver, 0.7f)
                 .Flat(Turn(Box(-22, -44, 54, 3, 1), 30), ToyPaint.Darken(Silver, 0.4f));
                break;
            case ToyGlyph.Brick:
                c.Part(Box(0, 6, 104, 56, 8), Color.Hex("#E57F56"), 0.3f).Line(P(-52, 6), P(52, 6), 3, ToyPaint.Darken(Color.Hex("#E57F56"), 0.3f))
                 .Line(P(-18, -22), P(-18, 6), 3, ToyPaint.Darken(Color.Hex("#E57F56"), 0.3f)).Line(P(18, 6), P(18, 34), 3, ToyPaint.Darken(Color.Hex("#E57F56"), 0.3f))
                 .Flat(Poly(P(30, -22), P(22, -6), P(32, 2), P(24, 18), P(28, 18), P(36, 2), P(27, -6), P(34, -22)), ToyPaint.Darken(Color.Hex("#E57F56"), 0.5f));
                break;
            case ToyGlyph.Keypad:
                c.Part(Box(0, 0, 88, 108, 14), Color.Hex("#546E7A"), 0.3f).Flat(Box(0, -36, 68, 20, 5), Color.Hex("#C8E6C9"));
                // The last key of the last row is the orange one; the others are cream.
                for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++)
                    c.Part(Box(-24 + col * 24, -4 + row * 22, 18, 16, 5), row == 2 && col == 2 ? Orange : Cream, 0.4f);
                break;
            case ToyGlyph.Sticker:
                var star = Star(P(0, 2), 52, 24, 5).Inflate(4);
                // The white corner is clipped to the star grown by 2, so it follows the star's
                // edge closely.
                c.Part(star, Yellow, 0.6f).Flat(Poly(P(20, 22), P(44, 22), P(24, 46)).Intersect(star.Inflate(2)), Color.White);
                break;
            case ToyGlyph.Ant:
                // Legs start 16 apart at the body but end 22 apart, so the three pairs spread
                // outward.
                for (int i = -1; i <= 1; i++)
                {
                    c.Line(P(-8, 2 + i * 16), P(-36, -4 + i * 22), 3.5f, Ink).Line(P(8, 2 + i * 16), P(36, -4 + i * 22), 3.5f, Ink);
                }
                c.Line(P(-6, -34), P(-18, -54), 3, Ink).Line(P(6, -34), P(18, -54), 3, Ink)
                 .Part(Disc(0, -28, 13), Ink, 0.4f).Part(Oval(0, 0, 12, 15), Ink, 0.4f).Part(Oval(0, 32, 17, 22), Ink, 0.4f);
                break;
            case ToyGlyph.Globe:
                c.Part(Box(0, 44, 78, 20, 8), Wood, 0.3f).Part(Disc(0, -4, 46), Color.Hex("#BBDEFB").WithAlpha(0.9f), 0.9f)
                 .Flat(Poly(P(0, -30), P(-16, 8), P(16, 8)), Green).Flat(Box(0, 14, 6, 12, 1), Wood);
                foreach (var (x, y) in new[] { (-24f, -20f), (20f, -28f), (26f, 4f), (-28f, 10f), (6f, -40f) }) c.Flat(Disc(x, y, 3), Color.White);
                break;
            case ToyGlyph.Press:
                c.Part(Box(0, -48, 100, 16, 5), Color.Hex("#607D8B"), 0.3f).Part(Box(0, -26, 18, 30, 3), Silver, 0.6f)
                 .Part(Box(0, -6, 60, 12, 4), Color.Hex("#607D8B"), 0.3f).Part(Box(0, 26, 36, 40, 8), Red, 0.6f).Part(Box(0, 50, 104, 10, 4), Ink, 0.2f);
                break;
            case ToyGlyph.Pixels:
                // One string per row, where '1' is a filled cell. The column loop runs to 7
                // whatever the length, so a shorter string would throw. Adding row and column
                // moves the colours along diagonals.
                string[] heart = ["0110110", "1111111", "1111111", "0111110", "0011100", "0001000"];
                for (int row = 0; row < heart.Length; row++)
                for (int col = 0; col < 7; col++)
                    if (heart[row][col] == '1') c.Part(Box(-42 + col * 14, -34 + row * 14, 13, 13, 2), Rainbow[(row + col) % Rainbow.Length], 0);
                break;
            case ToyGlyph.Mug:
                // The handle is a whole ring drawn before the cup, which covers its left part.
                c.Line(P(-10, -40), P(-14, -56), 4, Color.White.WithAlpha(0.7f)).Line(P(8, -40), P(12, -58), 4, Color.White.WithAlpha(0.7f))
                 .Part(Ring(36, 6, 18, 8), Color.Hex("#F4F1EA"), 0.2f).Part(Box(-6, 8, 76, 80, 14), Color.Hex("#F4F1EA"), 0.5f)
                 .Flat(Oval(-6, -28, 36, 8), Color.Hex("#6D4C41")).Part(Disc(-18, -32, 9).Union(Disc(0, -34, 11), 4).Union(Disc(14, -30, 8), 4), Cream, 0.5f);
                break;
            case ToyGlyph.Palette:
                c.Part(Blob(P(0, 4), 50, 0.06f, 3, 8).Subtract(Disc(18, 22, 10)), Color.Hex("#F3D9B1"), 0.3f);
                for (int i = 0; i < 5; i++)
                {
                    // Angles run from 162 degrees in steps of 57.6, ending at 392.4, so the paints
                    // go from the left over the top to the lower right.
                    float a = MathF.PI * (0.9f + i * 0.32f);
                    c.Part(Disc(MathF.Cos(a) * 30, 4 + MathF.Sin(a) * 30, 9), Rainbow[i], 0.6f);
                }
                break;
            case ToyGlyph.Knife:
                c.Part(Ring(0, 0, 50, 14), Wood, 0.2f).Part(Turn(Poly(P(-7, 16), P(7, 16), P(7, -30), P(0, -52), P(-7, -30)), 30), Silver, 0.8f)
                 .Part(Turn(Box(0, 36, 16, 38, 6), 30), Color.Hex("#5D4037"), 0.3f);
                break;
            case ToyGlyph.TicTacToe:
                // Grid lines at plus and minus 17 put the cell centres at -34, 0 and 34, which is
                // where the marks sit.
                foreach (var v in new[] { -17f, 17f }) c.Line(P(v, -50), P(v, 50), 6, Cream).Line(P(-50, v), P(50, v), 6, Cream);
                c.Line(P(-44, -44), P(-24, -24), 8, Red).Line(P(-24, -44), P(-44, -24), 8, Red).Flat(Ring(0, 0, 12, 6), Blue)
                 .Line(P(24, 24), P(44, 44), 8, Red).Line(P(44, 24), P(24, 44), 8, Red).Flat(Ring(34, -34, 12, 6), Blue);
                break;
            case ToyGlyph.Soap:
                c.Part(Turn(Box(0, 10, 92, 58, 20), -8), Color.Hex("#F8BBD0"), 0.7f)
                 .Part(Disc(-28, -34, 10), Sky, 0.9f).Part(Disc(4, -42, 14), Sky, 0.9f).Part(Disc(32, -26, 8), Sky, 0.9f);
                break;
            case ToyGlyph.Melon:
                // All three layers share one centre and one cut at y = -14, so their flat tops
                // align; radii 58, 50 and 45 leave bands of 8 and 5 pixels.
                var slice = LowerHalf(Disc(0, -14, 58), -14);
                c.Part(slice, Color.Hex("#43A047"), 0.2f).Flat(LowerHalf(Disc(0, -14, 50), -14), Color.Hex("#C8E6C9"))
                 .Flat(LowerHalf(Disc(0, -14, 45), -14), Color.Hex("#EF5350"));
                foreach (var (x, y) in new[] { (-22f, 4f), (0f, 12f), (22f, 4f), (-10f, 24f), (12f, 26f) }) c.Flat(Oval(x, y, 3, 5), Ink);
                break;
            case ToyGlyph.Polish:
                c.Part(Box(0, -34, 22, 40, 6), Ink, 0.5f).Part(Box(0, 20, 64, 68, 18), Color.Hex("#EC407A"), 0.9f);
                break;
            case ToyGlyph.Lipstick:
                c.Part(Poly(P(-14, -10), P(14, -26), P(14, 0), P(-14, 0)).Inflate(3), Color.Hex("#D81B60"), 0.7f)
                 .Part(Box(0, 8, 36, 18, 3), Color.Hex("#FFD54F"), 0.7f).Part(Box(0, 36, 44, 40, 6), Color.Hex("#FFCA28"), 0.5f);
                break;
            case ToyGlyph.Butter:
                c.Part(Oval(0, 30, 56, 16), Color.White, 0.3f).Part(Box(-8, 8, 64, 38, 8), Color.Hex("#FFE082"), 0.6f)
                 .Part(UpperHalf(Ring(28, -18, 18, 9), -18), Color.Hex("#FFD54F"), 0.6f);
                break;
        }
    }

    /// <summary>
    /// Teeth are sized from the radius. Each runs from 0.68 to 1.04 of it, so it overlaps the disc
    /// of 0.78 and reaches slightly past the radius given: 52 for 50. The hole is cut last, after
    /// all teeth are joined.
    /// </summary>
    private static void Gear(IconCanvas c, float x, float y, float radius, int teeth, Color color)
    {
        var gear = Disc(x, y, radius * 0.78f);
        for (int i = 0; i < teeth; i++)
            gear = gear.Union(Turn(Box(x, y - radius * 0.86f, radius * 0.34f, radius * 0.36f, 4), i * 360f / teeth, x, y));
        c.Part(gear.Subtract(Disc(x, y, radius * 0.28f)), color);
    }

    /// <summary>
    /// r is half the width; the height is 1.2 times that. The string goes first so the body covers
    /// its top. The knot's point at 1.05 r lies inside the oval and its base hangs to 1.35 r,
    /// joining both into one shape.
    /// </summary>
    private static void Balloon(IconCanvas c, float x, float y, float r, Color color)
    {
        c.Line(P(x, y + r * 1.2f), P(x + r * 0.2f, y + r * 2.6f), 2, Ink)
         .Part(Oval(x, y, r, r * 1.2f).Union(Poly(P(x - r * 0.25f, y + r * 1.35f), P(x + r * 0.25f, y + r * 1.35f), P(x, y + r * 1.05f)), 2), color, 0.8f);
    }

    /// <summary>
    /// x and y mark the middle of the face, not of the body. The mouth is a ring cut through its
    /// own centre at y + 4, so both uses of that number must move together to keep the smile.
    /// </summary>
    private static void Face(IconCanvas c, float x, float y)
    {
        c.Flat(Disc(x - 16, y - 6, 5), Ink).Flat(Disc(x + 16, y - 6, 5), Ink)
         .Flat(LowerHalf(Ring(x, y + 4, 10, 3.5f), y + 4), Ink)
         .Flat(Oval(x - 28, y + 6, 7, 4), Color.Hex("#FF8FA3").WithAlpha(0.7f), 3).Flat(Oval(x + 28, y + 6, 7, 4), Color.Hex("#FF8FA3").WithAlpha(0.7f), 3);
    }

}
