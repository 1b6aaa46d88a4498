/*
 * Tests the soft ball's mesh deformer in small scenes: it rests exactly when untouched, works on
 * its own copy of a shared mesh, and allocates nothing per frame. A push is given with
 * AddDeformingForce and takes effect as frames run, so the tests alternate pushes with steps and
 * then compare vertex arrays. A last test covers the coin count that the same component keeps in
 * the preferences.
 */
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

    [Fact]
    public void UntouchedShapeStaysExactlyAtRest()
    {
        var (t, ball) = Ball();
        t.Frames(30);

        Assert.Equal(ball.originalVertices, ball.displacedVertices);
        Assert.All(ball.vertexVelocities, v => Assert.Equal(Vector3.Zero, v));
    }

    [Fact]
    public void ShapesSharingOneSourceMeshDeformIndependently()
    {
        var shared = Ball().Ball.GetComponent<CubeSphereSquishy>().mesh;
        // Copied up front, because comparing the live array with itself later would prove nothing.
        var sharedRest = (Vector3[])shared.Vertices.Clone();
        MeshDeformerSquishy left = null, right = null;
        var t = TestGame.With(scene =>
        {
            left = Add(scene, "Left", shared, -2f);
            right = Add(scene, "Right", shared, 2f);
        });
        // Taken from the right shape, which is never pushed. Both shapes have the same source, so
        // it also serves as the rest shape of the left one.
        var rest = (Vector3[])right.deformingMesh.Vertices.Clone();

        for (int i = 0; i < 30; i++)
        {
            // The point lies 0.1 above the top of the left ball, which has radius 1 and its centre
            // at x = -2.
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
        // A bare mesh without colliders: the frame then runs nothing but the deformer.
        var mesh = Ball().Ball.GetComponent<CubeSphereSquishy>().mesh;
        MeshDeformerSquishy ball = null;
        var t = TestGame.With(scene =>
        {
            var go = scene.Create("Ball");
            go.AddComponent<MeshFilter>().Mesh = mesh;
            ball = go.AddComponent<MeshDeformerSquishy>();
        });
        var point = new Vector3(0, 1.1f, 0);
        // Ten rounds beforehand, so that memory taken once on first use is not counted in the
        // measured hundred.
        for (int i = 0; i < 10; i++)
        {
            ball.AddDeformingForce(point, 10f);
            t.Step();
        }

        long allocated = Allocations.Measure(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                ball.AddDeformingForce(point, 10f);
                t.Step();
            }
        });

        Assert.Equal(0, allocated);
        // Guards the zero above: pushes that did nothing would allocate nothing either.
        Assert.NotEqual(ball.originalVertices, ball.deformingMesh.Vertices);
    }

    [Fact]
    public void CoinsIncementCountsFromZeroOnAFreshStore()
    {
        var prefs = Preferences.InMemory();
        var (_, ball) = Ball(prefs: prefs);

        ball.CoinsIncement();
        // A missing "Total" counts as zero, so the first call stores 1 and two more make 3.
        Assert.Equal(1, prefs.GetInt("Total"));
        ball.CoinsIncement();
        ball.CoinsIncement();
        Assert.Equal(3, prefs.GetInt("Total"));
    }
}
