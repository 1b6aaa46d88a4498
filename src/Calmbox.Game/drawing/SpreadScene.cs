using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The spreading toys ("47 Jam", "59 Nails", "58 Lipstick"): a picture with a drawing area over the part to colour,
/// a row of colour choices (each a <see cref="JamClick"/> that wipes the strokes and brings the tool in), and the
/// tool on "ToolParent" that spreads soft, layered paint in the chosen colour with a soft sound. The paint keeps to
/// the part to colour (<see cref="Look.Target"/>, a picture of the same size as the picture) and off the features
/// drawn above it; once it is all coloured, sparkles and a cheer, and the choices offer the next colour.
/// </summary>
internal static class SpreadScene
{
    public const string PaintName = "Paint", FinishSoundName = "Finished";

    /// <summary>How a spreading toy looks; <see cref="Sheen"/> is how wet the paint shines (see <see cref="ClippedPaint"/>).</summary>
    public sealed record Look(
        Color Top, Color Bottom, Sprite Picture, Vector2 PictureAt, Texture Target, Texture[] Above, Vector2 AreaMin, Vector2 AreaMax,
        Func<Color, Sprite> Tool, Func<Color, Sprite> Choice, Color[] Colours, float Width, float Sheen, AudioClip Spread, string Hint,
        Texture Eyelids = null, float Flow = 0.85f, float RimSpread = 0f);

    public static DragDrop2D Build(Scene scene, Look look)
    {
        var canvas = DrawingStage.Create(scene, look.Top, look.Bottom);
        var picture = DrawingStage.Picture(scene, "Picture", look.Picture, look.PictureAt.X, look.PictureAt.Y, 0);
        ToyStage.Breathe(picture.GameObject, new Vector3(1.015f), 1.8f);
        if (look.Eyelids != null) ToyStage.Blink(picture.GameObject, look.Eyelids, look.Picture.WorldSize, 3);
        var paint = ClippedPaint.Over(picture.GameObject, PaintName, look.Target, look.Picture.WorldSize, 1, look.Above);
        (paint.Sheen, paint.Flow, paint.Softness, paint.Mottle) = (look.Sheen, look.Flow, 0.3f, look.Sheen * 0.16f);
        paint.Spread = look.RimSpread;
        foreach (var feature in look.Above)
            DrawingStage.Picture(scene, "Feature", new Sprite(feature.Key, look.Picture.WorldSize), 0, 0, 2, picture.GameObject);
        // Just above the choices it names, clear of the picture.
        var hint = ToyUi.Label(canvas, "Hint", look.Hint, UiAnchor.Bottom, new Vector2(0, 196), new Vector2(360, 44), 28, ToyUi.Ink);
        ToyHint.On(hint.GameObject);

        scene.Create(LineTool.LinesName);
        var tool = DrawingStage.Tool<DragDrop2D>(scene, look.Tool(Color.Clear), new Vector2(0.65f), new Vector2(1.4f), 4.6f, 0.9f);
        tool.Transform.GetChild(0).GameObject.Name = JamClick.SpoonName;
        tool.lineDrawArea = DrawingStage.DrawArea(scene, look.AreaMin, look.AreaMax);
        // The lines keep the strokes' points and colour; what shows is the paint they lay.
        tool.line = DrawingStage.LineTemplate("Stroke", look.Colours[0], look.Colours[0], 4);
        tool.line.GetComponent<LineRenderer>().Enabled = false;
        tool.GameObject.AddComponent<LineMarks>().paint = paint;
        tool.startWidth = look.Width;
        tool.endWidth = look.Width * 0.9f;
        ToyStage.Sound(scene, LineTool.SoundName, look.Spread, 0.7f);
        ToyStage.Sound(scene, JamClick.SoundName, Synth.SoftPop(Synth.NoteFrequency(76)), 0.6f);

        var swatch = DrawingStage.Picture(scene, JamClick.SwatchName, new Sprite(DrawingArt.Swatch(Color.White).Key, new Vector2(0.7f)), 2.6f, 4.1f, 5);
        swatch.Color = Color.White.WithAlpha(0.6f);
        float step = 5.4f / look.Colours.Length;
        var finish = scene.Create("Finish").AddComponent<SpreadFinish>();
        finish.paint = paint;
        finish.cheer = ToyStage.Sound(scene, FinishSoundName, Synth.Success(), 0.7f);
        finish.sparkles = RubStage.Sparkles(scene, "Finish sparkles", look.PictureAt, 60).GetComponent<ParticleSystem>();
        // Bright stars in the toy's own colours, to read on its soft backdrop.
        finish.sparkles.StartColors = [Color.Hex("#FFD23F"), .. look.Colours];
        finish.sparkles.StartSize = new FloatRange(0.2f, 0.5f);
        finish.choices = new Transform[look.Colours.Length];
        for (int i = 0; i < look.Colours.Length; i++)
        {
            var colour = look.Colours[i];
            var choice = DrawingStage.Picture(scene, $"Choice {i + 1}", look.Choice(colour), -2.7f + step * (i + 0.5f), -3.6f, 3).GameObject;
            choice.AddComponent<BoxCollider2D>().Size = new Vector2(1.1f, 1.4f);
            finish.choices[i] = choice.Transform;
            choice.AddComponent<JamClick>().Jam = [look.Tool(colour), new Sprite(DrawingArt.Swatch(colour).Key, new Vector2(0.7f))];
            var stroke = choice.AddComponent<LineColourChoice>();
            (stroke.tool, stroke.colour) = (tool, colour);
            if (i == 0) DrawingStage.PressAnywhere(tool, choice.GetComponent<JamClick>());
        }
        return tool;
    }
}
