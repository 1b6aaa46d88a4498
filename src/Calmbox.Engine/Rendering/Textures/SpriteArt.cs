/*
 * Turns short painting recipes into shared textures. A public method passes its canvas size,
 * colours and a painting callback to Cached, which builds the key and asks the shared cache; the
 * callback runs only when no live texture is stored under that key. Inside a callback each call
 * composites over the earlier ones, so order is depth: typically shadow, then body, then lines and
 * gloss. Coordinates are literal pixels of the recipe's own canvas, so changing a canvas size
 * means moving the shapes too. The cache keeps the callback and may run it again after letting a
 * texture go, so a recipe must depend only on its arguments and fixed constants.
 */
using System.Numerics;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Engine;

/// <summary>
/// Ready-made toy sprites, painted on first use into <see cref="TextureCache.Shared"/> and shared after
/// that. Each recipe's key names the recipe and its arguments, so equal arguments give the same instance.
/// Pictures leave a transparent margin for their soft shadow.
/// </summary>
public static class SpriteArt
{
    /// <summary>
    /// Colour of the balloon's string, used there at 60% alpha.
    /// </summary>
    private static readonly Color Ink = Color.Hex("#3B2F45");

    /// <summary>A glossy bubble-wrap bubble; popped, it is a flattened, crinkled disc.</summary>
    public static Texture Bubble(Color tint, bool popped) =>
        Cached($"bubble/{popped}", 160, 160, [tint], p => { if (popped) PoppedBubble(p, tint); else WholeBubble(p, tint); });

    public static Texture Ball(Color color) => Cached("ball", 160, 160, [color], p =>
    {
        // The ball spans 16 to 144 across and 12 to 140 down, so 20 pixels stay free below it
        // against 12 above.
        var centre = new Vector2(80, 76);
        Finish(p, Shape.Circle(centre, 64), color, SphereLit(centre, 64, color));
    });

    /// <summary>A round push button seen from above at a slight angle: a bezel, the cap's side and the cap.</summary>
    public static Texture Button(Color color) => Cached("button", 160, 160, [color], p =>
    {
        // Spans 12 to 148 on both axes, the same 12 and 148 that the collar's vertical gradient
        // below runs between; change them together.
        var bezel = Shape.Circle(new Vector2(80, 80), 68);
        Shadow(p, bezel);
        // A pale plastic collar in the button's own hue.
        var ring = Lighten(color, 0.72f);
        Body(p, bezel, Darken(color, 0.2f), Paint.Vertical(12, 148, Lighten(ring, 0.5f), Darken(ring, 0.12f)));
        // The button's side is a disc of the cap's radius set 10 pixels lower. The cap then covers
        // all but a crescent at the bottom, between y 132 and 142 at its deepest.
        p.Fill(Shape.Circle(new Vector2(80, 86), 56), Darken(color, 0.38f));
        var cap = Shape.Circle(new Vector2(80, 76), 56);
        p.Fill(cap, TopLit(cap, color));
        // A faint ring well inside the cap's radius of 56, suggesting a dished top.
        p.Stroke(Shape.Circle(new Vector2(80, 76), 40), 2.5f, Lighten(color, 0.35f).WithAlpha(0.45f));
        RimLight(p, cap);
        Gloss(p, cap, 0.75f);
    });

    /// <summary>A rounded card or panel of the given size, with a light top edge.</summary>
    public static Texture RoundedPanel(Color color, int width, int height, int radius) =>
        Cached($"panel/{width}x{height}/{radius}", width, height, [color], p =>
        {
            // The margin is 6% of the shorter side but at least 4 pixels. It is split unevenly,
            // 0.7 of it above and 1.4 below: a 200 x 100 panel gets a margin of 6, so it starts at
            // y 4.2 and ends at 91.6, leaving 8.4 below.
            float margin = MathF.Max(4f, MathF.Min(width, height) * 0.06f);
            var panel = Shape.RoundedRect(margin, margin * 0.7f, width - 2 * margin, height - 2.1f * margin, radius);
            Shadow(p, panel, 0.22f);
            Body(p, panel, color, TopLit(panel, color));
            var top = Shape.RoundedRect(panel.Min.X, panel.Min.Y, panel.Max.X - panel.Min.X, (panel.Max.Y - panel.Min.Y) * 0.45f, radius);
            // The highlight covers the top 45% of the panel, and the clip shape, shrunk by 3
            // pixels, keeps it off the panel's edge.
            p.Gloss(top, 0.35f, panel.Inflate(-3f));
        });

