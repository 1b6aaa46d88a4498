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

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, SpriteArt.Gradient(Color.Hex("#F7EEDD"), Color.Hex("#E8D6BA"), 8, 256), Color.Hex("#F1E4CE"));
        var window = scene.Create("Window").At(0, GlassY);
        var view = window.AddComponent<SpriteRenderer>();
        view.SortingOrder = 1;
        var grime = scene.Create("Grime", window).AddComponent<SpriteRenderer>();
        grime.SortingOrder = 2;
        grime.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var frame = scene.Create("Frame", window).AddComponent<SpriteRenderer>();
        frame.Sprite = new Sprite(WindowArt.Frame().Key, Glass * new Vector2(240f / 200f, 300f / 260f));
        frame.SortingOrder = 3;

        var cleaning = scene.Create("WindowsCleaning").AddComponent<WindowsCleaning>();
        cleaning.windowsSp = Enumerable.Range(0, WindowArt.Views).Select(i => new Sprite(WindowArt.View(i).Key, Glass)).ToArray();
        cleaning.blurSp = Enumerable.Range(0, WindowArt.Views).Select(i => new Sprite(WindowArt.Grime(i).Key, Glass)).ToArray();
        cleaning.wind = view;
        cleaning.blur = grime;
        cleaning.SetParticles = RubStage.Sparkles(scene, "SetParticles", new Vector2(0, GlassY), 40);
        cleaning.SetParticles.SetActive(false);
        RubStage.Sparkles(scene, "TaskParticle", new Vector2(0, GlassY), 20);

        scene.Create("LineParent");
        var area = scene.Create("lineDrawArea");
        scene.Create("BL", area).At(-Glass.X / 2f, GlassY - Glass.Y / 2f);
        scene.Create("TR", area).At(Glass.X / 2f, GlassY + Glass.Y / 2f);
        var checks = scene.Create("CompleteCheck");
        scene.Create("Anchor", checks); // the one child that is not a check point
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 6; col++)
                scene.Create("Point", checks).At(-1.8f + col * 0.72f, GlassY - 2.45f + row * 0.7f).AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);

        var squeak = FoodStage.Sound(scene, "cream_s", Synth.Squeak(), 0.45f);
        squeak.Loop = true;
        Sponge(scene, cleaning.GameObject, checks, area);
        FoodStage.Hint(scene, "Wipe the window clean", -4.3f);
    }

    private static void Sponge(Scene scene, GameObject cleaning, GameObject checks, GameObject area)
    {
        var sponge = RubStage.Tool(scene, WindowArt.Sponge(), 1.3f, new Vector2(0, -3.1f), new Vector2(1.3f, 0.9f));
        RubStage.Zone<CompleteCheck1>(sponge, checks, cleaning);
        var rub = sponge.AddComponent<RubToolStandIn>();
        rub.nib = sponge.Transform;
        rub.area = area.Transform;
        var wipe = sponge.AddComponent<WipeReveal>();
        wipe.disc = new Sprite(WindowArt.Disc().Key, new Vector2(1.1f));
        wipe.area = area.Transform;
    }
}
