using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The free-ball toy's pictures: soft balls with little faces, and the candy-tube dispenser they drop
/// from, painted once into the shared texture cache.
/// </summary>
public static class FreeBallArt
{
    public static readonly Color[] BallColors =
    {
        Color.Hex("#FF8FAB"), Color.Hex("#FFC857"), Color.Hex("#7FD8BE"),
        Color.Hex("#8EC5FF"), Color.Hex("#C3A6FF"), Color.Hex("#FF9F6E"),
    };

    private static readonly Color Ink = Color.Hex("#3B2F45");

    /// <summary>A soft ball with a face; each mood (0..5) smiles, winks or gasps differently.</summary>
    public static Texture Ball(int mood) => TextureCache.Shared.GetOrCreate($"freeball/ball/{mood}", 160, 160, p =>
    {
        var colour = BallColors[mood % BallColors.Length];
        var centre = new Vector2(80, 78);
        var body = Shape.Circle(centre, 64);
        p.SoftShadow(body, new Vector2(0, 4), 8, new Color(0.1f, 0.08f, 0.15f, 0.25f));
        ToyPaint.Outlined(p, body, Paint.Radial(centre - new Vector2(22, 28), 100, ToyPaint.Lighten(colour, 0.45f), ToyPaint.Darken(colour, 0.12f)), ToyPaint.Darken(colour, 0.45f), 3f);
        p.Fill(body.Inflate(-2f).InnerBand(4f), Color.White.WithAlpha(0.25f), 3f);
        Face(p, centre + new Vector2(0, 6), mood);
        p.Gloss(Shape.Ellipse(centre + new Vector2(-22, -32), new Vector2(22, 11)).Rotate(centre + new Vector2(-22, -32), -0.5f), 0.8f, body);
    });

    private static void Face(TexturePainter p, Vector2 c, int mood)
    {
        var cheek = Color.Hex("#FF5C8A").WithAlpha(0.3f);
        p.Fill(Shape.Ellipse(c + new Vector2(-30, 10), new Vector2(11, 7)), cheek, 4f);
        p.Fill(Shape.Ellipse(c + new Vector2(30, 10), new Vector2(11, 7)), cheek, 4f);
        bool wink = mood % 3 == 1;
        Eye(p, c + new Vector2(-18, -8), false);
        Eye(p, c + new Vector2(18, -8), wink);
        if (mood % 3 == 2)
        {
            p.Fill(Shape.Ellipse(c + new Vector2(0, 16), new Vector2(7, 9)), Ink);
            p.Fill(Shape.Ellipse(c + new Vector2(0, 20), new Vector2(4, 3)), Color.Hex("#FF7A9A"));
        }
        else
        {
            // A smile: the lower half of a ring.
            var ring = Shape.Circle(c + new Vector2(0, 6), 13).InnerBand(4f);
            var lower = Shape.RoundedRect(c.X - 20, c.Y + 8, 40, 20, 2);
            p.Fill(ring.Intersect(lower), Ink);
        }
    }

    private static void Eye(TexturePainter p, Vector2 at, bool wink)
    {
        if (wink)
        {
            p.Line(at.X - 7, at.Y + 1, at.X + 7, at.Y + 1, 4f, Ink);
            return;
        }
        p.Fill(Shape.Ellipse(at, new Vector2(6.5f, 8.5f)), Ink);
        p.FillCircle(at.X - 2, at.Y - 3, 2.6f, Color.White);
    }

