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
        knob.AddComponent<Drag3>();
        knob.AddComponent<DragBoundsForFidget>();
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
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
