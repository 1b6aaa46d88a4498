using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "28 Squishy": a soft rounded cube above a soft ball on one turntable, seen from slightly above
/// through a perspective camera. Holding the mouse on a shape dents it with a squish and earns a coin
/// per squeeze; a sideways drag turns the turntable.
/// </summary>
[SceneBuilder(Name)]
public static class SquishyScene
{
    public const string Name = "28 Squishy";

    /// <summary>The cube's grid is 16 × 12 × 12 cells of 0.36 world units: a block of about 5.8 × 4.3 × 4.3.</summary>
    public const float CubeScale = 0.36f;
    public const float BallScale = 2.1f;
    public const float SqueezeForce = 30f;

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera").At(0, 7f, -12.5f);
        camera.Tag = "MainCamera";
        camera.Transform.LocalRotation = Rotations.Euler(30f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.Orthographic = false;
        lens.FieldOfView = 60f;
        lens.BackgroundColor = Color.Hex("#F3E9F7");
        camera.AddComponent<AspectRatio>();
        AddBackdrop(scene, camera.Transform);

        var turntable = scene.Create("Turntable");
        turntable.Transform.LocalRotation = Rotations.Euler(0f, 28f, 0f);
        var pivot = turntable.CreateChild("Cube Pivot").At(0, 2.3f, 1.5f);
        var cube = pivot.CreateChild("Rounded Cube");
        var shape = cube.AddComponent<RoundedCubeSquishy>();
        (shape.xSize, shape.ySize, shape.zSize, shape.roundness) = (16, 12, 12, 4);
        // The cube's origin is a corner; the pivot sits at its middle so it turns in place.
        cube.Transform.LocalScale = new Vector3(CubeScale);
        cube.Transform.LocalPosition = -new Vector3(shape.xSize, shape.ySize, shape.zSize) * CubeScale / 2f;
        MakeSoft(cube, Color.Hex("#C9B6F0"), Color.Hex("#F7B9D3"), Color.Hex("#FFE3A6"));

        var ball = turntable.CreateChild("Ball").At(0, -2.5f, -1.5f);
        var sphere = ball.AddComponent<CubeSphereSquishy>();
        sphere.gridSize = 16;
        sphere.radius = 1f;
        ball.Transform.LocalScale = new Vector3(BallScale);
        MakeSoft(ball, Color.Hex("#A8E6CF"), Color.Hex("#9AD9F2"), Color.Hex("#FFD0B0"));

        // A firmer finger than the default, so a squeeze sinks in deep enough to see within a second.
        scene.Create("Squish Input").AddComponent<MeshDeformerInputSquishy>().force = SqueezeForce;
        var swipe = scene.Create("Swipe");
        swipe.AddComponent<CubeSwipeSquishy>().cube = turntable.Transform;
        swipe.AddComponent<SwipingSystemSquishy>().cube = turntable.Transform;
        var clicks = swipe.AddComponent<TurntableClicks>();
        clicks.turntable = turntable.Transform;
        clicks.click = ToyStage.Sound(scene, "Turntable click", Synth.Tick(), 0.3f);
        clicks.click.Pitch = 0.75f; // lower and softer than a tap

        var squish = scene.Create(MeshDeformerSquishy.SoundObject).AddComponent<AudioSource>();
        squish.Clip = Synth.Squish();
        squish.Volume = 0.8f;

        Float(pivot, 0.14f, 1.7f);
        Float(ball, 0.11f, 2.1f);

        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        PlaceholderScene.HomeButton(canvas);
        AddCoins(canvas);
        var hint = ToyUi.Image(canvas, "Hint", UiAnchor.Bottom, new Vector2(0, 60), new Vector2(330, 54), Color.White.WithAlpha(0.88f), corner: 27f);
        ToyUi.Label(hint.GameObject, "Text", "Press and hold to squish", UiAnchor.Center, Vector2.Zero, new Vector2(320, 44), 26, ToyUi.DeepInk);
        ToyHint.On(hint.GameObject);
    }

    /// <summary>A slow bob up and down, out of step between the two shapes, so they float while idle.</summary>
    private static void Float(GameObject shape, float height, float seconds)
    {
        var bob = shape.AddComponent<PresetTween>();
        (bob.Kind, bob.To, bob.Duration, bob.Loops, bob.LoopType, bob.Ease) =
            (PresetTweenKind.LocalMove, shape.Transform.LocalPosition + new Vector3(0f, height, 0f), seconds, -1, LoopType.Yoyo, Ease.InOutSine);
    }

    /// <summary>The squeeze coins, top right, counted from the stored total.</summary>
    private static void AddCoins(GameObject canvas)
    {
        var pill = ToyUi.Image(canvas, "Coins", UiAnchor.TopRight, new Vector2(-86, -46), new Vector2(150, 56), Color.White.WithAlpha(0.85f), corner: 28f);
        ToyUi.Image(pill.GameObject, "CoinIcon", UiAnchor.Left, new Vector2(30, 0), new Vector2(44, 44), Color.White, CoinArt.Coin());
        var coins = pill.GameObject.AddComponent<SquishCoins>();
        coins.label = ToyUi.Label(pill.GameObject, "Total", "0", UiAnchor.Right, new Vector2(-50, 0), new Vector2(90, 44), 28, ToyUi.DeepInk);
    }

    /// <summary>Renderer with one pastel per face group, the deformer, and a coin per squeeze.</summary>
    private static void MakeSoft(GameObject shape, Color alongZ, Color alongX, Color alongY)
    {
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.SubmeshColors = new[] { alongZ, alongX, alongY };
        renderer.Gloss = 0.6f;
        shape.AddComponent<MeshDeformerSquishy>();
        shape.AddComponent<PressMessage>().Message = nameof(MeshDeformerSquishy.CoinsIncement);
    }

    /// <summary>A soft vertical gradient far behind the shapes, filling the view.</summary>
    private static void AddBackdrop(Scene scene, Transform camera)
    {
        const float distance = 60f;
        var backdrop = scene.Create("Backdrop");
        backdrop.Transform.LocalPosition = camera.Position + camera.Forward * distance;
        backdrop.Transform.LocalRotation = camera.Rotation;
        float height = 2f * distance * MathF.Tan(MathF.PI / 6f) * 1.1f;
        var sprite = backdrop.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#FBF3FF"), Color.Hex("#D9C7EC"), 8, 256).Key, new Vector2(height * 0.7f, height));
        sprite.SortingLayer = "Background";
    }
}
