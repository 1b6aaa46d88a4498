using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class CycleTests
{
    private static float Z(Transform t) => Rotations.Wrap360(Rotations.ZAngle(t.Rotation) + 180f) - 180f;

    [Fact]
    public void PedallingTurnsCrankChainringAndWheelWhichSpinsOnAfterReleaseAndSlows()
    {
        var f = new FoodFixture(CycleScene.Name);
        var t = f.Game;
        var pedal = f.Find(HBXXXDrag.PedalName).Transform;
        var wheel = f.Find(CycleDrag.WheelName);
        var centre = CycleScene.Bracket;
        var start = new Vector2(pedal.Position.X, pedal.Position.Y) - centre;
        float radius = start.Length(), a0 = MathF.Atan2(start.Y, start.X);

        var hint = f.Find("Hint");
        var links = f.Find("chain-1").Transform.Find("Links");
        var linksAt = links.LocalPosition.X;
        t.PointerAt(t.ScreenOf(pedal.Position), true);
        t.Step();
        Assert.Equal(RigidbodyType2D.Kinematic, wheel.GetComponent<Rigidbody2D>().BodyType);
        Assert.Equal(0f, pedal.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Alpha);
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
        t.Seconds(0.5f);
        float early = MathF.Abs(body.AngularVelocity);
        float angle = Z(wheel.Transform);
        t.Seconds(2f);
        Assert.True(early > 100f, $"spinning on, {early} deg/s");
        Assert.True(wheel.Transform.Find("Coast").GameObject.GetComponent<AudioSource>().IsPlaying, "the coasting wheel ticks");
        Assert.False(hint.ActiveSelf); // the first turn sent the hint away
        Assert.True(MathF.Abs(body.AngularVelocity) < early && MathF.Abs(body.AngularVelocity) > 10f, $"slowing, {body.AngularVelocity}");
        Assert.NotEqual(angle, Z(wheel.Transform), 0);
        Assert.Equal(CycleScene.RearHub.X, wheel.Transform.Position.X, 3); // held on its hub
    }
}