    /// <summary>
    /// Inflating adds 7 pixels all round, so the points reach about 67 from the centre. That still
    /// leaves at least 9 pixels to the nearest canvas edge.
    /// </summary>
    public static Texture Star(Color color) => Cached("star", 160, 160, [color], p =>
        Finish(p, Shape.Star(new Vector2(80, 84), 60, 27, 5).Inflate(7), color));

    public static Texture Heart(Color color) => Cached("heart", 160, 160, [color], p =>
        Finish(p, ArtShapes.Heart(new Vector2(80, 78), 62).Inflate(2), color));

    /// <summary>A plain disc with a soft edge, for dots, particles and tinting.</summary>
    public static Texture Circle(Color color) => Cached("circle", 128, 128, [color], p =>
        p.Fill(Shape.Circle(new Vector2(64, 64), 60), color, 3f));

    /// <summary>A vertical background gradient filling the whole texture.</summary>
    public static Texture Gradient(Color top, Color bottom, int width, int height) =>
        Cached($"gradient/{width}x{height}", width, height, [top, bottom], p => p.FillRectVertical(0, 0, width, height, top, bottom));

    /// <summary>A knife standing blade up, 72 x 256: steel blade with a bright bevel, guard, riveted handle.</summary>
    public static Texture Knife(Color blade, Color handle) => Cached("knife", 72, 256, [blade, handle], p =>
    {
        var steel = ArtShapes.KnifeBlade(22, 52, 8, 156);
        // The parts overlap so that no gap shows: the guard covers y 150 to 164, across the
        // blade's end at 156 and the grip's start at 160, and the pommel covers 228 to 248, across
        // the grip's end at 236.
        var guard = Shape.RoundedRect(10, 150, 52, 14, 7);
        var grip = Shape.RoundedRect(21, 160, 30, 76, 11);
        var pommel = Shape.Circle(new Vector2(36, 238), 10);
        // One shadow is cast for the joined silhouette. Separate shadows would add up where the
        // parts overlap and darken parts already painted.
        Shadow(p, steel.Union(guard).Union(grip).Union(pommel), 0.25f);

        Body(p, steel, blade, Paint.Linear(new Vector2(22, 0), new Vector2(52, 0), Lighten(blade, 0.45f), Darken(blade, 0.15f)));
        // Cutting away a copy moved 8 pixels left leaves a strip up to 8 pixels wide along the
        // blade's right side.
        var bevel = steel.Subtract(steel.Translate(new Vector2(-8, 0)));
        p.Fill(bevel, Paint.Vertical(8, 156, Color.White.WithAlpha(0.75f), Lighten(blade, 0.3f).WithAlpha(0.6f)));
        p.Line(26, 40, 26, 148, 3, Color.White.WithAlpha(0.45f));

        var metal = Darken(blade, 0.3f);
        Cylinder(p, grip, handle);
        // Two rivets, each a dark disc with a smaller shaded one on top, which leaves a 1.3 pixel
        // dark ring.
        foreach (var y in new[] { 182f, 212f })
        {
            p.FillCircle(36, y, 4.5f, Darken(metal, 0.3f));
            p.FillCircle(36, y, 3.2f, SphereLit(new Vector2(36, y), 3.2f, Lighten(blade, 0.2f)));
        }
        // Guard and pommel come after blade and grip, because they hide the joints.
        Cylinder(p, guard, metal);
        Body(p, pommel, metal, SphereLit(pommel.Min + new Vector2(10), 10, metal));
    });

