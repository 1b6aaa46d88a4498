/*
 * Checks how transforms combine parent and child poses, convert between local and world values,
 * normalise angles and look up children by path. The objects are templates, so no game or scene is
 * needed and nothing has to be stepped. Near compares positions with a small tolerance, because
 * rotation leaves rounding errors.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPoseComposesParentTranslationRotationAndScale()
    {
        var parent = GameObject.CreateTemplate("p");
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.LocalRotation = Rotations.Z(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns by 90 degrees to (0, 2, 0) and moves by (1, 2, 0) to (1, 4, 0).
        Near(new Vector3(1, 4, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 3);

        parent.Transform.LocalPosition = Vector3.Zero; // cached world pose must follow
        Near(new Vector3(0, 2, 0), child.Transform.Position);

        child.Transform.Position = new Vector3(-2, 0, 0);
        // The same steps undone: (-2, 0, 0) turned back by 90 degrees is (0, 2, 0), and halved it
        // is (0, 1, 0).
        Near(new Vector3(0, 1, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseByDefault()
    {
        var a = GameObject.CreateTemplate("a");
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        a.Transform.LocalRotation = Rotations.Z(30);
        var b = GameObject.CreateTemplate("b");
        b.Transform.LocalPosition = new Vector3(6, 1, 0);

        // The new parent is moved and turned by 30 degrees, so b's local pose has to change for
        // its world pose to stay.
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(6, 1, 0), b.Transform.Position);
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, b.Transform.Rotation), 2);

        var c = GameObject.CreateTemplate("c");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        // With false the local values stay as they are, and the world position follows from the
        // parent.
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), c.Transform.LocalPosition);
    }

    /// <summary>
    /// Angles read back lie between 0 and 360: -30 becomes 330 and 450 becomes 90.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -30, 0, 0, 330)]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(0, 0, 450, 0, 0, 90)]
    [InlineData(-45, 0, 0, 315, 0, 0)]
    public void EulerAnglesRoundTripIntoZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = GameObject.CreateTemplate("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var e = t.LocalEulerAngles;
        Assert.Equal(ex, e.X, 2);
        Assert.Equal(ey, e.Y, 2);
        Assert.Equal(ez, e.Z, 2);
    }

    [Fact]
    public void ParentingUnderADescendantIsRefused()
    {
        var a = GameObject.CreateTemplate("a");
        var b = a.CreateChild("b");
        // b is already below a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void FindFollowsSlashSeparatedPaths()
    {
        var root = GameObject.CreateTemplate("Panel");
        var img = root.CreateChild("LoadingImg");
        var inner = img.CreateChild("Image");
        Assert.Same(inner.Transform, root.Transform.Find("LoadingImg/Image"));
        // A missing last segment gives null even though the first one exists.
        Assert.Null(root.Transform.Find("LoadingImg/Missing"));
    }
}
