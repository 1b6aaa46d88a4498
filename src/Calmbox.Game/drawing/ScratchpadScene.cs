using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "13 Scratchpad": a black scratch-off pad in a wooden frame. Dragging the stylus over it scratches the coat
/// away and uncovers rainbow bands; the slider and the two width buttons set the line width, Clear puts the coat back.
/// </summary>
[SceneBuilder(Name)]
public static class ScratchpadScene
{
    public const string Name = "13 Scratchpad";
    public const string CoatName = "black1";
    public static readonly Vector2 PadCentre = new(0f, 0.3f), PadSize = new(5.2f, 4.6f);
    /// <summary>The stylus's first width: between the Thin (0.03) and Thick (0.04) buttons'.</summary>
    public const float StartWidth = 0.035f, ScratchScale = 12f, ScratchOffset = -0.2f;
    /// <summary>The coats to choose from: ink black, midnight blue, plum and pine, all dark enough for the rainbow to shine through.</summary>
    public static readonly Color[] PadColours = [Color.Hex("#17151F"), Color.Hex("#1B2A4A"), Color.Hex("#3A1746"), Color.Hex("#123A2E")];

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#FFE3EC"), Color.Hex("#C9B8F0"));
        var pad = scene.Create("Pad").At(PadCentre.X, PadCentre.Y);
        DrawingStage.Picture(scene, "Frame", DrawingArt.Frame(PadSize + new Vector2(0.55f, 0.6f), Color.Hex("#C98B5A")), 0, 0, 3, pad);
        DrawingStage.Picture(scene, "Rainbow", DrawingArt.RainbowSheet(PadSize), 0, 0, 1, pad);
        var coat = DrawingStage.Picture(scene, CoatName, DrawingArt.Coat(PadSize, PadColours[0]), PadCentre.X, PadCentre.Y, 2);
        var mask = coat.GameObject.AddComponent<RevealMask>();

        scene.Create(LineTool.LinesName);
        var half = PadSize / 2f;
        var area = DrawingStage.DrawArea(scene, PadCentre - half, PadCentre + half);
        var tool = DrawingStage.Tool<DragDrop2D>(scene, DrawingArt.Stylus(new Vector2(1.5f)), new Vector2(0.75f), new Vector2(1.6f), 1.3f, -1.2f);
        // The coat itself is what changes; the line only keeps the stroke's points (and what Clear removes).
        tool.line = DrawingStage.LineTemplate("Scratch", Color.White.WithAlpha(0f), Color.White.WithAlpha(0f), 2);
        tool.lineDrawArea = area;
        DrawingStage.PressAnywhere(tool);
        tool.startWidth = StartWidth;
        tool.endWidth = StartWidth - 0.01f;
        var reveal = tool.GameObject.AddComponent<LineMarks>();
        reveal.mask = mask;
        // The buttons' widths (0.03 thin, 0.04 thick) lie close together and the slider's run to 0.11: scratched
        // wider apart, thin, the starting width and thick read plainly different, and the slider goes on to broad.
        (reveal.widthScale, reveal.widthOffset) = (ScratchScale, ScratchOffset);
        ToyStage.Sound(scene, LineTool.SoundName, Synth.Scratch(), 0.7f);

        // The width controls wait behind the pad-colour choice, which takes their place at the bottom.
        var controls = ToyUi.Fill(canvas, "Controls").GameObject;
        var slider = ToySlider.Create(controls, "Width", UiAnchor.Bottom, new Vector2(0, 150), 360, Color.Hex("#7C83FD"));
        tool.sLIDE = slider;
        slider.Value = StartWidth;
        slider.OnValueChanged.AddListener(_ => tool.Onex());
        var ink = Color.Hex("#5B4BB7");
        ToyUi.Button(controls, "Twox", UiAnchor.Bottom, new Vector2(-140, 70), new Vector2(110, 64), ink, tool.Twox, caption: "Thin");
        ToyUi.Button(controls, "Threex", UiAnchor.Bottom, new Vector2(0, 70), new Vector2(110, 64), ink, tool.Threex, caption: "Thick");
        ToyUi.Button(controls, "Clear", UiAnchor.Bottom, new Vector2(140, 70), new Vector2(110, 64), Color.Hex("#C2416B"), tool.Clear, caption: "Clear");
        controls.SetActive(false);
        PadChoice(scene, canvas, controls, mask);
    }

    /// <summary>"Can": one round button per coat colour; choosing one recoats the pad and brings in the stylus and controls.</summary>
    private static void PadChoice(Scene scene, GameObject canvas, GameObject controls, RevealMask mask)
    {
        var manager = scene.Create("ScratchPadManager").AddComponent<ScratchPadManager>();
        manager.BGColors = PadColours.Select(c => DrawingArt.Coat(PadSize, c)).ToArray();
        manager.scENE = controls;
        var can = ToyUi.Fill(canvas, "Can").GameObject;
        ToyUi.Label(can, "Hint", "Pick a pad colour", UiAnchor.Bottom, new Vector2(0, 160), new Vector2(360, 44), 28, ToyUi.Ink);
        float step = 100f;
        for (int i = 0; i < PadColours.Length; i++)
        {
            int colour = i;
            var ring = ToyUi.Image(can, $"Pad {i + 1}", UiAnchor.Bottom, new Vector2((i - (PadColours.Length - 1) / 2f) * step, 80), new Vector2(84), Color.White, corner: 42f);
            ToyUi.Button(ring.GameObject, "Swatch", UiAnchor.Center, Vector2.Zero, new Vector2(70), PadColours[i], () =>
            {
                manager.PadColor(colour);
                mask.Restore();
            });
        }
    }
}