    /// <summary>A shiny red apple with a stem and a leaf.</summary>
    public static Texture Apple() => Cached("apple", 160, 160, [], p =>
    {
        var red = Color.Hex("#E23A2E");
        var body = ArtShapes.Apple(new Vector2(80, 88), 62);
        Shadow(p, body);
        // The gradient's centre lies up and to the left of the apple's centre, so the bright side
        // faces that way.
        Body(p, body, red, Paint.Radial(new Vector2(56, 66), 96, Color.Hex("#FF7A5C"), Color.Hex("#A8141C")));
        // The soft dark hollow goes on before the stem, whose lower end at y 44 then appears to
        // rise out of it.
        p.Fill(Shape.Ellipse(new Vector2(80, 40), new Vector2(12, 5)), Darken(red, 0.45f).WithAlpha(0.5f), 4f);
        var stem = Shape.Capsule(new Vector2(80, 44), new Vector2(86, 18), 7);
        p.Outline(stem, 2, Darken(Color.Hex("#7A4B2A"), 0.4f));
        p.Fill(stem, Paint.Linear(new Vector2(76, 0), new Vector2(88, 0), Color.Hex("#9C6A3F"), Color.Hex("#5E3A1E")));
        LeafOn(p, new Vector2(88, 28), new Vector2(132, 14), 22, Color.Hex("#5DBB4A"));
        Gloss(p, body, 0.8f);
    });

    /// <summary>A log target seen from its cut end: <paramref name="wood"/> face with growth rings inside <paramref name="bark"/>.</summary>
    public static Texture WoodWheel(Color wood, Color bark) => Cached("woodwheel", 256, 256, [wood, bark], p =>
    {
        var centre = new Vector2(128, 124);
        var rim = Shape.Blob(centre, 112, 0.012f, 23, 7);
        Shadow(p, rim);
        Body(p, rim, bark, TopLit(rim, bark));
        for (int i = 0; i < 24; i++)
        {
            // Marks sit 15 degrees apart, turned by a small fixed offset. They run from radius 101
            // to 109, inside the bark between the face at about 96 and the rim at about 112.
            float a = i * MathF.Tau / 24 + 0.13f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(centre.X + dir.X * 101, centre.Y + dir.Y * 101, centre.X + dir.X * 109, centre.Y + dir.Y * 109, 2.5f, Darken(bark, 0.35f).WithAlpha(0.6f));
        }
        var face = Shape.Blob(centre, 96, 0.01f, 9, 3);
        p.Fill(face, Paint.Radial(centre - new Vector2(18, 22), 120, Lighten(wood, 0.2f), Darken(wood, 0.12f)));
        p.Fill(face.InnerBand(8), Darken(wood, 0.4f).WithAlpha(0.35f), 8f);
        // Rings at radius 14, 28 and so on to 84, inside the face. Even rings are thicker, and
        // each has its own seed (12 to 17), so they wobble differently but come out the same on
        // every painting.
        for (int i = 1; i <= 6; i++)
            p.Stroke(Shape.Blob(centre, i * 14f, 0.05f, 4, 11 + i), i % 2 == 0 ? 3f : 1.8f, Darken(wood, 0.28f).WithAlpha(0.55f));
        p.Line(centre.X + 8, centre.Y - 10, centre.X + 34, centre.Y - 52, 2.5f, Darken(wood, 0.45f).WithAlpha(0.7f));
        p.Line(centre.X - 12, centre.Y + 14, centre.X - 44, centre.Y + 40, 2f, Darken(wood, 0.45f).WithAlpha(0.6f));
        p.FillCircle(centre.X, centre.Y, 5, Darken(wood, 0.4f));
        Gloss(p, face, 0.25f);
    });

