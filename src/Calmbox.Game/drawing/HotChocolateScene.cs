/*
 * Builds the mug scene in one pass and leaves the play to the scripts it attaches: EatScript3 for
 * marshmallows, DragDrop2D1 for the cream can and SpraySprinkles for the shaker. Several objects
 * are created under name constants those scripts publish, because the tools look things up by
 * name. The steps around the can build on each other: the lines parent must exist before the tool
 * looks for it, and the can's picture before Nozzle hangs the cream stream on it.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "HotChocolate": a steaming mug. Drag the cream can over it to pipe swirls of whipped cream with a hiss; click
/// the drink to drop marshmallows; press the shaker to sprinkle the top.
/// </summary>
[SceneBuilder(Name)]
public static class HotChocolateScene
{
    public const string Name = "HotChocolate";

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#FCE9D8"), Color.Hex("#E7B99A"));
        DrawingStage.Picture(scene, "Mug", SpreadArt.Mug(new Vector2(4.6f)), 0.2f, -0.3f, 0);
        // Only a hit area, with no picture of its own: it covers x -1.45 to 1.45 and y 0.75 to
        // 1.65. The z of 0.5 sets it apart in depth from the can, which is placed without one.
        var drink = scene.Create(EatScript3.BackgroundName).At(0f, 1.2f, 0.5f);
        drink.AddComponent<BoxCollider>().Size = new Vector3(2.9f, 0.9f, 0.2f);

        scene.Create(EatScript3.ParentName);
        var toppings = scene.Create("Marshmallows").AddComponent<EatScript3>();
        toppings.PokingObject = Marshmallow();
        ToyStage.Sound(scene, EatScript3.SoundName, Synth.Drip(), 0.7f);

        // DrawingStage.Tool takes this object as the parent of the cream lines and creates one
        // itself only when the name is not found.
        scene.Create(LineTool.LinesName);
        var can = DrawingStage.Tool<DragDrop2D1>(scene, SpreadArt.CreamCan(new Vector2(1.4f)), new Vector2(0.7f), new Vector2(1.5f), 2.2f, -3.6f);
        // The can is grabbed by a 3D box, which also keeps its presses from dropping marshmallows; a 2D collider
        // would count as the shaker's target and spray sprinkles with every grab.
        scene.DestroyImmediate(can.GetComponent<BoxCollider2D>());
        scene.DestroyImmediate(can.GetComponent<Rigidbody2D>());
        can.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        // The box runs from 0.6 - 0.65 = -0.05 to 1.25 on both axes, so it still takes in the nib
        // at the can's origin.
        var grab = can.GameObject.AddComponent<BoxCollider>();
        (grab.Size, grab.Center) = (new Vector3(1.3f, 1.3f, 0.2f), new Vector3(0.6f, 0.6f, 0f));
        // The inside test uses the can's origin, where the nib is, and not its picture: at (1.5,
        // 1.5) cream flows, at x = 1.6 exactly the line ends.
        can.lineDrawArea = DrawingStage.DrawArea(scene, new Vector2(-1.6f, 0.8f), new Vector2(1.6f, 2.4f));
        // Order 6 puts cream over marshmallows (5) and under sprinkles (8). The thinner width,
        // 0.36, also limits the point spacing: a jump of 1 unit becomes 3 steps, so 2 points are
        // filled in.
        can.line = DrawingStage.LineTemplate("Cream", Color.Hex("#FFFDF7"), Color.Hex("#FFF1DC"), 6);
        (can.startWidth, can.endWidth) = (0.42f, 0.36f);
        // Child 0 is "Art" because DrawingStage.Tool creates it before "Nib"; changing that order
        // would move the stream.
        Nozzle(can.Transform.GetChild(0).GameObject);
        ToyStage.Sound(scene, LineTool.SoundName, Synth.CreamHiss(), 0.5f);
        ToyStage.Sound(scene, DragDrop2D1.HissName, Synth.Whoosh(), 0.4f);

        // Toppings are on in this treat: the shaker works from the start.
        GameManager.Instance.TopingActive = true;
        SoundManager.Ensure(scene, Synth.Chime(Synth.NoteFrequency(88)));
        var shaker = DrawingStage.Picture(scene, "Shaker", SpreadArt.Shaker(new Vector2(0.9f, 1.2f)), 2.4f, 3.5f, 9);
        shaker.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 1.2f);
        var spray = shaker.GameObject.AddComponent<SpraySprinkles>();
        spray.templateSprikle = Sprinkle();
        spray.sprinklesParent = scene.Create("Sprinkles");
        spray.TagName = "Sprinkle";
        spray.maxPInsAtOnce = 14;
        var hands = DrawingStage.Picture(scene, SpraySprinkles.HandsName, new Sprite(SpriteArt.Star(Color.Hex("#FFD23F")).Key, new Vector2(0.4f)), 1.75f, 4.0f, 10);
        var pulse = hands.GameObject.AddComponent<PresetTween>();
        (pulse.Kind, pulse.To, pulse.Duration, pulse.Loops, pulse.LoopType) = (PresetTweenKind.Scale, new Vector3(1.4f), 0.6f, -1, LoopType.Yoyo);
        ToyUi.Label(canvas, "Hint", "Cream, marshmallows, sprinkles", UiAnchor.Bottom, new Vector2(0, 40), new Vector2(440, 40), 24, ToyUi.Ink);
    }

    private static GameObject Marshmallow()
    {
        var template = GameObject.CreateTemplate("Marshmallow");
        var picture = template.AddComponent<SpriteRenderer>();
        picture.Sprite = ToyPaint.Sprite("spread/marshmallow", 64, 64, new Vector2(0.45f), p =>
        {
            var puff = Shape.RoundedRect(8, 12, 48, 40, 14);
            ToyPaint.Shadow(p, puff, 4);
            // The gradient's 12 to 52 matches the puff's top edge and its height of 40; change
            // them together.
            p.Fill(puff, Paint.Vertical(12, 52, Color.White, Color.Hex("#FFD9E6")));
        });
        picture.SortingOrder = 5;
        return template;
    }

    private static GameObject Sprinkle()
    {
        var template = GameObject.CreateTemplate("Sprinkle");
        var picture = template.AddComponent<SpriteRenderer>();
        // Painted white so that the tint from the rainbow colours is not mixed with a colour of
        // the picture.
        picture.Sprite = ToyPaint.Sprite("spread/sprinkle", 32, 16, new Vector2(0.3f, 0.15f), p => p.FillRoundedRect(2, 3, 28, 10, 5, Color.White));
        picture.SortingOrder = 8;
        template.AddComponent<RandomColor>().colors = DrawingArt.Rainbow;
        template.GetComponent<RandomColor>().invisibleProbability = 0;
        template.Transform.LocalRotation = Rotations.Z(30f);
        return template;
    }

    /// <summary>The can's nozzle: a soft stream of cream flecks while it moves over the drink.</summary>
    private static void Nozzle(GameObject art)
    {
        // Cancels the art's own offset of (0.7, 0.7), so the stream starts at the nib.
        var nozzle = art.CreateChild("Nozzle").At(-0.7f, -0.7f).AddComponent<ParticleSystem>();
        nozzle.PlayOnAwake = false;
        nozzle.EmissionRate = 40f;
        nozzle.Shape = ParticleShape.Cone;
        nozzle.Direction = new Vector3(-0.4f, -1f, 0f);
        nozzle.ConeAngle = 20f;
        nozzle.StartLifetime = new FloatRange(0.2f, 0.4f);
        nozzle.StartSpeed = new FloatRange(0.5f, 1.2f);
        nozzle.StartSize = new FloatRange(0.06f, 0.12f);
        nozzle.StartColors = [Color.White, Color.Hex("#FFF4E0")];
        nozzle.EndColor = Color.White.WithAlpha(0f);
        nozzle.SortingLayer = "Foreground";
    }
}
