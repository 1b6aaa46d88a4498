using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "32 PenPlay": a click pen on lined paper. Clicking the pen's cap pushes the tip out or pulls it back with a
/// crisp click; dragging on the paper doodles thin blue ink lines, the pen writing them; R starts over.
/// </summary>
[SceneBuilder(Name)]
public static class PenPlayScene
{
    public const string Name = "32 PenPlay";
    public const float InkWidth = 0.06f;
    public const string WritingSoundName = "Writing";

    public static void Build(Scene scene)
    {
        DrawingStage.Create(scene, Color.Hex("#E8F1FF"), Color.Hex("#B9CDEB"));
        DrawingStage.Picture(scene, "Paper", DrawingArt.Paper(new Vector2(5f, 6.2f)), 0.3f, 0.2f, 0);
        scene.Create("Reset").AddComponent<Reset>();

        var lines = scene.Create(LineTool.LinesName);
        var pen = scene.Create("Doodle").AddComponent<DrawLine>();
        pen.line = DrawingStage.LineTemplate("Ink", Color.Hex("#1F3F9E"), Color.Hex("#2C56C4"), 5);
        pen.lineParent = lines;
        pen.startWidth = InkWidth;
        pen.endWidth = InkWidth;

        var body = scene.Create("Pen").At(0.4f, -3.6f);
        body.Transform.LocalRotation = Rotations.Z(4f);
        DrawingStage.Picture(scene, "Barrel", DrawingArt.Pen(new Vector2(3.6f, 0.72f)), 0, 0, 12, body);
        var tip = DrawingStage.Picture(scene, "Tip", DrawingArt.PenTip(new Vector2(0.6f, 0.3f)), -1.35f, 0f, 11, body);
        var cap = body.CreateChild("PenButton").At(1.6f, 0f);
        cap.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.8f);
        var button = cap.AddComponent<ItemButton>();

        var handler = body.AddComponent<BallPenHandler>();
        handler.PenTransform = tip.Transform;
        handler.OutPosition = new Vector3(-1.78f, 0f, 0f);
        handler.PenButton = button;
        handler.PenSound = body.AddComponent<AudioSource>();
        handler.PenSound.Clip = Synth.PenClick();

        var follow = body.AddComponent<PenFollow>();
        (follow.ink, follow.tip, follow.restTilt) = (pen, tip.Transform, 4f);
        follow.writingSound = ToyStage.Sound(scene, WritingSoundName, Synth.Scratch(), 0.3f, loop: true);
        follow.writingSound.Pitch = 1.35f;
    }
}
