using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "23 TreeLeaves": an autumn tree full of orange leaves. Clicking a leaf sets it spinning and floating
/// down with a rustle. When the last leaf has fallen a speech bubble slides in; its replay button grows a
/// full tree again, and once it is closed an Again button stays.
/// </summary>
[SceneBuilder(Name)]
public static class TreeLeavesScene
{
    public const string Name = "23 TreeLeaves";
    private const int Leaves = 20;

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, TreeArt.Sky(), Color.Hex("#FFE7CC"));
        FoodStage.Picture(scene.Create("Trunk").At(0f, -0.6f), TreeArt.Trunk(), 4.4f, 1);
        ToyStage.Sound(scene, Drop.RustleName, Synth.Rustle(), 0.7f);
        scene.Create(Drop.FallenName);
        scene.Create("TreeGame").AddComponent<TreeGame>();

        var tree = scene.Create("Tree");
        var breeze = tree.AddComponent<SinMove>(); // the crown stirs in a light breeze
        (breeze.rotate, breeze.amplitude, breeze.period) = (true, 1.2f, 4.2f);
        var random = new Random(23);
        for (int i = 0; i < Leaves; i++)
        {
            // Spread round the crown on a sunflower spiral, so the leaves never bunch up.
            float angle = i * 2.39996f, reach = MathF.Sqrt((i + 0.5f) / Leaves);
            var at = new Vector2(0f, 1.95f) + new Vector2(MathF.Cos(angle) * 2.35f, MathF.Sin(angle) * 1.55f) * reach;
            var leaf = tree.CreateChild("Leaf " + (i + 1)).At(at.X, at.Y);
            leaf.Transform.Rotation = Rotations.Z(random.Next(0, 360));
            FoodStage.Picture(leaf, SpriteArt.Leaf(TreeArt.LeafColours[i % TreeArt.LeafColours.Length]), 0.95f, 3 + i % 3);
            leaf.AddComponent<CircleCollider2D>().Radius = 0.36f;
            leaf.AddComponent<Drop>();
        }
        AddCallout(scene);
        ToyHint.On(FoodStage.Hint(scene, "Tap the leaves", -4.3f).GameObject);
    }

    /// <summary>"Callout": parked off to the right; its second child sounds when it is closed.</summary>
    private static void AddCallout(Scene scene)
    {
        var callout = scene.Create("Callout").At(8f, -2.6f);
        var bubble = callout.CreateChild("Bubble");
        FoodStage.Picture(bubble, TreeArt.Bubble(), 4.6f, 20).SortingLayer = "Foreground";
        ToyStage.Sound(scene, "Close sound", Synth.Pop(0.9f), 0.6f).Transform.SetParent(callout.Transform, false);
        var label = bubble.CreateChild("Text").At(0f, 0.55f).AddComponent<TextLabel>();
        label.Text = "All the leaves have fallen!";
        label.Size = 0.3f;
        label.Bold = true;
        label.Color = ToyUi.Ink;
        label.SortingLayer = "Foreground";
        label.SortingOrder = 25;
        var replay = callout.AddComponent<Replay>();
        callout.AddComponent<AgainAfterClose>().Canvas = ToyUi.Canvas(scene, "Ending", 5);
        callout.AddComponent<AudioSource>().Clip = Synth.Chime(Synth.NoteFrequency(79));
        Button(bubble, "Replay", new Vector2(-0.9f, -0.15f), Color.Hex("#BDE8C4"), replay, nameof(Replay.Click));
        Button(bubble, "Close", new Vector2(0.9f, -0.15f), Color.Hex("#FFCFDB"), replay, nameof(Replay.Click1));
    }

    private static void Button(GameObject bubble, string text, Vector2 at, Color colour, Replay target, string message)
    {
        var button = bubble.CreateChild(text).At(at.X, at.Y);
        var pill = FoodStage.Picture(button, SpriteArt.RoundedPanel(colour, 220, 96, 44), 1.5f, 22);
        pill.SortingLayer = "Foreground";
        var label = button.CreateChild("Label").AddComponent<TextLabel>();
        label.Text = text;
        label.Size = 0.3f;
        label.Bold = true;
        label.Color = ToyUi.Ink;
        label.SortingLayer = "Foreground";
        label.SortingOrder = 25;
        button.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 0.65f);
        var press = button.AddComponent<UIButton>();
        press.targetObject = target.GameObject;
        press.targetMessage = message;
    }
}
