/*
 * Checks transforms and Euler conversion where the plain formulas break down: a parent scaled to
 * zero, which has no inverse, and a pitch at or near 90 degrees, where the Y and Z angles merge.
 * Results are compared in world space or as whole rotations wherever single components are not
 * unique.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Regression;

public class TransformEdgeTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildrenPlacedUnderAPanelHiddenByZeroScaleLandWhereAskedOnceItIsShown()
    {
        var panel = GameObject.CreateTemplate("PanelWON");
        panel.Transform.LocalPosition = new Vector3(1, 2, 0);
        panel.Transform.LocalRotation = Rotations.Z(90);
        panel.Transform.LocalScale = Vector3.Zero;
        var star = panel.CreateChild("star");
        // The offset from the panel is (2, 1, 0), which must be turned back by the panel's
        // rotation to get a local position. Dividing by the zero scale would give infinity or NaN
        // instead.
        star.Transform.Position = new Vector3(3, 3, 0);
        var coin = GameObject.CreateTemplate("coin").At(-1, 4);
        coin.Transform.SetParent(panel.Transform);

        // Positions can be checked only after this, because at zero scale every child collapses
        // onto the panel's own position.
        panel.Transform.LocalScale = Vector3.One;
        Near(new Vector3(3, 3, 0), star.Transform.Position);
        Near(new Vector3(-1, 4, 0), coin.Transform.Position);
    }

    /// <summary>
    /// The sine of 89.8 degrees is about 0.999994, so a pole test with too wide a margin would
    /// catch these and fold Y and Z together. Negative pitch reads back in the 0 to 360 range:
    /// -89.8 becomes 270.2.
    /// </summary>
    [Theory]
    [InlineData(89.8f, 30f, 20f, 89.8f, 30f, 20f)]
    [InlineData(-89.8f, 10f, 70f, 270.2f, 10f, 70f)]
    [InlineData(89.9f, 0f, 0f, 89.9f, 0f, 0f)]
    public void EulerAnglesJustShortOfTheGimbalPoleReadBackAsSet(float x, float y, float z, float ex, float ey, float ez)
    {
        var e = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(ex, e.X, 0.05f);
        Assert.Equal(ey, e.Y, 0.05f);
        Assert.Equal(ez, e.Z, 0.05f);
    }

    [Theory]
    [InlineData(90f, 30f, 20f)]
    [InlineData(270f, 10f, 70f)]
    public void EulerAnglesAtTheGimbalPoleGiveTheSameRotationBack(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var e = Rotations.ToEuler(q);
        Assert.Equal(x, e.X, 0.05f);
        // At the pole Y and Z turn about the same axis, so many pairs describe one rotation. Only
        // X and the rebuilt rotation are compared.
        Assert.True(Rotations.Angle(q, Rotations.Euler(e)) < 0.1f, $"{e}");
    }
}
