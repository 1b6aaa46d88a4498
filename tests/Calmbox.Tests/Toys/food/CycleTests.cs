/*
 * Drives the cycle scene with a simulated pointer and checks how the pedal, crank, chainring,
 * chain, wheel, ticking sound and hint respond. The scene tests open a fresh FoodFixture, carry
 * the pedal round CycleScene.Bracket, then read transforms, bodies and sounds after stepped
 * frames. TurnPedal leaves the pointer pressed, so a test that wants the wheel to coast has to
 * call Release itself. The chain-shift theory needs no scene and checks the arithmetic of
 * CycleScene.ChainShift directly.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class CycleTests
{
    /// <summary>
    /// Folds the angle into the half turn either side of zero, so small backward turns read as
    /// small negatives: 350 becomes 530, wraps to 170 and ends as -10.
    /// </summary>
    private static float Z(Transform t) => Rotations.Wrap360(Rotations.ZAngle(t.Rotation) + 180f) - 180f;

    [Fact]
    public void PedallingTurnsCrankChainringAndWheelWhichSpinsOnAfterReleaseAndSlows()
    {
        var f = new FoodFixture(CycleScene.Name);
        var t = f.Game;
        var pedal = f.Find(HBXXXDrag.PedalName).Transform;
        var wheel = f.Find(CycleDrag.WheelName);
        var centre = CycleScene.Bracket;
        // Radius and start angle come from where the pedal really sits, so the first move
        // continues from the press point instead of jumping.
        var start = new Vector2(pedal.Position.X, pedal.Position.Y) - centre;
        float radius = start.Length(), a0 = MathF.Atan2(start.Y, start.X);

        var hint = f.Find("Hint");
        var links = f.Find("chain-1").Transform.Find("Links");
        // Read before the press, as the later check needs the resting place of the links to prove
        // they moved.
        var linksAt = links.LocalPosition.X;
        t.PointerAt(t.ScreenOf(pedal.Position), true);
        t.Step();
        Assert.Equal(RigidbodyType2D.Kinematic, wheel.GetComponent<Rigidbody2D>().BodyType);
        Assert.Equal(0f, pedal.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Alpha);
        // Twenty steps of 6 degrees carry the pointer 120 degrees anticlockwise, the angle
        // expected of the crank below.
        for (int i = 1; i <= 20; i++)
        {
            float a = a0 + i * MathUtil.Deg2Rad * 6f;
            t.PointerAt(t.ScreenOf(new Vector3(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)), 0f)), true);
            t.Step();
        }
        float crank = Z(f.Find(HBXXXDrag.HandleName).Transform);
        Assert.Equal(Rotations.ZAngle(Rotations.Z(120f)), Rotations.ZAngle(f.Find(HBXXXDrag.HandleName).Transform.Rotation), 0);
        Assert.Equal(crank, Z(f.Find(CycleDrag.ChainringName).Transform), 1);
        Assert.True(f.Find("chain-1").GetComponent<Animator>().Enabled);
        Assert.NotEqual(linksAt, links.LocalPosition.X); // the chain ran with the pedal
        Assert.True(f.Sound(HBXXXDrag.DragSoundName).IsPlaying);

        t.Release();
        Assert.Equal(CycleDrag.PedalRest, pedal.LocalPosition);
        Assert.Equal(1f, pedal.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Alpha);
        var body = wheel.GetComponent<Rigidbody2D>();
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        // Half a second passes before sampling, so the early speed is that of a wheel already
        // coasting freely.
        t.Seconds(0.5f);
        float early = MathF.Abs(body.AngularVelocity);
        float angle = Z(wheel.Transform);
        t.Seconds(2f);
        Assert.True(early > 100f, $"spinning on, {early} deg/s");
        // The tick comes and goes, so one frame could fall in a gap. Any steps the game as it asks
        // and stops at the first frame that has the sound playing, within ten.
        Assert.True(Enumerable.Range(0, 10).Any(_ => { t.Step(); return f.Sound(FreewheelTicks.SoundName).IsPlaying; }), "the coasting wheel ticks");
        Assert.False(hint.ActiveSelf); // the first turn sent the hint away
        Assert.True(MathF.Abs(body.AngularVelocity) < early && MathF.Abs(body.AngularVelocity) > 10f, $"slowing, {body.AngularVelocity}");
        Assert.NotEqual(angle, Z(wheel.Transform), 0);
        Assert.Equal(CycleScene.RearHub.X, wheel.Transform.Position.X, 3); // held on its hub
    }

    /// <summary>
    /// Presses the pedal and carries it clockwise, one frame a step; the defaults with 20 steps
    /// give 120 degrees. The start angle is taken from the pedal's present position, so a second
    /// call goes on from where the first ended. The pointer is still down on return.
    /// </summary>
    private static void TurnPedal(FoodFixture f, int steps, float degreesPerStep = 6f)
    {
        var t = f.Game;
        var pedal = f.Find(HBXXXDrag.PedalName).Transform;
        var centre = CycleScene.Bracket;
        var start = new Vector2(pedal.Position.X, pedal.Position.Y) - centre;
        float radius = start.Length(), a0 = MathF.Atan2(start.Y, start.X);
        t.PointerAt(t.ScreenOf(pedal.Position), true);
        t.Step();
        for (int i = 1; i <= steps; i++)
        {
            float a = a0 - i * MathUtil.Deg2Rad * degreesPerStep; // clockwise: pedalling forward
            t.PointerAt(t.ScreenOf(new Vector3(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)), 0f)), true);
            t.Step();
        }
    }

    [Fact]
    public void TheHintStaysUntilThePedalTurnsThenGoes()
    {
        var f = new FoodFixture(CycleScene.Name);
        var hint = f.Find("Hint");
        f.Game.Seconds(2f);
        Assert.True(hint.ActiveInHierarchy);
        TurnPedal(f, 3);
        f.Game.Seconds(ToyHint.FadeSeconds + 0.1f);
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void TheTopRunOfChainMovesWithTheChainringAndStopsWithIt()
    {
        var f = new FoodFixture(CycleScene.Name);
        var links = f.Find("chain-1").Transform.GetChild(0);
        // Small 2 degree steps keep the links' travel short, so the before and after positions can
        // be compared directly without the repeating pattern wrapping between them.
        TurnPedal(f, 2, 2f);
        float before = links.LocalPosition.X;
        TurnPedal(f, 1, 2f);
        f.Game.Step();
        float after = links.LocalPosition.X;
        Assert.True(after > before, $"pulled toward the chainring: {before} -> {after}");
        // Letting go must stop the chain at once: half a second later the links are still where
        // the last held frame left them.
        f.Game.Release();
        f.Game.Seconds(0.5f);
        Assert.Equal(after, links.LocalPosition.X, 4); // the chain rests while the wheel coasts
    }

    /// <summary>
    /// The angles sit at both sides of the full-turn seam and at ordinary places, with the chain
    /// running either way.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(359.9f, 1f)]
    [InlineData(-120f, -1f)]
    [InlineData(45f, -1f)]
    public void TheChainShiftIsContinuousAcrossAFullTurnAndStaysWithinALink(float degrees, float direction)
    {
        const float link = 0.16f;
        float here = CycleScene.ChainShift(degrees, direction, link);
        Assert.InRange(here, -link, link);
        // One full turn brings the same links back to the same place.
        Assert.Equal(here, CycleScene.ChainShift(degrees + 360f, direction, link), 3);
        // A small turn moves the links a small step (modulo the two-link pattern).
        float step = CycleScene.ChainShift(degrees - 1f, direction, link) - here;
        // Removes a jump of a whole pattern, 0.32 long. A shift going from 0.155 to -0.155 gives a
        // step of -0.31; that rounds to -1 pattern, and taking it off leaves the true step of
        // 0.01.
        float wrapped = step - MathF.Round(step / (2f * link)) * 2f * link;
        Assert.Equal(direction * CycleScene.LinksPerTurn * link / 360f, wrapped, 4);
    }

    [Fact]
    public void TheCoastingWheelTicksQuieterAsItSlowsAndIsSilentWhileHeld()
    {
        var f = new FoodFixture(CycleScene.Name);
        var tick = f.Sound(FreewheelTicks.SoundName);
        TurnPedal(f, 20);
        Assert.False(tick.IsPlaying); // pedalling, the freewheel is engaged
        f.Game.Release();
        var volumes = new List<float>();
        for (int i = 0; i < 240; i++)
        {
            f.Game.Step();
            // Volume is sampled only in frames where the tick sounds, so the first and last
            // entries compare real ticks and not the silence between them.
            if (tick.IsPlaying) volumes.Add(tick.Volume);
        }
        Assert.True(volumes.Count > 20, $"ticking while it coasts: {volumes.Count} frames");
        Assert.True(volumes[^1] < volumes[0], $"fading: {volumes[0]} -> {volumes[^1]}");
        // Coasting ticks on in steady frames that allocate nothing.
        long bytes = Allocations.Measure(() => f.Game.Frames(20));
        Assert.True(bytes == 0, $"{bytes} bytes in 20 coasting frames");
        // Takes hold of the pedal again and keeps it held, so the silence checked next is that of
        // an engaged wheel, not of one that has run down.
        TurnPedal(f, 1);
        f.Game.Seconds(0.2f);
        Assert.False(tick.IsPlaying);
    }
}
