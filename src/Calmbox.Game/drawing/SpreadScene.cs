using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The spreading toys ("47 Jam", "59 Nails", "58 Lipstick"): a picture with a drawing area over the part to colour,
/// a row of colour choices (each a <see cref="JamClick"/> that wipes the strokes and brings the tool in), and the
/// tool on "ToolParent" that spreads thick strokes in the chosen colour with a soft sound.
/// </summary>
internal static class SpreadScene
{
    public sealed record Look(
        Color Top, Color Bottom, Sprite Picture, Vector2 PictureAt, Vector2 AreaMin, Vector2 AreaMax,
        Func<Color, Sprite> Tool, Func<Color, Sprite> Choice, Color[] Colours, float Width, AudioClip Spread, string Hint);

    public static DragDrop2D Build(Scene scene, Look look)
    {
        var canvas = DrawingStage.Create(scene, look.Top, look.Bottom);
        DrawingStage.Picture(scene, "Picture", look.Picture, look.PictureAt.X, look.PictureAt.Y, 0);
        ToyUi.Label(canvas, "Hint", look.Hint, UiAnchor.Top, new Vector2(40, -70), new Vector2(300, 44), 28, ToyUi.Ink);

        scene.Create(LineTool.LinesName);
        var tool = DrawingStage.Tool<DragDrop2D>(scene, look.Tool(Color.Clear), new Vector2(0.65f), new Vector2(1.4f), 4.6f, 0.9f);
        tool.Transform.GetChild(0).GameObject.Name = JamClick.SpoonName;
        tool.lineDrawArea = DrawingStage.DrawArea(scene, look.AreaMin, look.AreaMax);
        tool.line = DrawingStage.LineTemplate("Stroke", look.Colours[0], look.Colours[0], 4);
        tool.startWidth = look.Width;
        tool.endWidth = look.Width * 0.9f;
        ToyStage.Sound(scene, LineTool.SoundName, look.Spread, 0.7f);
        ToyStage.Sound(scene, JamClick.SoundName, Synth.SoftPop(Synth.NoteFrequency(76)), 0.6f);

        var swatch = DrawingStage.Picture(scene, JamClick.SwatchName, new Sprite(DrawingArt.Swatch(Color.White).Key, new Vector2(0.7f)), 2.6f, 4.1f, 5);
        swatch.Color = Color.White.WithAlpha(0.6f);
        float step = 5.4f / look.Colours.Length;
        for (int i = 0; i < look.Colours.Length; i++)
        {
            var colour = look.Colours[i];
            var choice = DrawingStage.Picture(scene, $"Choice {i + 1}", look.Choice(colour), -2.7f + step * (i + 0.5f), -3.6f, 3).GameObject;
            choice.AddComponent<BoxCollider2D>().Size = new Vector2(1.1f, 1.4f);
            choice.AddComponent<JamClick>().Jam = [look.Tool(colour), new Sprite(DrawingArt.Swatch(colour).Key, new Vector2(0.7f))];
            var stroke = choice.AddComponent<LineColourChoice>();
            (stroke.tool, stroke.colour) = (tool, colour);
            if (i == 0) DrawingStage.PressAnywhere(tool, choice.GetComponent<JamClick>());
        }
        return tool;
    }
}
