/*
 * Assembles the pump toy from sprites, sounds and particles and wires them to one BalloonScene,
 * which runs the play. A press on the handle's button sends it a message; it moves the handle,
 * grows the selected balloon and, on a burst, raises an event answered here with confetti. Gauge
 * and squeak hold a reference to the same controller, while arrow, splash and sounds are found by
 * object name, so the names used here must stay those constants.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"19 Ballon": a toy hand pump in a party room, its hose running to a small balloon on a nozzle.</summary>
[SceneBuilder(Name)]
public static class BalloonPumpScene
{
    public const string Name = "19 Ballon";
    public static readonly Vector2 PumpAt = new(-1.9f, -2.3f);
    /// <summary>Where the balloon's knot sits on the hose's nozzle.</summary>
    public static readonly Vector2 NozzleAt = new(1.23f, -3.5f);
    private static readonly Vector2 BalloonSize = new(3.2f, 4f);

    public static void Build(Scene scene)
    {
        TapToyScene.Room(scene, BalloonPumpArt.Room(), Color.Hex("#FFE7D2"));

        var controller = scene.Create("BalloonScene").AddComponent<BalloonScene>();
        // The controller must already carry its BalloonScene here, because AddPump fetches that
        // component for the gauge needle.
        controller.Handle = AddPump(scene, controller.GameObject);
        controller.Balloon = new GameObject[BalloonPumpArt.BalloonColors.Length];
        for (int i = 0; i < controller.Balloon.Length; i++) controller.Balloon[i] = AddBalloon(scene, i);

        // The hose picture is 100 pixels to the unit, so its nozzle, centred on pixel 262 of 300,
        // lands at 0.11 + (262 - 150) / 100 = 1.23, the x of NozzleAt. Move one and the other must
        // follow.
        var hose = scene.Create("Hose").At(0.11f, -4.1f).AddComponent<SpriteRenderer>();
        hose.Sprite = new Sprite(BalloonPumpArt.Hose().Key, new Vector2(3f, 1.2f));
        hose.SortingOrder = 1;

        AddArrow(scene);
        // Balloons stand on their knot, so half the height up is the middle of a full one: -3.5 +
        // 2 = -1.5.
        var splashAt = NozzleAt + new Vector2(0f, BalloonSize.Y / 2f);
        var splash = scene.Create(BalloonScene.SplashName).At(splashAt.X, splashAt.Y);
        splash.Transform.LocalScale = Vector3.Zero;
        var splashSprite = splash.AddComponent<SpriteRenderer>();
        splashSprite.Sprite = new Sprite(BalloonPumpArt.Splash().Key, new Vector2(4.6f));
        splashSprite.SortingOrder = 8;
        var confetti = AddConfetti(scene, splashAt);
        // The event carries the balloon that popped, not the fresh one already showing, so the
        // confetti takes the popped colour. Array and palette share one index; an unknown balloon
        // gives -1, raised to 0.
        controller.Burst += balloon =>
        {
            int index = Array.IndexOf(controller.Balloon, balloon);
            var colour = BalloonPumpArt.BalloonColors[Math.Max(0, index)];
            confetti.StartColors = [colour, ToyFinish.Lighten(colour, 0.4f), ToyFinish.Darken(colour, 0.2f)];
            confetti.Play();
        };

        ToyStage.Sound(scene, BalloonScene.PumpSoundName, Synth.Whoosh(), 0.55f);
        ToyStage.Sound(scene, BalloonScene.PopSoundName, Synth.BalloonBurst(), 0.9f);
        controller.GameObject.AddComponent<BalloonSqueak>().Pump = controller;
        TapToyScene.Home(scene);
    }

    /// <summary>The barrel, and the handle ("Handle", resting at local y 1.4) whose button sends "PressHandle".</summary>
    private static GameObject AddPump(Scene scene, GameObject controller)
    {
        var pump = scene.Create("Pump").At(PumpAt.X, PumpAt.Y);
        var barrel = pump.CreateChild("Barrel").At(0, -0.2f).AddComponent<SpriteRenderer>();
        barrel.Sprite = new Sprite(BalloonPumpArt.Pump().Key, new Vector2(1.6f, 4f));
        barrel.SortingOrder = 3; // over the handle's rod, which slides into it
        var face = pump.CreateChild("Gauge").At(0f, -0.3f).AddComponent<SpriteRenderer>();
        face.Sprite = new Sprite(BalloonPumpArt.GaugeFace().Key, new Vector2(0.86f));
        face.SortingOrder = 4;
        var needle = pump.CreateChild("Needle").At(0f, -0.3f).AddComponent<SpriteRenderer>();
        // The pivot lies on the hub, drawn 8 pixels above the bottom of 64 (8 / 64 = 0.125), so
        // the needle turns about it.
        needle.Sprite = new Sprite(BalloonPumpArt.Needle().Key, new Vector2(0.09f, 0.36f), new Vector2(0.5f, 0.125f));
        needle.SortingOrder = 5;
        needle.GameObject.AddComponent<PumpGauge>().Pump = controller.GetComponent<BalloonScene>();

        var handle = pump.CreateChild("Handle").At(0, BalloonScene.HandleUpY);
        var sprite = handle.AddComponent<SpriteRenderer>();
        // Pivoted at the rod's foot, which travels between local y 1.4 and 0.7. Both lie below the
        // barrel's top, so the rod's end stays hidden.
        sprite.Sprite = new Sprite(BalloonPumpArt.Handle().Key, new Vector2(2f, 2.6f), new Vector2(0.5f, 0f));
        sprite.SortingOrder = 2;
        var grip = handle.AddComponent<BoxCollider2D>();
        // Larger than the drawn grip, and it moves with the handle.
        grip.Size = new Vector2(2.3f, 1.3f);
        grip.Offset = new Vector2(0f, 2.2f);
        var button = handle.AddComponent<UIButton>();
        button.targetObject = controller;
        button.targetMessage = nameof(BalloonScene.PressHandle);
        button.highlightColor = new Color(1f, 0.95f, 0.85f);
        return handle;
    }

    private static GameObject AddBalloon(Scene scene, int index)
    {
        var balloon = scene.Create($"Balloon ({index})").At(NozzleAt.X, NozzleAt.Y);
        // Each balloon needs its small size from the start: AutoselectBalloon shrinks only the one
        // it puts away, not the one it shows.
        balloon.Transform.LocalScale = new Vector3(BalloonScene.FreshScale, BalloonScene.FreshScale, 0f);
        var sprite = balloon.AddComponent<SpriteRenderer>();
        // With the pivot at the knot, growing and swaying both leave the balloon attached to the
        // nozzle.
        sprite.Sprite = new Sprite(BalloonPumpArt.Balloon(index).Key, BalloonSize, new Vector2(0.5f, 0f));
        sprite.SortingOrder = 4;
        // Rubber on a nozzle never keeps quite still.
        var sway = balloon.AddComponent<PresetTween>();
        sway.Kind = PresetTweenKind.Rotate;
        sway.To = new Vector3(0f, 0f, index % 2 == 0 ? 4f : -4f);
        sway.Duration = 1.3f + 0.1f * index;
        sway.Loops = -1;
        sway.LoopType = LoopType.Yoyo;
        sway.Ease = Ease.InOutSine;
        // Hidden until AutoselectBalloon picks it, so one balloon shows at a time.
        balloon.SetActive(false);
        return balloon;
    }

    /// <summary>The hint over the handle, bobbing gently while it shows.</summary>
    private static void AddArrow(Scene scene)
    {
        var arrow = scene.Create(BalloonScene.ArrowName).At(PumpAt.X, 2.55f);
        var sprite = arrow.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(BalloonPumpArt.Arrow().Key, new Vector2(0.9f, 1.05f));
        sprite.SortingOrder = 6;
        // The bob runs on even while hidden, since BalloonScene changes only the arrow's alpha.
        arrow.Transform.TweenLocalPositionY(2.75f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static ParticleSystem AddConfetti(Scene scene, Vector2 at)
    {
        // The Burst handler sets the colours before each play; only the motion is settled here.
        var burst = TapToyScene.Burst(scene, "Confetti", [Color.White], 0.6f, 40, 7f, 0.28f);
        burst.Transform.Position = new Vector3(at, 0f);
        burst.Radius = 0.8f;
        burst.StartLifetime = new FloatRange(0.7f, 1.3f);
        burst.AngularVelocity = new FloatRange(-540f, 540f);
        burst.Drag = 2.5f;
        burst.SizeOverLife = 0.5f;
        return burst;
    }
}
