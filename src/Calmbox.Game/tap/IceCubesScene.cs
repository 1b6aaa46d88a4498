using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "ICECUBES": a big ice cube on a plate and a mallet raised beside it. The hammer button swings the
/// mallet down into the cube, which shatters into shards that scatter and clear away; the restart
/// button brings a new cube.
/// </summary>
[SceneBuilder(Name)]
public static class IceCubesScene
{
    public const string Name = "ICECUBES";
    public static readonly Vector2 CubeAt = new(-0.2f, -1.35f);
    public const float CubeSize = 2.4f;
    /// <summary>Where the mallet's handle end turns; the head is three units to the left of it at rest angle 0.</summary>
    public static readonly Vector2 HammerPivot = new(2.85f, 0.45f);
    public const float RaisedAngle = -62f;

    public static void Build(Scene scene)
    {
        TapToyScene.Room(scene, IceArt.Kitchen(), Color.Hex("#CBE5F4"));
        var controller = scene.Create("IceCubes").AddComponent<IceCubes>();
        var main = scene.Create(ExplodeOnClick.PiecesParentName);
        AddPlate(scene);
        AddCube(scene, main, controller.GameObject);
        AddHammer(scene);
        var blast = scene.Create("Explosion").AddComponent<ExplosionForce2D>();
        blast.Force = 7f;
        blast.Radius = 3.5f;

        ToyStage.Sound(scene, IceCubes.SoundName, Synth.Whoosh(), 0.7f);
        var smash = AddButton(scene, "Hammer Button", new Vector2(-1.6f, -3.6f), IceArt.RoundButton("mallet", Color.Hex("#3D8BE0"), IceArt.MalletGlyph), "Smash!")
            .AddComponent<UIButton>();
        smash.targetObject = controller.GameObject;
        smash.targetMessage = nameof(IceCubes.Jump);
        smash.highlightColor = new Color(0.85f, 0.95f, 1f);
        var restart = AddButton(scene, "Restart Button", new Vector2(1.6f, -3.6f), IceArt.RoundButton("restart", Color.Hex("#2FA36B"), IceArt.RestartGlyph), "New cube");
        restart.AddComponent<Current>();
        restart.AddComponent<AudioSource>().Clip = Synth.Click();
        TapToyScene.Home(scene);
    }

    private static void AddPlate(Scene scene)
    {
        var plate = scene.Create("Plate").At(CubeAt.X, CubeAt.Y - CubeSize / 2f - 0.15f);
        plate.AddComponent<SpriteRenderer>().Sprite = new Sprite(IceArt.Plate().Key, new Vector2(4.6f, 1.15f));
        plate.AddComponent<BoxCollider2D>().Size = new Vector2(4.2f, 0.4f);
        var counter = scene.Create("Counter Top").At(0f, -2.9f);
        counter.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 0.4f);
    }

    private static void AddCube(Scene scene, GameObject main, GameObject controller)
    {
        var cube = scene.Create("Ice Cube").At(CubeAt.X, CubeAt.Y);
        var sprite = cube.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(IceArt.Cube().Key, new Vector2(CubeSize));
        sprite.SortingOrder = 2;
        var trigger = cube.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(CubeSize * 0.9f);
        trigger.IsTrigger = true;
        var fracture = cube.AddComponent<SpriteFracture>();
        fracture.Columns = 4;
        fracture.Rows = 4;
        fracture.PiecesParent = main.Transform;
        var crack = cube.AddComponent<AudioSource>();
        crack.Clip = Synth.GlassClink();
        cube.AddComponent<ExplodeOnClick>().Play = crack;
        // A tap on the cube itself swings the mallet too.
        var tap = cube.AddComponent<UIButton>();
        tap.targetObject = controller;
        tap.targetMessage = nameof(IceCubes.Jump);
        tap.highlightColor = new Color(0.9f, 0.97f, 1f);
    }

    /// <summary>"hamber": raised at rest; its preset swing brings the head down onto the cube.</summary>
    private static void AddHammer(Scene scene)
    {
        var hammer = scene.Create(IceCubes.HammerName).At(HammerPivot.X, HammerPivot.Y);
        hammer.Transform.LocalRotation = Rotations.Z(RaisedAngle);
        var sprite = hammer.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(IceArt.Hammer().Key, new Vector2(3.6f, 1.4f), new Vector2(1f, 0.5f));
        sprite.SortingOrder = 4;
        var head = hammer.AddComponent<BoxCollider2D>();
        head.Size = new Vector2(0.9f, 1.1f);
        head.Offset = new Vector2(-3.0f, 0f);
        // A trigger, so the shards fly through the mallet rather than off it.
        head.IsTrigger = true;
        hammer.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var swing = hammer.AddComponent<PresetTween>();
        swing.Kind = PresetTweenKind.Rotate;
        swing.To = new Vector3(0f, 0f, 4f);
        swing.Duration = 0.32f;
        swing.Ease = Ease.InQuad;
        swing.AutoPlay = false;
    }

    private static GameObject AddButton(Scene scene, string name, Vector2 at, Texture picture, string caption)
    {
        var button = scene.Create(name).At(at.X, at.Y);
        var sprite = button.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(picture.Key, new Vector2(1.5f));
        sprite.SortingOrder = 6;
        button.AddComponent<CircleCollider2D>().Radius = 0.7f;
        var label = button.CreateChild("Caption").At(0f, -0.98f).AddComponent<TextLabel>();
        label.Text = caption;
        label.Size = 0.36f;
        label.Bold = true;
        label.Color = Color.Hex("#1F1208");
        label.OutlineColor = Color.White.WithAlpha(0.9f);
        return button;
    }
}
