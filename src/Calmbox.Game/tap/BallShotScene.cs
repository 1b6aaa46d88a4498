using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "27 Ball": five balloons float in a summer sky; pull the ball back like a slingshot and let go to pop them.
/// A burst balloon drops a fruit; a ball that flies off the edges grows back at the start; five bursts and
/// "All popped!" shows.
/// </summary>
[SceneBuilder(Name)]
public static class BallShotScene
{
    public const string Name = "27 Ball";
    public const string EndText = "All popped!";
    public const float BallRadius = 0.42f;
    public static readonly Vector3 BallStart = new(0f, -3.1f, 0f);
    /// <summary>
    /// The ball waits 1.9 units above the picture's bottom edge, so a pull that stays inside the picture is at
    /// most about that long: at this rate it reaches the full speed, which carries the ball past the top row.
    /// </summary>
    public const float ThrowPerUnitOfPull = 8.5f;

    private static readonly Vector2 BalloonSize = new(1.15f, 1.61f);
    private static readonly Vector2[] BalloonSpots = { new(-2.05f, 3.35f), new(0f, 3.75f), new(2.05f, 3.35f), new(-1.05f, 1.7f), new(1.05f, 1.7f) };
    private static readonly Color BallColour = Color.Hex("#FF7A59");

    public static void Build(Scene scene)
    {
        ToyStage.Open(scene, FloatingBalloonArt.Sky(), Color.Hex("#BFE6FF"));
        var canvas = Ui.CreateCanvas(scene).GameObject;
        PlaceholderScene.HomeButton(canvas);
        AddBalloons(scene);
        AddBall(scene);
        AddWalls(scene);
        AddAimLine(scene);
        ToyStage.Sound(scene, "balloon-pop", Synth.BalloonBurst(), 0.9f);
        ToyStage.Sound(scene, "throw", Synth.Whoosh(), 0.6f);
        ToyHint.On(FoodStage.Hint(scene, "Pull the ball back and let go", -4.35f).GameObject);
        AddFruits(scene);
        AddEndDisplay(canvas);
    }

    private static void AddBalloons(Scene scene)
    {
        for (int i = 0; i < BalloonSpots.Length; i++)
        {
            var balloon = scene.Create($"Balloon ({i})").At(BalloonSpots[i].X, BalloonSpots[i].Y);
            balloon.Tag = "Player";
            var picture = balloon.AddComponent<SpriteRenderer>();
            picture.Sprite = new Sprite(SpriteArt.Balloon(FloatingBalloonArt.Colors[i]).Key, BalloonSize);
            picture.SortingOrder = 2;
            // Round over the rubber only; the string below does not catch the ball.
            var body = balloon.AddComponent<CircleCollider2D>();
            body.Radius = 0.5f;
            body.Offset = new Vector2(0f, 0.25f);
            balloon.AddComponent<Rigidbody2D>().IsKinematic = true;
            // A slow bob, each balloon to its own beat; the kinematic body follows the transform.
            SpawnToyScene.Motion(balloon, PresetTweenKind.Move, new Vector3(0f, 0.18f, 0f), 1.3f + 0.17f * i).Relative = true;
            balloon.AddComponent<CollisionScript>().Splaash = new Sprite(FloatingBalloonArt.Popped(i).Key, BalloonSize);
        }
    }

    /// <summary>The ball "Circle" waiting at the start, and the copy of it that grows back there.</summary>
    private static void AddBall(Scene scene)
    {
        var ball = scene.Create(PullAndRelease.BallName).At(BallStart.X, BallStart.Y);
        Dress(ball);
        var template = GameObject.CreateTemplate(PullAndRelease.BallName);
        Dress(template);
        var regrow = ball.GetComponent<Out2>();
        regrow.TemplateObject = template;
        template.GetComponent<Out2>().TemplateObject = template;
    }

    private static void Dress(GameObject ball)
    {
        float size = BallRadius * 2f * 160f / 128f;
        var glow = ball.CreateChild("Highlight").At(0f, 0f, 0.05f).AddComponent<SpriteRenderer>();
        glow.Sprite = new Sprite(SpriteArt.Circle(Color.Hex("#FFF3B0")).Key, new Vector2(size * 1.5f));
        glow.SortingOrder = 3;
        var picture = ball.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite(SpriteArt.Ball(BallColour).Key, new Vector2(size));
        picture.SortingOrder = 4;
        var collider = ball.AddComponent<CircleCollider2D>();
        collider.Radius = BallRadius;
        collider.Bounciness = 0.5f;
        ball.AddComponent<Rigidbody2D>().CollisionDetection = CollisionDetectionMode2D.Continuous;
        var stretch = ball.AddComponent<AudioSource>();
        stretch.Clip = Synth.Stretch();
        stretch.Volume = 0.6f;
        var regrow = ball.AddComponent<Out2>();
        regrow.defPost = BallStart;
        regrow.defScale = Vector3.One;
        ball.AddComponent<PullAndRelease>().SpeedPerUnit = ThrowPerUnitOfPull;
    }

