using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "18 Fidget": a big three-armed spinner (press for a push, swipe for more), a small one beside it, a
/// spinning top that speeds up with every click, and a knob that slides along its rail.
/// </summary>
[SceneBuilder(Name)]
public static class FidgetScene
{
    public const string Name = "18 Fidget";

    public static void Build(Scene scene)
    {
        var camera = ToyStage.Open(scene, Color.Hex("#FFF4EF"), Color.Hex("#F7C5BA"));

        var big = Spinner(scene, "Spinner", new Vector2(0f, 1.3f), 3.6f, Color.Hex("#EF6F6C"), 0.012f);
        var rotation = big.AddComponent<Rotation>();
        rotation.speed = 500f;
        big.AddComponent<SwipingSystem>();
        scene.Create("Swipe").AddComponent<SwipeBinding>().target = rotation;

        var small = Spinner(scene, "SmallSpinner", new Vector2(-1.7f, -1.6f), 1.9f, Color.Hex("#5BC0EB"), 0.01f);
        small.AddComponent<Rotation1>();

        var top = scene.Create("Top").At(1.6f, -1.6f);
        var topSprite = top.AddComponent<SpriteRenderer>();
        topSprite.Sprite = new Sprite(FidgetArt.Top().Key, new Vector2(1.9f));
        topSprite.SortingOrder = 2;
        top.AddComponent<CircleCollider2D>().Radius = 0.85f;
        top.AddComponent<AudioSource>().Clip = Synth.Whoosh();
        top.AddComponent<Spin>();

        var rail = scene.Create("Rail").At(0f, -3.4f, 1f).AddComponent<SpriteRenderer>();
        rail.Sprite = new Sprite(FidgetArt.Rail().Key, new Vector2(5.8f, 0.72f));
        rail.SortingOrder = 1;
        var knob = scene.Create("MainObject").At(0f, -3.4f);
        knob.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.9f, 0.4f);
        var face = knob.CreateChild("Knob");
        var knobSprite = face.AddComponent<SpriteRenderer>();
        knobSprite.Sprite = new Sprite(SpriteArt.Button(Color.Hex("#FFC93C")).Key, new Vector2(0.9f));
        knobSprite.SortingOrder = 3;
        // A soft click as the knob is taken hold of.
        ToyStage.PickUpSound(knob.AddComponent<Drag3>(), Synth.Click(), 0.5f);
        knob.AddComponent<DragBoundsForFidget>();
        LightAtTheEnd(scene, knob, face);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    /// <summary>
    /// The end stop "Shape 1 (1)" at the rail's right end, and the knob's body that reports touching it: pushed
    /// all the way there, the knob lights up in new colours, with a ding.
    /// </summary>
    private static void LightAtTheEnd(Scene scene, GameObject knob, GameObject face)
    {
        var ring = face.CreateChild("Ring").At(0f, 0f, -0.01f).AddComponent<SpriteRenderer>();
        ring.Sprite = new Sprite(SpriteArt.Circle(Color.Hex("#FFE9A8")).Key, new Vector2(0.36f));
        ring.SortingOrder = 4;
        var body = knob.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var stop = scene.Create(ColorFidget.StopName).At(2.95f, -3.4f);
        stop.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.9f, 0.4f);
        var cap = stop.AddComponent<SpriteRenderer>();
        cap.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#8C6BC8"), 64, 160, 24).Key, new Vector2(0.26f, 0.8f));
        cap.SortingOrder = 2;
        // Contacts are only found where one side is free to move: the stop is a body of its own, weightless,
        // held in place against a fixed back plate.
        var stopBody = stop.AddComponent<Rigidbody>();
        (stopBody.UseGravity, stopBody.FreezeRotation, stopBody.Mass, stopBody.Drag) = (false, true, 5f, 10f);
        scene.Create("Back plate").At(3.25f, -3.4f).AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1.2f, 1f);
        var fidget = knob.AddComponent<ColorFidget>();
        fidget.MainObject = knob;
        fidget.LitSound = stop.AddComponent<AudioSource>();
        fidget.LitSound.Clip = Synth.Chime(Synth.NoteFrequency(84));
        fidget.Fidgets = new[]
        {
            new Sprite(SpriteArt.Button(Color.Hex("#7BE0AD")).Key, new Vector2(0.9f)),
            new Sprite(SpriteArt.Circle(Color.Hex("#FFFFFF")).Key, new Vector2(0.36f)),
        };
    }

    /// <summary>A spinner pinned at its centre, slowed by angular drag, with its whirr.</summary>
    private static GameObject Spinner(Scene scene, string name, Vector2 at, float size, Color color, float density)
    {
        var spinner = scene.Create(name).At(at.X, at.Y);
        var sprite = spinner.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(FidgetArt.Spinner(color).Key, new Vector2(size));
        sprite.SortingOrder = 2;
        var round = spinner.AddComponent<CircleCollider2D>();
        round.Radius = size * 0.45f;
        // Light enough that one press's torque sets it whirling.
        round.Density = density;
        var body = spinner.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.AngularDrag = 0.6f;
        spinner.AddComponent<HingeJoint2D>();
        var whirr = spinner.AddComponent<AudioSource>();
        whirr.Clip = Synth.Hum(0.6f, ClipRole.Touch);
        whirr.Volume = 0.5f;
        return spinner;
    }
}