    /// <summary>A tall glass candy tube full of balls, a rounded cap on top and a chute at the bottom (200 x 320).</summary>
    public static Texture Dispenser() => TextureCache.Shared.GetOrCreate("freeball/dispenser", 200, 320, p =>
    {
        var red = Color.Hex("#FF6F91");
        var glass = Shape.RoundedRect(36, 40, 128, 200, 44);
        // Wider than a ball (about 96 px at the scene's scale), so a drop stays hidden until it leaves the mouth.
        var chute = Shape.RoundedRect(46, 228, 108, 78, 20);
        var cap = Shape.RoundedRect(28, 14, 144, 44, 22);
        p.SoftShadow(glass.Union(chute).Union(cap), new Vector2(0, 6), 10, new Color(0.1f, 0.08f, 0.15f, 0.3f));

        ToyPaint.Outlined(p, chute, Paint.Linear(new Vector2(46, 0), new Vector2(154, 0), ToyPaint.Lighten(red, 0.3f), ToyPaint.Darken(red, 0.2f)), ToyPaint.Darken(red, 0.45f), 3f);
        p.Fill(Shape.RoundedRect(62, 266, 76, 32, 14), ToyPaint.Darken(red, 0.55f));

        ToyPaint.Outlined(p, glass, Color.Hex("#EAF6FF").WithAlpha(0.55f), Color.Hex("#8FB7D9"), 3f);
        var random = new Random(2);
        for (int i = 0; i < 14; i++)
        {
            float x = 62 + (i % 3) * 38 + (random.NextSingle() - 0.5f) * 10, y = 222 - (i / 3) * 36 + (random.NextSingle() - 0.5f) * 8;
            var colour = BallColors[i % BallColors.Length];
            var ball = Shape.Circle(new Vector2(x, y), 18).Intersect(glass.Inflate(-4f));
            p.Fill(ball, Paint.Radial(new Vector2(x - 6, y - 7), 26, ToyPaint.Lighten(colour, 0.4f), ToyPaint.Darken(colour, 0.15f)));
            p.Stroke(ball, 1.5f, ToyPaint.Darken(colour, 0.4f).WithAlpha(0.7f));
        }
        p.Fill(glass.InnerBand(5f), Color.White.WithAlpha(0.35f), 4f);
        p.Gloss(Shape.RoundedRect(50, 56, 16, 150, 8), 0.8f, glass);

        ToyPaint.Outlined(p, cap, Paint.Vertical(14, 58, ToyPaint.Lighten(red, 0.35f), ToyPaint.Darken(red, 0.1f)), ToyPaint.Darken(red, 0.45f), 3f);
        p.Gloss(Shape.Ellipse(new Vector2(80, 26), new Vector2(40, 7)), 0.7f, cap);
    });

    /// <summary>
    /// A striped candy-shop awning for the top of the picture (256 x 80): pink and cream stripes, a rolled edge and a
    /// scalloped hem with a soft shadow under it.
    /// </summary>
    public static Texture Awning() => TextureCache.Shared.GetOrCreate("freeball/awning", 256, 80, p =>
    {
        var pink = Color.Hex("#FF8FAB");
        var cream = Color.Hex("#FFF4EC");
        const int stripes = 8, hem = 60;
        float width = 256f / stripes;
        var cloth = Shape.RoundedRect(-8, -8, 272, hem + 8, 4);
        for (int i = 0; i < stripes; i++)
            cloth = cloth.Union(Shape.Circle(new Vector2(width * (i + 0.5f), hem), width / 2f));
        p.SoftShadow(cloth, new Vector2(0, 5), 6, new Color(0.35f, 0.1f, 0.2f, 0.25f));
        p.Fill(cloth, cream);
        for (int i = 0; i < stripes; i += 2)
        {
            var stripe = Shape.RoundedRect(width * i, -8, width, hem + 8, 0).Union(Shape.Circle(new Vector2(width * (i + 0.5f), hem), width / 2f));
            p.Fill(stripe.Intersect(cloth), Paint.Vertical(0, hem + width / 2f, ToyPaint.Lighten(pink, 0.15f), ToyPaint.Darken(pink, 0.12f)));
        }
        p.Stroke(cloth, 2f, ToyPaint.Darken(pink, 0.35f));
        // The rolled top edge catches the light.
        p.Fill(Shape.RoundedRect(0, 0, 256, 12, 6), Paint.Vertical(0, 12, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f)), 2f);
    });

    /// <summary>A soft-edged floor strip for the balls to land on.</summary>
    public static Texture Floor() => TextureCache.Shared.GetOrCreate("freeball/floor", 256, 64, p =>
    {
        var top = Shape.RoundedRect(0, 10, 256, 80, 18);
        p.Fill(top, Paint.Vertical(10, 64, Color.Hex("#FFD6E0"), Color.Hex("#F4A7BB")));
        p.Fill(Shape.RoundedRect(0, 10, 256, 6, 3), Color.White.WithAlpha(0.6f), 2f);
    });

}
