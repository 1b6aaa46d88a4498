using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The shaving toy's pictures: a friendly face, three layers of stubble over the jaw, and the razor.</summary>
public static class ShaveArt
{
    /// <summary>
    /// ShavingScene also draws the razor's strokes in this colour, which is why a stroke over the
    /// stubble looks like bare face.
    /// </summary>
    public static readonly Color Skin = Color.Hex("#F6C9A4");

    public static Texture Face() => TextureCache.Shared.GetOrCreate("shave/face", 300, 320, p =>
    {
        var ink = Color.Hex("#5A3B2A");
        // The ears go first so that the head, painted next, covers their inner halves.
        foreach (float x in new[] { 22f, 278f }) ToyPaint.Outlined(p, Shape.Ellipse(new Vector2(x, 168), new Vector2(24, 36)), Skin, ToyPaint.Darken(Skin, 0.35f), 3f);
        var head = Shape.Ellipse(new Vector2(150, 166), new Vector2(130, 148));
        ToyPaint.Shadow(p, head, 8f, 0.25f);
        ToyPaint.Outlined(p, head, Skin, ToyPaint.Darken(Skin, 0.35f), 3f);
        p.Fill(Shape.Ellipse(new Vector2(150, 40), new Vector2(118, 40)).Union(Shape.Ellipse(new Vector2(60, 70), new Vector2(40, 36))), Color.Hex("#4A3226"));
        foreach (float x in new[] { 105f, 195f })
        {
            p.FillCircle(x, 128, 16, Color.White);
            p.FillCircle(x + 3, 131, 8, ink);
            p.Line(x - 20, 100, x + 18, 96, 6f, Color.Hex("#4A3226"));
        }
        p.Fill(Shape.Ellipse(new Vector2(150, 170), new Vector2(14, 20)), ToyPaint.Darken(Skin, 0.1f));
    });

    /// <summary>The smile, apart from the face so the shaved strokes pass under it.</summary>
    public static Texture Smile() => TextureCache.Shared.GetOrCreate("shave/smile", 300, 320, p =>
        p.Stroke(Shape.Ellipse(new Vector2(150, 226), new Vector2(34, 16)).Subtract(Shape.RoundedRect(100, 200, 100, 26, 0)), 4f, Color.Hex("#5A3B2A")));

    /// <summary>The face's closed eyelids, for a blink.</summary>
    public static Texture Eyelids() => TextureCache.Shared.GetOrCreate("shave/lids", 300, 320, p =>
    {
        foreach (float x in new[] { 105f, 195f })
        {
            p.FillCircle(x, 128, 18, ToyPaint.Darken(Skin, 0.05f));
            p.Stroke(Shape.Ellipse(new Vector2(x, 126), new Vector2(15, 8)).Intersect(Shape.RoundedRect(x - 18, 128, 36, 12, 0)), 3f, Color.Hex("#5A3B2A"));
        }
    });

    /// <summary>The freshly shaved face's grin: a wide open smile with rosy cheeks.</summary>
    public static Texture Grin() => TextureCache.Shared.GetOrCreate("shave/grin", 300, 320, p =>
    {
        var mouth = Shape.Ellipse(new Vector2(150, 222), new Vector2(40, 24)).Subtract(Shape.RoundedRect(100, 180, 100, 42, 0));
        p.Fill(mouth, Color.Hex("#8A3B3B"));
        p.Fill(Shape.Ellipse(new Vector2(150, 238), new Vector2(18, 8)).Intersect(mouth), Color.Hex("#F28B82"));
        p.Stroke(mouth, 3f, Color.Hex("#5A3B2A"));
        foreach (float x in new[] { 88f, 212f }) p.FillCircle(x, 196, 18, Color.Hex("#F28B82").WithAlpha(0.5f));
    });

    /// <summary>Where the stubble grows: the jaw below the cheeks, inside the face's outline.</summary>
    private static Shape Jaw() =>
        Shape.Ellipse(new Vector2(150, 166), new Vector2(124, 142)).Subtract(Shape.Ellipse(new Vector2(150, 96), new Vector2(140, 110)));

    /// <summary>What the razor shaves: the jaw, a little wider than the stubble on it, so no dot is left half cut.</summary>
    public static Texture ShavedArea() => TextureCache.Shared.GetOrCreate("shave/shaved-area", 300, 320, p => p.Fill(Jaw().Inflate(3f), Color.White));