    /// <summary>Swallowing walls just outside the picture, all round.</summary>
    private static void AddWalls(Scene scene)
    {
        var half = ToyStage.HalfView;
        (string Name, Vector2 At, Vector2 Size)[] walls =
        {
            ("Left Wall", new(-half.X - 0.6f, 0f), new(1f, half.Y * 4f)),
            ("Right Wall", new(half.X + 0.6f, 0f), new(1f, half.Y * 4f)),
            ("Top Wall", new(0f, half.Y + 0.6f), new(half.X * 4f, 1f)),
            ("Bottom Wall", new(0f, -half.Y - 0.6f), new(half.X * 4f, 1f)),
        };
        foreach (var wall in walls)
        {
            var edge = scene.Create(wall.Name).At(wall.At.X, wall.At.Y);
            edge.AddComponent<BoxCollider2D>().Size = wall.Size;
            edge.AddComponent<BordersScript>();
        }
    }

    private static void AddAimLine(Scene scene)
    {
        var aim = scene.Create("AimLine");
        var line = aim.AddComponent<LineRenderer>();
        line.StartWidth = 0.12f;
        line.EndWidth = 0.05f;
        line.StartColor = Color.White.WithAlpha(0.95f);
        line.EndColor = Color.Hex("#FF7A59").WithAlpha(0.8f);
        line.Enabled = false;
        aim.AddComponent<MouseInputRepresentationBehaviour>().lineRenderer = line;
    }

    /// <summary>The fruit a burst balloon lets fall: tagged for the balloons to catch, and without a responder of its own.</summary>
    private static void AddFruits(Scene scene)
    {
        var fruits = new GameObject[FruitArt.Kinds.Length];
        for (int i = 0; i < fruits.Length; i++)
        {
            var fruit = GameObject.CreateTemplate($"Fruit ({FruitArt.Kinds[i].Name})");
            fruit.SetActive(false);
            fruit.Tag = "NinjaFruit";
            var picture = fruit.AddComponent<SpriteRenderer>();
            picture.Sprite = FruitArt.Sprite(i, 0.8f);
            picture.SortingOrder = 3;
            fruit.AddComponent<CircleCollider2D>().Radius = 0.32f;
            fruit.AddComponent<Rigidbody2D>();
            fruits[i] = fruit;
        }
        scene.Create("FruitSwipeManager").AddComponent<FruitSwipeManager>().Fruits = fruits;
    }

    /// <summary>"FinalP": its first child, the end card, waits hidden for the fifth burst.</summary>
    private static void AddEndDisplay(GameObject canvas)
    {
        var final = ToyUi.Fill(canvas, "FinalP").GameObject;
        var card = ToyUi.Image(final, "AllPopped", UiAnchor.Center, new Vector2(0f, 60f), new Vector2(520f, 200f), Color.Hex("#FFFDF8"), corner: 40f);
        card.GameObject.AddComponent<AudioSource>().Clip = Synth.Success();
        card.GameObject.GetComponent<AudioSource>().PlayOnAwake = true;
        var words = ToyUi.Label(card.GameObject, "Words", EndText, UiAnchor.Center, new Vector2(0f, 22f), new Vector2(480f, 100f), 64f, ToyUi.DeepInk);
        words.ShadowColor = Color.Clear;
        // A dot for each balloon, in its colour.
        var dot = SpriteArt.Circle(Color.White).Key;
        for (int i = 0; i < FloatingBalloonArt.Colors.Length; i++)
            ToyUi.Image(card.GameObject, $"Dot ({i})", UiAnchor.Center, new Vector2((i - 2) * 56f, -50f), new Vector2(34f, 34f), FloatingBalloonArt.Colors[i], dot);
        ToyUi.AgainButton(card.GameObject, UiAnchor.Center, new Vector2(0f, -160f));
        card.GameObject.SetActive(false);
    }
}
