using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Squishy;

public class DeformerTests
{
    /// <summary>A scene with one deformable ball of radius 1 at the origin.</summary>
    private static (TestGame Game, MeshDeformerSquishy Ball) Ball(float scale = 1f, Preferences prefs = null)
    {
        MeshDeformerSquishy ball = null;
        var t = TestGame.With(scene =>
        {
            var go = scene.Create("Ball");
            go.Transform.LocalScale = new Vector3(scale);
            go.AddComponent<CubeSphereSquishy>().gridSize = 10;
            ball = go.AddComponent<MeshDeformerSquishy>();
        }, prefs);
        return (t, ball);
    }

    private static int TopVertex(MeshDeformerSquishy d) =>
        Array.FindIndex(d.originalVertices, p => Vector3.Distance(p, Vector3.UnitY) < 1e-4f);

    /// <summary>World depth of the top vertex below its rest place after holding a push 0.1 above it.</summary>
    private static float HeldDentDepth(TestGame t, MeshDeformerSquishy ball, int frames)
    {
        float top = ball.Transform.LossyScale.X;
        for (int i = 0; i < frames; i++)
        {
            ball.AddDeformingForce(new Vector3(0, top + 0.1f, 0), 10f);
            t.Step();
        }
        int v = TopVertex(ball);
        return (ball.originalVertices[v].Y - ball.displacedVertices[v].Y) * ball.Transform.LossyScale.X;
    }

    [Fact]
    public void UntouchedShapeStaysExactlyAtRest()
    {
        var (t, ball) = Ball();
        t.Frames(30);

        Assert.Equal(ball.originalVertices, ball.displacedVertices);
        Assert.All(ball.vertexVelocities, v => Assert.Equal(Vector3.Zero, v));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void HeldPushSettlesAtTheSameWorldDepthAtAnyScale(float scale)
    {
        var (t, ball) = Ball(scale);

        // force / (1 + (0.1 + x)²) = springForce × x has its root at x = 0.4.
        Assert.Equal(0.4f, HeldDentDepth(t, ball, 1500), 3);
    }

    [Fact]
    public void ReleasedDentRisesBackSlowlyWithoutOvershoot()
    {
        var (t, ball) = Ball();
        float depth = HeldDentDepth(t, ball, 1500);
        int v = TopVertex(ball);
        float Depth() => ball.originalVertices[v].Y - ball.displacedVertices[v].Y;

        t.Seconds(2.5f);
        Assert.InRange(Depth(), depth * 0.5f, depth * 0.65f);
        t.Seconds(1f);
        Assert.InRange(Depth(), 0f, depth * 0.5f);
        t.Seconds(20f);
        Assert.InRange(Depth(), 0f, 0.005f);
    }

    [Fact]
    public void ShapesSharingOneSourceMeshDeformIndependently()
    {
        var shared = Ball().Ball.GetComponent<CubeSphereSquishy>().mesh;
        var sharedRest = (Vector3[])shared.Vertices.Clone();
        MeshDeformerSquishy left = null, right = null;
        var t = TestGame.With(scene =>
        {
            left = Add(scene, "Left", shared, -2f);
            right = Add(scene, "Right", shared, 2f);
        });
        var rest = (Vector3[])right.deformingMesh.Vertices.Clone();

        for (int i = 0; i < 30; i++)
        {
            left.AddDeformingForce(new Vector3(-2f, 1.1f, 0), 10f);
            t.Step();
        }

        Assert.NotSame(left.deformingMesh, right.deformingMesh);
        Assert.NotEqual(rest, left.deformingMesh.Vertices);
        Assert.Equal(rest, right.deformingMesh.Vertices);
        Assert.Equal(rest, left.originalVertices);
        Assert.Equal(sharedRest, shared.Vertices);

        static MeshDeformerSquishy Add(Scene scene, string name, Mesh mesh, float x)
        {
            var go = scene.Create(name).At(x, 0);
            go.AddComponent<MeshFilter>().Mesh = mesh;
            return go.AddComponent<MeshDeformerSquishy>();
        }
    }

    [Fact]
    public void FrameStepAndPushAllocateNothing()
    {
        var (t, ball) = Ball();
        var point = new Vector3(0, 1.1f, 0);
        for (int i = 0; i < 10; i++)
        {
            ball.AddDeformingForce(point, 10f);
            t.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            ball.AddDeformingForce(point, 10f);
            t.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void CoinsIncementCountsFromZeroOnAFreshStore()
    {
        var prefs = Preferences.InMemory();
        var (_, ball) = Ball(prefs: prefs);

        ball.CoinsIncement();
        Assert.Equal(1, prefs.GetInt("Total"));
        ball.CoinsIncement();
        ball.CoinsIncement();
        Assert.Equal(3, prefs.GetInt("Total"));
    }
}
