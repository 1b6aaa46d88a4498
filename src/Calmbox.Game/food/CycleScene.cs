using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "46 Cycle": a bicycle on a stand. Grab the glowing pedal and turn it round: crank, chainring and the
/// rear wheel turn with it and the chain runs with a freewheel tick. Let go and the wheel spins on and
/// slows by itself.
/// </summary>
[SceneBuilder(Name)]
public static class CycleScene
{
    public const string Name = "46 Cycle";
    public static readonly Vector2 Bracket = new(0f, -0.7f), RearHub = new(-1.75f, -0.6f), FrontHub = new(1.85f, -0.6f);
    private const float CrankScale = 2f, WheelSize = 2.6f;
    /// <summary>Links the chain moves per turn of the chainring: about its circumference in links, and even, so the two-link pattern repeats each turn.</summary>
    public const float LinksPerTurn = 22f;

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, BicycleArt.Garage(), Color.Hex("#FFE3C4"));
        scene.Create("CycleManager").AddComponent<CycleManager>();
        FoodStage.Picture(scene.Create("Frame").At(0f, 0.2f), BicycleArt.Frame(), 6.4f, 3);
        FoodStage.Picture(scene.Create("Front wheel").At(FrontHub.X, FrontHub.Y), BicycleArt.Wheel(), WheelSize, 2);
        AddRearWheel(scene);

        var chainring = scene.Create(CycleDrag.ChainringName).At(Bracket.X, Bracket.Y);
        var ring = chainring.AddComponent<SpriteRenderer>();
        ring.Sprite = new Sprite(SpriteArt.Gear(Color.Hex("#C9D1D9"), 18).Key, new Vector2(1.25f, 1.25f), new Vector2(0.5f, 1f - 92f / 192f));
        ring.SortingOrder = 5;
        AddChain(scene, "chain-1", 0.55f, 1f, chainring.Transform);
        AddChain(scene, "chain-1 (1)", -0.5f, -1f, chainring.Transform);

        var crank = scene.Create(HBXXXDrag.HandleName).At(Bracket.X, Bracket.Y);
        crank.Transform.LocalScale = new Vector3(CrankScale, CrankScale, 1f);
        FoodStage.Picture(crank, BicycleArt.Crank(), 1.3f, 6);
        crank.AddComponent<CircleCollider2D>().Radius = 0.3f;
        crank.AddComponent<CycleDrag>();

        var pedal = crank.CreateChild(HBXXXDrag.PedalName);
        pedal.Transform.LocalPosition = CycleDrag.PedalRest;
        var hint = pedal.CreateChild("Grab");
        FoodStage.Picture(hint, BicycleArt.Grab(), 0.36f, 7);
        var pulse = hint.AddComponent<PresetTween>();
        pulse.Kind = PresetTweenKind.Scale;
        pulse.To = new Vector3(1.2f, 1.2f, 1f);
        pulse.Duration = 0.6f;
        pulse.Loops = -1;
        pulse.LoopType = LoopType.Yoyo;
        pedal.AddComponent<CircleCollider2D>().Radius = 0.2f;
        pedal.AddComponent<CycleD>();

        ToyStage.Sound(scene, HBXXXDrag.DragSoundName, Synth.Freewheel(), 0.7f);
        ToyHint.On(FoodStage.Hint(scene, "Turn the pedal round", 3.3f).GameObject);
    }

    /// <summary>"gear6": the rear wheel, a dynamic body on a hinge at its hub, slowed by angular drag.</summary>
    private static void AddRearWheel(Scene scene)
    {
        var wheel = scene.Create(CycleDrag.WheelName).At(RearHub.X, RearHub.Y);
        FoodStage.Picture(wheel, BicycleArt.Wheel(), WheelSize, 2);
        wheel.AddComponent<CircleCollider2D>().Radius = 0.5f; // the hub only: the tyre must not rub on the crank
        var body = wheel.AddComponent<Rigidbody2D>();
        body.Mass = 3f;
        body.AngularDrag = 0.35f;
        body.GravityScale = 0f;
        wheel.AddComponent<HingeJoint2D>();
        wheel.AddComponent<FreewheelTicks>().tick = ToyStage.Sound(scene, FreewheelTicks.SoundName, Synth.Tick(), FreewheelTicks.FullVolume);
    }

    /// <summary>
    /// One run of chain between the chainring and the rear sprocket. While its animator runs, the links
    /// move with the chainring's teeth: a turn carries <see cref="LinksPerTurn"/> links along, so the chain
    /// keeps pace with the pedal and stops when it stops.
    /// </summary>
    private static void AddChain(Scene scene, string name, float height, float direction, Transform chainring)
    {
        var from = new Vector2(RearHub.X, RearHub.Y + height * 0.55f);
        var to = new Vector2(Bracket.X, Bracket.Y + height);
        var run = scene.Create(name).At((from.X + to.X) / 2f, (from.Y + to.Y) / 2f);
        var d = to - from;
        run.Transform.Rotation = Rotations.Z(MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg);
        var links = run.CreateChild("Links");
        var sprite = FoodStage.Picture(links, BicycleArt.Chain(), d.Length(), 4);
        float linkLength = sprite.Sprite.WorldSize.X / BicycleArt.ChainLinks;
        var animator = run.AddComponent<Animator>();
        animator.AddState("Run", 0.25f, loop: true).Samples((a, t) =>
            links.Transform.LocalPosition = new Vector3(ChainShift(Rotations.ZAngle(chainring.Rotation), direction, linkLength), 0f, 0f));
        animator.Enabled = false;
    }

    /// <summary>
    /// How far a run's links sit along it for a chainring angle (degrees, anticlockwise): the top run is pulled
    /// toward the chainring as it turns clockwise, the bottom run away. The pattern repeats every two links.
    /// </summary>
    public static float ChainShift(float ringDegrees, float direction, float linkLength)
    {
        float period = 2f * linkLength;
        float travel = -direction * ringDegrees / 360f * LinksPerTurn * linkLength;
        float wrapped = travel - MathF.Floor(travel / period) * period;
        return wrapped - linkLength;
    }
}
