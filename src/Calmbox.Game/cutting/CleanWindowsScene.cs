using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"05 CleanWindows": wipe a grimy window clean with a squeaky sponge; once clear, sparkles and another window.</summary>
[SceneBuilder(Name)]
public static class CleanWindowsScene
{
    public const string Name = "05 CleanWindows";
    public static readonly Vector2 Glass = new(4.3f, 5.6f);
    public const float GlassY = 0.5f;
    public const string WipedName = "Wiped", DoneSoundName = "Sparkling";

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, SpriteArt.Gradient(Color.Hex("#F7EEDD"), Color.Hex("#E8D6BA"), 8, 256), Color.Hex("#F1E4CE"));
        var window = scene.Create("Window").At(0, GlassY);
        var view = window.AddComponent<SpriteRenderer>();
        view.SortingOrder = 1;
        var grime = scene.Create("Grime", window).AddComponent<SpriteRenderer>();
        grime.SortingOrder = 2;
        // Where the sponge has been, the clear view is painted back over the grime, softly and pass by pass.
        var wiped = ClippedPaint.Over(window, WipedName, WindowArt.View(0), Glass, 3);
        wiped.Source = view;
        (wiped.Flow, wiped.Softness) = (0.82f, 0.6f);
        var frame = scene.Create("Frame", window).AddComponent<SpriteRenderer>();
        frame.Sprite = new Sprite(WindowArt.Frame().Key, Glass * new Vector2(240f / 200f, 300f / 260f));
        frame.SortingOrder = 4;

        var cleaning = scene.Create("WindowsCleaning").AddComponent<WindowsCleaning>();
        cleaning.windowsSp = Enumerable.Range(0, WindowArt.Views).Select(i => new Sprite(WindowArt.View(i).Key, Glass)).ToArray();
        cleaning.blurSp = Enumerable.Range(0, WindowArt.Views).Select(i => new Sprite(WindowArt.Grime(i).Key, Glass)).ToArray();
        cleaning.wind = view;
        cleaning.blur = grime;
        cleaning.SetParticles = RubStage.Sparkles(scene, "SetParticles", new Vector2(0, GlassY), 40);
        cleaning.SetParticles.SetActive(false);
        RubStage.Sparkles(scene, "TaskParticle", new Vector2(0, GlassY), 20);

        scene.Create(LineTool.LinesName);
        var area = DrawingStage.DrawArea(scene, new Vector2(-Glass.X / 2f, GlassY - Glass.Y / 2f), new Vector2(Glass.X / 2f, GlassY + Glass.Y / 2f));
        var checks = scene.Create("CompleteCheck");
        scene.Create("Anchor", checks); // the one child that is not a check point
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 6; col++)
                scene.Create("Point", checks).At(-1.8f + col * 0.72f, GlassY - 2.45f + row * 0.7f).AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);

        var squeak = ToyStage.Sound(scene, LineTool.SoundName, Synth.Squeak(), 0.45f);
        squeak.Loop = true;
        ToyStage.Sound(scene, DoneSoundName, Synth.Success(), 0.7f);
        Sponge(scene, cleaning.GameObject, checks, area, wiped);
        ToyHint.On(FoodStage.Hint(scene, "Wipe the window clean", -4.3f).GameObject);
    }

    /// <summary>The sponge: the shared drawing tool whose strokes wipe the grime away and count the check points.</summary>
    private static void Sponge(Scene scene, GameObject cleaning, GameObject checks, GameObject area, ClippedPaint wiped)
    {
        var sponge = new Sprite(WindowArt.Sponge().Key, new Vector2(1.3f, 1.3f * 110f / 160f));
        var tool = DrawingStage.Tool<DragDrop2D2>(scene, sponge, Vector2.Zero, new Vector2(1.3f, 0.9f), 0f, -3.1f);
        // On the tool itself: a trigger on its nib would take the presses meant for the tool.
        RubStage.Zone<CompleteCheck1>(tool.GameObject, new Vector2(1.1f, 0.7f), checks, cleaning);
        // The line only keeps the stroke's points; the view painted back over the grime is what shows.
        tool.line = DrawingStage.LineTemplate("Wipe", Color.White.WithAlpha(0f), Color.White.WithAlpha(0f), 2);
        tool.lineDrawArea = area;
        DrawingStage.PressAnywhere(tool);
        tool.startWidth = tool.endWidth = 1.1f;
        tool.GameObject.AddComponent<LineMarks>().paint = wiped;
        // A sponge at rest still squishes softly, waiting to be picked up.
        ToyStage.Breathe(tool.Transform.GetChild(0).GameObject, new Vector3(1.06f, 0.94f, 1f), 0.9f);
    }
}
