/*
 * Holds the table of fruits and paints each one as a 160 by 160 picture. Callers pass an index
 * into Kinds; Picture paints that entry through the shared texture cache, and Sprite wraps the
 * picture's key with a world size. The painting uses the skin colour, while the juice colour is
 * there for callers that spray it.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Painted fruits for the cutting and basket toys: glossy round fruits with a leaf or a stalk, and their juice colours.</summary>
public static class FruitArt
{
    public readonly record struct Kind(string Name, Color Skin, Color Juice, bool Leaf, float Squash);

    /// <summary>
    /// The position is the fruit's identity: FruitTossScene picks its fruits by index, so
    /// reordering the entries changes which ones it offers.
    /// </summary>
    public static readonly Kind[] Kinds =
    {
        new("orange", Color.Hex("#FF9F1C"), Color.Hex("#FFC15E"), true, 1f),
        new("melon", Color.Hex("#4CAF50"), Color.Hex("#FF6F7D"), false, 0.92f),
        new("apple", Color.Hex("#E53945"), Color.Hex("#FFF2C7"), true, 0.95f),
        new("lemon", Color.Hex("#FFE14D"), Color.Hex("#FFF59A"), true, 0.82f),
        new("plum", Color.Hex("#8E4DB8"), Color.Hex("#E38BD1"), false, 1f),
        new("peach", Color.Hex("#FFB38A"), Color.Hex("#FFD7A8"), true, 1f),
    };

    public static Sprite Sprite(int kind, float worldSize) => new(Picture(kind).Key, new Vector2(worldSize));

    public static Texture Picture(int kind) => Paint(Kinds[kind]);

    /// <summary>
    /// The cache key ends with the fruit's name, and FruitTossScene finds the juice colour by that
    /// ending, so keep the name last.
    /// </summary>
    private static Texture Paint(Kind kind) => TextureCache.Shared.GetOrCreate("fruit/" + kind.Name, 160, 160, p =>
    {
        // Squash flattens the height alone: lemon's 0.82 gives a radius of 66 across and about 54
        // up.
        var body = Shape.Ellipse(new Vector2(80, 86), new Vector2(66, 66 * kind.Squash));
        ToyPaint.Shadow(p, body, 6f, 0.25f);
        ToyPaint.Outlined(p, body, ToyPaint.BallLit(new Vector2(64, 66), 80, kind.Skin), ToyPaint.Darken(kind.Skin, 0.35f), 3f);
        if (kind.Name == "melon")
            for (int i = -2; i <= 2; i++)
            {
                // Each stripe as tall as the melon is at its place, so none pokes out of the rind.
                float dx = i * 22f, height = 58f * kind.Squash * MathF.Sqrt(1f - dx * dx / (66f * 66f));
                p.Stroke(Shape.Ellipse(new Vector2(80 + dx, 86), new Vector2(7, height)), 5f, ToyPaint.Darken(kind.Skin, 0.3f).WithAlpha(0.6f));
            }
        // The multiplications with remainders scatter the pores without a random source, so the
        // peel looks the same each time. Pore 3 lands at x 40 + 31 = 71 and y 50 + 9 = 59.
        if (kind.Name == "orange")
            for (int i = 0; i < 40; i++)
                p.FillCircle(40 + (i * 37) % 80, 50 + (i * 53) % 75, 1.4f, ToyPaint.Darken(kind.Skin, 0.12f).WithAlpha(0.5f));
        p.Gloss(60, 58, 22, 14, 0.55f);
        p.Line(80, 26, 84, 12, 5f, Color.Hex("#6D4C2F"));
        if (kind.Leaf) p.Fill(Shape.Ellipse(new Vector2(100, 16), new Vector2(17, 8)), Color.Hex("#5DBB63"));
    });
}
