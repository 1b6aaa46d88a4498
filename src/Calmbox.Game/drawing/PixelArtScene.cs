/*
 * Builds a paintable grid and its colour strip entirely in code. Build lays out the board, gives
 * each square its own click handler, hands the whole set to one PixelBrush, and then creates the
 * SetColorNow that holds the colours and sounds. AddPalette turns those colours into buttons and
 * is also used by PaintScene, so ButtonColors must be set before it is called.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "PixelArtSimple": a 16 x 16 grid of white squares above a strip of colours that scrolls by itself once.
/// Pick a colour (a ring marks it), then click or drag over squares to fill them.
/// </summary>
[SceneBuilder(Name)]
public static class PixelArtScene
{
    public const string Name = "PixelArtSimple";
    public const int Cells = 16;
    private const float CellSize = 24f, Swatch = 64f, Gap = 14f;

    /// <summary>
    /// A colour's position here is the number passed to SelectColor, and PaintScene uses the same
    /// array, so reordering or resizing it changes both toys.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.Hex("#1D1B2F"), Color.Hex("#FFFFFF"), Color.Hex("#E63946"), Color.Hex("#FF8C42"), Color.Hex("#FFD23F"),
        Color.Hex("#8BD450"), Color.Hex("#2EC4B6"), Color.Hex("#3A86FF"), Color.Hex("#5E4AE3"), Color.Hex("#C77DFF"),
        Color.Hex("#FF70A6"), Color.Hex("#8D5A3B"), Color.Hex("#F4C7A1"), Color.Hex("#9AA5B1"), Color.Hex("#1B998B"),
        Color.Hex("#F15BB5"),
    ];

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#E9F5FF"), Color.Hex("#C6D8F5"));
        var board = ToyUi.Image(canvas, "Board", UiAnchor.Center, new Vector2(0, 28), new Vector2(Cells * CellSize + 28), Color.Hex("#5B6C8F"), corner: 18);
        board.RaycastTarget = false;
        // Centre of the first column, chosen so the grid is centred on the board: -(16 - 1) * 24 /
        // 2 = -180, and the last column lands at +180.
        float origin = -(Cells - 1) * CellSize / 2f;
        var brush = board.GameObject.AddComponent<PixelBrush>();
        var cells = new List<PixelArtSelect>();
        for (int row = 0; row < Cells; row++)
        {
            for (int column = 0; column < Cells; column++)
            {
                // Y is negated so that row 0 is at the top: it sits at 180 and row 15 at -180.
                var at = new Vector2(origin + column * CellSize, -origin - row * CellSize);
                var cell = ToyUi.Image(board.GameObject, $"Cell ({row}, {column})", UiAnchor.Center, at, new Vector2(CellSize - 2), Color.White, corner: 3, blocks: true);
                var hit = cell.GameObject.AddComponent<PixelArtSelect>();
                cells.Add(hit);
                var button = cell.GameObject.AddComponent<Button>();
                button.TargetGraphic = cell;
                button.OnClick.AddListener(hit.HitIt);
            }
        }
        // Row by row, so the square at (row, column) has index row * Cells + column.
        brush.cells = cells.ToArray();

        var palette = scene.Create("Palette").AddComponent<SetColorNow>();
        palette.ButtonColors = Palette;
        palette.One = Synth.SoftPop(Synth.NoteFrequency(76));
        ToyStage.Sound(scene, SetColorNow.CellSoundName, palette.One, 0.7f);
        ToyStage.Sound(scene, SetColorNow.PaletteSoundName, Synth.Click(), 0.8f);
        AddPalette(canvas, palette, PixelArtSelect.PanelName, new Vector2(0, 80));
    }

    /// <summary>The strip of palette buttons; each press selects its own colour and moves the ring that marks the chosen one.</summary>
    public static void AddPalette(GameObject canvas, SetColorNow palette, string name, Vector2 position)
    {
        var content = ToyStrip.Create(canvas, name, UiAnchor.Bottom, position, new Vector2(440, Swatch + 24),
            palette.ButtonColors.Length, Swatch, Gap, Color.White.WithAlpha(0.85f));
        var ring = ToyUi.Image(content.GameObject, "Chosen", UiAnchor.Left, Vector2.Zero, new Vector2(Swatch + 10), ToyUi.DeepInk, corner: (Swatch + 10) / 2f);
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        for (int i = 0; i < palette.ButtonColors.Length; i++)
        {
            // The handler needs its own copy: a for loop has a single i, which would equal the
            // palette's length by the time of a press.
            int number = i;
            float x = ToyStrip.ItemX(i, Swatch, Gap);
            // The swatch is drawn white so that the tint set next gives it its colour.
            var button = ToyUi.PictureButton(content.GameObject, $"Colour {i}", DrawingArt.Swatch(Color.White), UiAnchor.Left, x, 0, Swatch);
            ((Image)button.TargetGraphic).Color = palette.ButtonColors[i];
            button.OnClick.AddListener(() =>
            {
                palette.SelectColor(number);
                ring.GameObject.SetActive(true);
                // Half a swatch (32) is added to x to centre the ring, which at 74 across shows 5
                // units beyond the swatch on each side.
                ring.RectTransform.AnchoredPosition = new Vector2(x + Swatch / 2f, 0);
                ToyHint.Done(palette.Scene);
            });
        }
        // Drawn first, so it sits behind the swatches as a dark halo round the chosen one.
        ring.Transform.SetSiblingIndex(0);
    }
}
