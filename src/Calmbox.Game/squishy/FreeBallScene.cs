using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "04 Free Ball": a candy-tube dispenser hangs at the top; clicking it drops a random soft ball with a
/// face, which falls out of its chute under strong gravity and bounces onto the pile below. Any ball can be
/// grabbed and flung; one thrown off the screen drops back in at the top.
/// </summary>
[SceneBuilder(Name)]
public static class FreeBallScene
{
    public const string Name = "04 Free Ball";
    public const string DispenserName = "Dispenser";
    public const float BallRadius = 0.55f;

    /// <summary>
    /// Inside the dispenser's chute, hidden by it: a fresh drop, sent down at <see cref="DropSpeed"/>, comes out
    /// of the mouth the moment the dispenser is pressed.
    /// </summary>
    public static readonly Vector3 DropAt = new(SquishyTubeScene.DropPoint.X, 2.05f, 0f);
    public const float DropSpeed = 4f;

    /// <summary>Bottom of the awning along the top: balls coming back at height 4 are hidden behind it and drop out below.</summary>
    public const float AwningBottom = 3.38f;

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#FBD3DF"));
        camera.GameObject.AddComponent<AspectRatio>();
        var half = ToyStage.HalfView;
        var backdrop = scene.Create("Backdrop").At(0, 0, 20).AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#FFF1F5"), Color.Hex("#F9C6D6"), 8, 256).Key, half * 2.1f);
        backdrop.SortingLayer = "Background";

        AddAwning(scene, half);
        AddDispenser(scene, half);
        AddBounds(scene, half);
        AddPegs(scene);
        var click = scene.Create(SquishyTubeScene.ClickObject).AddComponent<AudioSource>();
        click.Clip = Synth.Click();
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    private static void AddDispenser(Scene scene, Vector2 half)
    {
        var size = new Vector2(2.3f, 2.3f * 320f / 200f);
        var dispenser = scene.Create(DispenserName).At(SquishyTubeScene.DropPoint.X, half.Y - size.Y / 2f + 0.12f);
        var sprite = dispenser.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(FreeBallArt.Dispenser().Key, size);
        // Drawn over the balls, so a drop seems to come out of the chute.
        sprite.SortingOrder = 5;
        var body = dispenser.AddComponent<BoxCollider2D>();
        body.Size = size * new Vector2(0.7f, 0.9f);
        // A trigger: clickable, but the balls fall through it.
        body.IsTrigger = true;

        var tube = dispenser.AddComponent<SquishyTubeScene>();
        tube.DropAt = DropAt;
        tube.DropSpeed = DropSpeed;
        tube.Charcter = new GameObject[FreeBallArt.BallColors.Length];
        for (int i = 0; i < tube.Charcter.Length; i++) tube.Charcter[i] = BallTemplate(i);
    }

    private static void AddAwning(Scene scene, Vector2 half)
    {
        var size = new Vector2(half.X * 2.02f, half.Y - AwningBottom + 0.3f);
        var awning = scene.Create("Awning").At(0, half.Y - size.Y / 2f + 0.02f);
        var sprite = awning.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(FreeBallArt.Awning().Key, size);
        // Over the balls, under the dispenser that hangs in front of it.
        sprite.SortingOrder = 4;
    }

    private static GameObject BallTemplate(int mood)
    {
        var ball = GameObject.CreateTemplate($"Ball ({mood})");
        ball.SetActive(false);
        ball.AddComponent<SpriteRenderer>().Sprite = new Sprite(FreeBallArt.Ball(mood).Key, new Vector2(BallRadius * 2f * 160f / 128f));
        var collider = ball.AddComponent<CircleCollider2D>();
        collider.Radius = BallRadius;
        collider.Bounciness = 0.55f;
        collider.Friction = 0.4f;
        ball.AddComponent<Rigidbody2D>().AngularDrag = 0.5f;
        var bump = ball.AddComponent<AudioSource>();
        bump.Clip = Synth.SoftBump(0.85f + 0.06f * mood);
        bump.Volume = 0.55f;
        ball.AddComponent<Out>().MinBumpSpeed = 1.5f;
        ball.AddComponent<Drag>();
        return ball;
    }

    /// <summary>Round studs under the chute that send each drop off at an angle, so the balls spread over the floor.</summary>
    private static void AddPegs(Scene scene)
    {
        // Each leaves more than a ball's width to the wall, so no ball is left wedged in the air beside it.
        Vector2[] pegs = { new(0.32f, 0.3f), new(-1.5f, -1.3f), new(1.85f, -1.5f) };
        for (int i = 0; i < pegs.Length; i++)
        {
            var peg = scene.Create($"Peg ({i})").At(pegs[i].X, pegs[i].Y);
            peg.AddComponent<SpriteRenderer>().Sprite = new Sprite(SpriteArt.Button(Color.Hex("#FFB3C7")).Key, new Vector2(0.75f));
            var stud = peg.AddComponent<CircleCollider2D>();
            stud.Radius = 0.26f;
            stud.Bounciness = 0.4f;
        }
    }

    /// <summary>A floor along the bottom and walls just outside the picture's sides; the top stays open.</summary>
    private static void AddBounds(Scene scene, Vector2 half)
    {
        var floor = scene.Create("Floor").At(0, -half.Y + 0.3f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(half.X * 2.4f, 0.6f);
        var strip = floor.AddComponent<SpriteRenderer>();
        strip.Sprite = new Sprite(FreeBallArt.Floor().Key, new Vector2(half.X * 2.1f, 0.8f), new Vector2(0.5f, 0.62f));
        strip.SortingOrder = 6;
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = scene.Create(side < 0 ? "Left Wall" : "Right Wall").At(side * (half.X + 0.3f), 0);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, half.Y * 6f);
        }
    }
}