    /// <summary>One layer of stubble dots over the jaw; the layers are sown apart so together they read as dense.</summary>
    public static Texture Stubble(int layer) => TextureCache.Shared.GetOrCreate("shave/stubble" + layer, 300, 320, p =>
    {
        var random = new Random(70 + layer);
        var jaw = Jaw();
        var dot = Color.Hex("#3B3431").WithAlpha(0.55f + 0.1f * layer);
        for (int i = 0; i < 700; i++)
        {
            var at = new Vector2(random.NextSingle() * 300, 150 + random.NextSingle() * 170);
            if (jaw.Distance(at) > -2f) continue;
            if (Vector2.Distance(at, new Vector2(150, 226)) < 30f) continue; // the mouth stays clear
            p.FillCircle(at.X, at.Y, 1.4f + random.NextSingle() * 0.8f, dot);
        }
    });

    /// <summary>
    /// A thick lather of round bubbly puffs over the stubble, inside what the razor shaves (so a pass takes it all)
    /// and clear of the mouth; the stubble's dark dots peek out at its edge.
    /// </summary>
    public static Texture Foam() => TextureCache.Shared.GetOrCreate("shave/foam", 300, 320, p =>
    {
        var random = new Random(52);
        var mouth = Shape.Circle(new Vector2(150, 226), 38f);
        var room = Jaw().Inflate(-8f).Subtract(mouth);
        var puffs = new List<Shape>();
        for (int tries = 0; tries < 600 && puffs.Count < 90; tries++)
        {
            var at = new Vector2(random.NextSingle() * 300, 150 + random.NextSingle() * 170);
            if (room.Distance(at) > 0f) continue;
            puffs.Add(Shape.Circle(at, 9f + random.NextSingle() * 9f));
        }
        var foam = puffs[0];
        for (int i = 1; i < puffs.Count; i++) foam = foam.Union(puffs[i], 4f);
        // The puffs round off its edge, but it stays on the jaw, where the razor's skin covers all of it.
        foam = foam.Intersect(Jaw().Inflate(1f).Subtract(mouth));
        p.Fill(foam, Color.Hex("#E4ECF2").WithAlpha(0.97f));
        // Each puff lit from the upper left, the later ones lying over the earlier, so the lather looks heaped.
        foreach (var puff in puffs)
        {
            var (centre, radius) = ((puff.Min + puff.Max) / 2f, (puff.Max.X - puff.Min.X) / 2f);
            p.Fill(puff.Inflate(-1.5f).Intersect(foam), Paint.Radial(centre - new Vector2(0.35f, 0.4f) * radius, radius * 1.5f, Color.White, Color.Hex("#D5DFE8")), 2f);
        }
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(random.NextSingle() * 300, 150 + random.NextSingle() * 170);
            if (foam.Distance(at) > -4f) continue;
            float r = 1.5f + random.NextSingle() * 2f;
            p.Stroke(Shape.Circle(at, r), 1f, Color.Hex("#B9C8D6").WithAlpha(0.8f));
            p.FillCircle(at.X - r * 0.4f, at.Y - r * 0.4f, r * 0.35f, Color.White);
        }
    });

    public static Texture Razor() => TextureCache.Shared.GetOrCreate("shave/razor", 120, 220, p =>
    {
        var handle = Shape.RoundedRect(44, 60, 32, 150, 16);
        ToyPaint.Outlined(p, handle, ToyPaint.SideLit(handle, Color.Hex("#5AA9E6")), Color.Hex("#2E6A99"), 3f);
        var head = Shape.RoundedRect(8, 8, 104, 56, 16);
        ToyPaint.Shadow(p, head, 5f, 0.25f);
        ToyPaint.Outlined(p, head, ToyPaint.TopLit(head, Color.Hex("#DCE4EA")), Color.Hex("#7C8A96"), 3f);
        // The middle blade, at y = 34, is 76 pixels above the picture's centre. At 1.1 units per
        // 120 pixels that is about 0.70, close to ShavingScene.BladeReach, so move the two
        // together.
        for (int i = 0; i < 3; i++) p.Line(18, 22 + i * 12, 102, 22 + i * 12, 3f, Color.Hex("#8D99A4"));
    });
}
