using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The painted gold coin the coin flights throw.</summary>
public static class CoinArt
{
    private static readonly Color Gold = Color.Hex("#F6C343");

    /// <summary>Key of a 96-pixel gold coin: a darker rim, a raised face with a star, a shine.</summary>
    public static string Coin() => ToyPaint.Picture("tap/coin", 96, 96, p =>
    {
        var centre = new Vector2(48, 48);
        var rim = Shape.Circle(centre, 42);
        ToyPaint.Shadow(p, rim, 4f, 0.3f);
        p.Fill(rim, ToyPaint.BallLit(centre, 42, ToyPaint.Darken(Gold, 0.12f)));
        var face = Shape.Circle(centre, 33);
        p.Fill(face, ToyPaint.TopLit(face, Gold));
        p.Stroke(face, 2.5f, ToyPaint.Darken(Gold, 0.35f));
        p.FillStar(48, 48, 18, 8, 5, ToyPaint.Lighten(Gold, 0.35f));
        ToyPaint.Gloss(p, face, 0.55f);
    });
}
