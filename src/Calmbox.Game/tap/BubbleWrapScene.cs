using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"01 Bubble Wrap": a clear plastic sheet of 40 glossy bubbles in a staggered 5 × 8 grid.</summary>
[SceneBuilder(Name)]
public static class BubbleWrapScene
{
    public const string Name = "01 Bubble Wrap";
    public const int Columns = 5, Rows = 8;
    /// <summary>Diameter of a bubble's dome in world units; its picture leaves a margin for the shadow.</summary>
    public const float Diameter = 0.88f;
    private const float StepX = 1.08f, StepY = 0.94f;
    /// <summary>Clear film between the outer bubbles and the sheet's edge.</summary>
    public const float Margin = 0.22f;
    private const float SheetY = -0.55f;
    private const float FilmPixelsPerUnit = 46f;
    private const float DomeShare = 124f / 160f;

    private static readonly Color Plastic = Color.Hex("#9ED4EE");

    public static void Build(Scene scene)
    {
        var look = Look();
        var sheet = BubbleSheetScene.Build(scene, look);
        AddBacking(scene, null);
        AddBubbles(sheet, look);
    }

    /// <summary>The whole sheet under <paramref name="parent"/>, for a scene with a camera of its own.</summary>
    public static GameObject Sheet(Scene scene, GameObject parent)
    {
        var look = Look();
        var sheet = BubbleSheetScene.Parts(scene, look, parent);
        AddBacking(scene, parent);
        AddBubbles(sheet, look);
        return sheet;
    }

    private static BubbleSheetScene.Look Look() => new(
            Top: Color.Hex("#DDF1FB"), Bottom: Color.Hex("#8CC9E6"),
            Whole: Picture(SpriteArt.Bubble(Plastic, false)), Popped: Picture(SpriteArt.Bubble(Plastic, true)),
            Pop: Synth.Pop(), PopVolume: 0.9f,
            Shards: new[] { Color.White.WithAlpha(0.9f), Color.Hex("#CBEAF8"), Color.Hex("#A6D8F0") },
            ShardGravity: 0.5f, CounterInk: Color.Hex("#2F6F8F"), CounterPill: Color.Hex("#EEF9FE"));

    private static void AddBubbles(GameObject sheet, BubbleSheetScene.Look look)
    {
        var origin = new Vector2(-(Columns - 0.5f) * StepX / 2f, SheetY + (Rows - 1) * StepY / 2f);
        int index = 0;
        for (int row = 0; row < Rows; row++)
        {
            float shift = row % 2 == 0 ? 0f : StepX / 2f;
            for (int column = 0; column < Columns; column++)
            {
                var at = origin + new Vector2(column * StepX + shift, -row * StepY);
                var piece = BubbleSheetScene.AddPiece(sheet, look, index++, at, new Vector2(Diameter));
                var glint = piece.CreateChild("Glint").At(-Diameter * 0.17f, Diameter * 0.2f, -0.01f).AddComponent<SpriteRenderer>();
                glint.Sprite = new Sprite(BubbleWrapArt.Glint().Key, new Vector2(Diameter * 0.55f));
                glint.Color = Color.White.WithAlpha(0f);
                glint.SortingOrder = 2;
            }
        }
        sheet.AddComponent<SheetGlint>();
    }

    private static Sprite Picture(Texture texture) => new(texture.Key, new Vector2(Diameter / DomeShare));

    /// <summary>
    /// The flat plastic film the bubbles stand on, behind the sheet (not one of its pieces), sized so its
    /// edge frames the outer bubbles with <see cref="Margin"/> to spare.
    /// </summary>
    private static void AddBacking(Scene scene, GameObject parent)
    {
        var domes = new Vector2((Columns - 0.5f) * StepX + Diameter, (Rows - 1) * StepY + Diameter);
        // The picture's transparent rim, room for the shadow, lies outside the film.
        var pixels = (domes + new Vector2(2f * Margin)) * FilmPixelsPerUnit + 2f * new Vector2(BubbleWrapArt.InsetX, BubbleWrapArt.InsetY);
        int width = (int)MathF.Round(pixels.X), height = (int)MathF.Round(pixels.Y);
        var film = scene.Create("Film").At(0, SheetY, 1f).AddComponent<SpriteRenderer>();
        if (parent != null) film.Transform.SetParent(parent.Transform);
        film.Sprite = new Sprite(BubbleWrapArt.Film(width, height).Key, new Vector2(width, height) / FilmPixelsPerUnit);
        film.SortingOrder = -1;
    }
}
