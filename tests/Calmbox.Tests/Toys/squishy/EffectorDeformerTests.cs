using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Squishy;

public class EffectorDeformerTests
{
    /// <summary>A parent with children at the given x (y = z = 0) and an effector at the origin.</summary>
    private static (TestGame Game, EffectorVal Effector, T Deformer) Field<T>(float[] childX, Action<T> setUp, Vector3? childScale = null)
        where T : EffectorDeformer, new()
    {
        EffectorVal effector = null;
        T deformer = null;
        var t = TestGame.With(scene =>
        {
            var magnet = scene.Create("Effector");
            effector = magnet.AddComponent<EffectorVal>();
            (effector.EffectorDistance, effector.EffectorRecoverySpeed) = (2f, 10f);
            effector.FallOffCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            var field = scene.Create("Field");
            for (int i = 0; i < childX.Length; i++)
                field.CreateChild($"Child {i}").At(childX[i], 0).Transform.LocalScale = childScale ?? Vector3.One;
            deformer = field.AddComponent<T>();
            deformer.Effector = magnet;
            setUp(deformer);
        });
        return (t, effector, deformer);
    }

    [Fact]
    public void EachStepClosesTheRecoveryShareOfTheGapTowardTheFallOffValue()
    {
        var (t, _, deformer) = Field<ObjectTransformEffectorDeformer>(new[] { 0f, 1f, 1.5f, 3f }, d => d.TranslateY = 1f);
        t.Step(GameTime.FixedStep);
        var y = deformer.originalObjects.Select(c => c.Position.Y).ToArray();
        // Curve 1 - d/2; factor min(1, 10 * 0.02) = 0.2 of the way; the child beyond reach stays put.
        Assert.Equal(new[] { 0.2f * 1f, 0.2f * 0.5f, 0.2f * 0.25f, 0f }, y, new FloatTolerance(1e-4f));
        t.Seconds(1f);
        Assert.Equal(1f, deformer.originalObjects[0].Position.Y, 3);
        Assert.Equal(0.5f, deformer.originalObjects[1].Position.Y, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AChildExactlyAtTheReachIsAffectedUnlessInverted(bool inverted, bool moves)
    {
        var (t, effector, deformer) = Field<ObjectTransformEffectorDeformer>(new[] { 2f }, d => d.TranslateY = 1f);
        effector.Inverted = inverted;
        effector.FallOffCurve = AnimationCurve.Constant(0f, 1f, 1f);
        t.Step(GameTime.FixedStep);
        Assert.Equal(moves ? 0.2f : 0f, deformer.originalObjects[0].Position.Y, 4);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void AZeroFactorDrivesScaleToZeroAsAMultiplierAndToRestWhenAdded(bool multiplier, float expected)
    {
        var (t, effector, deformer) = Field<ObjectScaleEffectorDeformer>(new[] { 0.5f }, d =>
        {
            d.UseAsMultiplier = multiplier;
            (d.ScaleX, d.ScaleY, d.ScaleZ) = (1f, 1f, 1f);
        });
        effector.FallOffCurve = AnimationCurve.Constant(0f, 1f, 0f);
        t.Seconds(2f);
        Assert.Equal(expected, deformer.originalObjects[0].LocalScale.Y, 3);
    }

    [Fact]
    public void ANonUniformChildReturnsToItsOwnRestScaleOnceTheEffectorLeaves()
    {
        var rest = new Vector3(0.5f, 2f, 3f);
        var (t, effector, deformer) = Field<ObjectScaleEffectorDeformer>(new[] { 0.3f }, d => (d.ScaleX, d.ScaleY, d.ScaleZ) = (1f, 1f, 1f), rest);
        t.Seconds(1f);
        Assert.NotEqual(rest, deformer.originalObjects[0].LocalScale);
        effector.Transform.Position = new Vector3(50f, 0, 0);
        t.Seconds(3f);
        var back = deformer.originalObjects[0].LocalScale;
        Assert.True(Vector3.Distance(back, rest) < 1e-3f, $"{back}");
    }

    [Fact]
    public void WithoutAnEffectorItWarnsOnceAndLeavesTheChildrenAlone()
    {
        var (t, _, deformer) = Field<ObjectTransformEffectorDeformer>(new[] { 0f }, d => d.Effector = null);
        t.Seconds(0.5f);
        Assert.Equal(0f, deformer.originalObjects[0].Position.Y);
        Assert.Single(t.Game.Log.Lines, l => l.Contains("an Effector must be assigned"));
    }

    [Fact]
    public void AnEmptyCurveLiftsTheTopVertexByHalfAndLeavesTheLowestWhereItIs()
    {
        CurveShapeDeformer curve = null;
        var t = TestGame.With(scene =>
        {
            var pad = scene.Create("Pad");
            var mesh = new Mesh();
            mesh.SetVertices(new[] { new Vector3(0, -1, 0), new Vector3(1, 0, 0), new Vector3(0, 3, 0) });
            mesh.SetTriangles(new[] { 0, 1, 2 });
            pad.AddComponent<MeshFilter>().Mesh = mesh;
            curve = pad.AddComponent<CurveShapeDeformer>();
        });
        t.Seconds(0.2f);
        var v = curve.deformingMesh.Vertices;
        Assert.Equal(new Vector3(0, -1, 0), v[0]);
        Assert.Equal(3.5f, v[2].Y, 4);
    }
}

internal sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
    public int GetHashCode(float value) => 0;
}

[Collection("Process statics")]
public class EffectorSceneTests
{
    private static TestGame Open(string scene)
    {
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        t.Frames(3);
        return t;
    }

    [Fact]
    public void TheMowerCutsTheGrassUnderItAndItGrowsBackOnceItIsParked()
    {
        var t = Open(GrassCutterScene.Name);
        var lawn = t.Scene.Find(GrassCutterScene.LawnName).GetComponent<ObjectScaleEffectorDeformer>();
        var blade = lawn.originalObjects[7 * GrassCutterScene.Columns + 4];
        float rest = blade.LocalScale.Y;
        t.PointerAt(t.ScreenOf(blade.Position), true);
        t.Seconds(1.5f);
        Assert.True(blade.LocalScale.Y < 0.4f * rest, $"{blade.LocalScale.Y} of {rest}");
        Assert.Equal(0f, t.Scene.Find(FollowMouse1.HintName).GetComponent<SpriteRenderer>().Color.A);
        t.Release();
        t.Seconds(2f);
        Assert.Equal(rest, blade.LocalScale.Y, 2);
    }

    [Fact]
    public void FilingsGatherRoundTheMagnetAndStayAndPinsStandUpNearItAndSettleWhenItLeaves()
    {
        var t = Open(MagnetScene.Name);
        var pins = t.Scene.Find(MagnetScene.PinsName).GetComponent<ObjectScaleEffectorDeformer>();
        var pin = pins.originalObjects[3];
        var rest = pin.LocalScale;
        var filings = t.Scene.Find(MagnetScene.FilingsName).Transform;
        var magnet = t.Scene.Find(MagnetScene.MagnetName).Transform;
        int Near(Vector3 at, float within) =>
            Enumerable.Range(0, filings.ChildCount).Count(i => Vector3.Distance(filings.GetChild(i).Position, at) < within);
        t.Seconds(1f);
        Assert.Equal(0, Near(magnet.Position, 1f)); // none pulled while it waits at the top
        var hint = t.Scene.Find("Hint");

        t.PointerAt(t.ScreenOf(pin.Position), true);
        t.Seconds(3f);
        Assert.True(pin.LocalScale.Y > rest.Y + 0.5f, $"{pin.LocalScale}");
        var caughtAt = magnet.Position;
        int caught = Near(caughtAt, 0.7f);
        Assert.True(caught >= 8, $"only {caught} filings gathered round the magnet");
        Assert.False(hint.ActiveSelf);

        t.PointerAt(t.ScreenOf(new Vector3(0, 3.3f, 0)), true);
        t.Seconds(4f);
        Assert.Equal(rest.Y, pin.LocalScale.Y, 2);
        // Most of the clump stays where the magnet left it; none leaves the tray.
        Assert.True(Near(caughtAt, 1.2f) >= caught / 2, "the filings scattered when the magnet left");
        for (int i = 0; i < filings.ChildCount; i++)
            Assert.InRange(filings.GetChild(i).Position.X, -2.6f, 2.6f);
    }

    [Fact]
    public void AFrameOfTheMagnetHeldInAGatheredClumpAllocatesNothing()
    {
        var t = Open(MagnetScene.Name);
        var filings = t.Scene.Find(MagnetScene.FilingsName).Transform;
        t.PointerAt(t.ScreenOf(filings.GetChild(10).Position), true);
        t.Seconds(3f);
        Assert.Equal(0, Allocations.Measure(() => t.Frames(30)));
    }
}