    /// <summary>A toothed metal-look gear with a hub hole and lightening holes.</summary>
    public static Texture Gear(Color color, int teeth) => Cached($"gear/{teeth}", 192, 192, [color], p =>
    {
        var centre = new Vector2(96, 92);
        var gear = ArtShapes.Gear(centre, 84, teeth, 16);
        // Five holes, 72 degrees apart with the first at the top, are cut before Finish so that it
        // works on the pierced shape. They span radius 30 to 54, which keeps them clear of the
        // rings stroked at 22 and 62.
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            gear = gear.Subtract(Shape.Circle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 42, 12));
        }
        Finish(p, gear, color);
        p.Stroke(Shape.Circle(centre, 62), 3, Darken(color, 0.3f).WithAlpha(0.5f));
        p.Stroke(Shape.Circle(centre, 22), 4, Lighten(color, 0.3f).WithAlpha(0.6f));
    });

    /// <summary>A party balloon with a knot and a short string, 160 x 224.</summary>
    public static Texture Balloon(Color color) => Cached("balloon", 160, 224, [color], p =>
    {
        var body = ArtShapes.Balloon(new Vector2(80, 86), new Vector2(60, 72));
        var knot = Shape.Polygon([new Vector2(71, 176), new Vector2(89, 176), new Vector2(80, 162)]).Inflate(2.5f);
        // The string is ten straight pieces from y 178 to 222, each starting where the last ended,
        // following a sine 5 pixels to either side. It is painted first so that the knot, whose
        // lower edge reaches 178.5, hides its top end.
        for (int i = 0; i < 10; i++)
        {
            float y0 = 178 + i * 4.4f, y1 = y0 + 4.4f;
            p.Line(80 + 5 * MathF.Sin(y0 * 0.16f), y0, 80 + 5 * MathF.Sin(y1 * 0.16f), y1, 2, Ink.WithAlpha(0.6f));
        }
        Shadow(p, body.Union(knot));
        Body(p, knot, color, Darken(color, 0.2f));
        Body(p, body, color, SphereLit(new Vector2(80, 86), 72, color));
        Gloss(p, body, 0.8f);
        p.FillEllipse(122, 104, 4, 9, Color.White.WithAlpha(0.35f));
    });

    public static Texture Leaf(Color color) => Cached("leaf", 160, 160, [color], p =>
        LeafOn(p, new Vector2(30, 130), new Vector2(138, 26), 64, color));

    /// <summary>Six overlapping petals around a seeded golden centre.</summary>
    public static Texture Flower(Color color) => Cached("flower", 160, 160, [color], p =>
    {
        var centre = new Vector2(80, 78);
        var petals = new Shape[6];
        for (int i = 0; i < petals.Length; i++)
            petals[i] = ArtShapes.Petal(centre, i * MathF.Tau / petals.Length - MathF.PI / 2, 38, new Vector2(32, 22));
        // The union serves the shadow and the outline width, so the flower casts one shadow and
        // all petals get the same line.
        var all = petals.Aggregate((a, b) => a.Union(b));
        Shadow(p, all);
        var petalPaint = Paint.Radial(centre, 74, Lighten(color, 0.5f), Darken(color, 0.1f));
        // Each petal is outlined and filled before the next. The outline lies outside its petal,
        // so it falls on the neighbours already painted and separates them; outlining all first
        // would let the fills cover those lines.
        foreach (var petal in petals)
        {
            p.Outline(petal, OutlineWidth(all) * 0.8f, Darken(color, 0.45f));
            p.Fill(petal, petalPaint);
        }
        var heart = Shape.Circle(centre, 23);
        Body(p, heart, Color.Hex("#FFC23A"), SphereLit(centre, 23, Color.Hex("#FFC23A")));
        // The square root spaces the seeds evenly by area. The radius grows from about 3.2 to
        // 16.5, so with their own 1.8 the seeds stay inside the centre's 23.
        for (int i = 0; i < 14; i++)
        {
            // Golden-angle spiral, the way real seed heads pack.
            float a = i * 2.39996f, r = 4.5f * MathF.Sqrt(i + 0.5f);
            p.FillCircle(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r, 1.8f, Color.Hex("#C7771A").WithAlpha(0.7f));
        }
        Gloss(p, heart, 0.7f);
    });

    private static void WholeBubble(TexturePainter p, Color tint)
    {
        var centre = new Vector2(80, 78);
        var dome = Shape.Circle(centre, 62);
        Shadow(p, dome, 0.22f);
        // This band lies outside the dome, so the translucent fill that follows has no dark line
        // showing through it.
        p.Outline(dome, 2.5f, Darken(tint, 0.35f).WithAlpha(0.9f));
        // Clear plastic: thin in the middle, denser toward the rim where light crosses more of it.
        p.Fill(dome, Paint.Radial(centre - new Vector2(10, 14), 72, Lighten(tint, 0.6f).WithAlpha(0.5f), tint.WithAlpha(0.92f)));
        p.Fill(dome.InnerBand(10), Darken(tint, 0.25f).WithAlpha(0.35f), 10f);
        RimLight(p, dome, 0.55f);
        var glint = centre + new Vector2(-22, -27);
        // Rotating about the glint's own centre tilts it without moving it, and clipping to the
        // dome stops it spilling past the edge.
        p.Gloss(Shape.Ellipse(glint, new Vector2(28, 14)).Rotate(glint, -0.7f), 0.95f, dome);
        p.Fill(Shape.Ellipse(centre + new Vector2(31, 28), new Vector2(4, 8)).Rotate(centre + new Vector2(31, 28), -0.75f), Color.White.WithAlpha(0.5f), 2f);
    }

    private static void PoppedBubble(TexturePainter p, Color tint)
    {
        var centre = new Vector2(80, 82);
        // Spans y 22 to 142, matching the ends of the gradient below.
        var flange = Shape.Circle(centre, 60);
        Shadow(p, flange, 0.12f);
        Body(p, flange, tint, Paint.Vertical(22, 142, Lighten(tint, 0.25f).WithAlpha(0.85f), tint.WithAlpha(0.85f)));
        // The collapsed film: a crumpled, sunken patch with ridges catching the light.
        var film = Shape.Blob(centre, 44, 0.13f, 7, 5);
        p.Fill(film, Paint.Radial(centre, 48, Darken(tint, 0.35f).WithAlpha(0.9f), Darken(tint, 0.15f).WithAlpha(0.9f)));
        p.Stroke(film, 2f, Darken(tint, 0.45f).WithAlpha(0.6f));
        // The fixed seed makes a repainted texture show the same creases. Values are drawn in
        // sequence, four per crease, so adding or reordering a draw changes every crease after it.
        var random = new Random(17);
        for (int i = 0; i < 7; i++)
        {
            // The jitter of up to 0.6 radians is less than the step of about 0.9, so the creases
            // keep their order around the disc. Each one bends at the middle point, turned 0.3
            // forward, and ends turned 0.1 back.
            float a = i * MathF.Tau / 7 + random.NextSingle() * 0.6f;
            var from = centre + Polar(a, 6 + random.NextSingle() * 8);
            var bend = centre + Polar(a + 0.3f, 20 + random.NextSingle() * 6);
            var to = centre + Polar(a - 0.1f, 34 + random.NextSingle() * 6);
            Crease(p, from, bend, tint);
            Crease(p, bend, to, tint);
        }
        Gloss(p, flange, 0.3f);
    }

    /// <summary>
    /// Since y points down, angles grow clockwise on screen and -π/2 points up.
    /// </summary>
    private static Vector2 Polar(float angle, float radius) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;

    /// <summary>A fold: a dark valley with a bright ridge beside it.</summary>
    private static void Crease(TexturePainter p, Vector2 from, Vector2 to, Color tint)
    {
        // The dark line is wider, shifted right and down, and painted first, so the bright ridge
        // stays whole on top of it.
        p.Line(from.X + 1.2f, from.Y + 1.2f, to.X + 1.2f, to.Y + 1.2f, 2.5f, Darken(tint, 0.55f).WithAlpha(0.45f));
        p.Line(from.X, from.Y, to.X, to.Y, 1.6f, Lighten(tint, 0.65f).WithAlpha(0.6f));
    }

    /// <summary>
    /// Paints a leaf with its own shadow, stalk and veins, sized from the width so that it suits
    /// both a full sprite and the apple's small leaf. The two points must differ, since normalizing
    /// a zero axis gives NaN coordinates.
    /// </summary>
    private static void LeafOn(TexturePainter p, Vector2 stemEnd, Vector2 tip, float width, Color color)
    {
        var leaf = ArtShapes.Leaf(stemEnd, tip, width);
        var axis = tip - stemEnd;
        // The stalk reaches back from the leaf by 0.3 of the width, 19.2 pixels for a width of 64.
        var back = stemEnd - Vector2.Normalize(axis) * width * 0.3f;
        Shadow(p, leaf, 0.2f);
        // Minimum widths keep lines visible on small leaves: at width 64 the stalk is 5.76 thick,
        // while at 22 it would be 1.98 and is raised to 3. It is painted before the body, which
        // covers the join.
        p.Line(back.X, back.Y, stemEnd.X, stemEnd.Y, MathF.Max(3f, width * 0.09f), Darken(color, 0.35f));
        Body(p, leaf, color, Paint.Linear(stemEnd, tip, Darken(color, 0.12f), Lighten(color, 0.3f)));
        var vein = Lighten(color, 0.55f).WithAlpha(0.75f);
        var along = stemEnd + axis * 0.9f;
        p.Line(stemEnd.X, stemEnd.Y, along.X, along.Y, MathF.Max(1.5f, width * 0.05f), vein);
        // A vector at right angles to the axis, 0.32 of the width long; its negative serves the
        // other side.
        var side = Vector2.Normalize(new Vector2(-axis.Y, axis.X)) * width * 0.32f;
        // Pairs of side veins leave the axis at 18, 36, 54 and 72% of its length, and each ends
        // 10% further along, so they slant toward the tip.
        for (int i = 1; i <= 4; i++)
        {
            var root = stemEnd + axis * (i * 0.18f);
            foreach (var s in new[] { side, -side })
            {
                var end = root + s + axis * 0.1f;
                p.Line(root.X, root.Y, end.X, end.Y, MathF.Max(1f, width * 0.03f), vein.WithAlpha(0.5f));
            }
        }
        Gloss(p, leaf, 0.45f);
    }

    /// <summary>Shading for a horizontal cylinder seen side-on (handles, guards): light left, dark right.</summary>
    private static void Cylinder(TexturePainter p, Shape s, Color color) =>
        Body(p, s, color, Paint.Linear(new Vector2(s.Min.X, 0), new Vector2(s.Max.X, 0), Lighten(color, 0.3f), Darken(color, 0.3f)));

    /// <summary>
    /// Whatever changes the picture must be in the recipe name or the colours, or two pictures
    /// would share one texture. A variable size belongs in the name as well, because the cache
    /// throws when a known key is asked for at another size.
    /// </summary>
    private static Texture Cached(string recipe, int width, int height, Color[] colors, Action<TexturePainter> paint)
    {
        // Colours are appended in array order, so swapping two of them gives another key. An empty
        // array adds nothing, as in "art/apple".
        var key = "art/" + recipe + string.Concat(colors.Select(c => "/" + HexKey(c)));
        return TextureCache.Shared.GetOrCreate(key, width, height, paint);
    }

    /// <summary>
    /// Writes a colour as eight hex digits, alpha last, after clamping and rounding each channel to
    /// a byte. Colours that round alike share a texture: 0.5 and 0.501 both become 128, "80", and
    /// whichever is asked for first is the one painted.
    /// </summary>
    private static string HexKey(Color c)
    {
        static int B(float v) => (int)MathF.Round(MathUtil.Clamp01(v) * 255f);
        return $"{B(c.R):x2}{B(c.G):x2}{B(c.B):x2}{B(c.A):x2}";
    }
}
