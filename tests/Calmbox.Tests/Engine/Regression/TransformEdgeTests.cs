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
        star.Transform.Position = new Vector3(3, 3, 0);
        var coin = GameObject.CreateTemplate("coin").At(-1, 4);
        coin.Transform.SetParent(panel.Transform);

        panel.Transform.LocalScale = Vector3.One;
        Near(new Vector3(3, 3, 0), star.Transform.Position);
        Near(new Vector3(-1, 4, 0), coin.Transform.Position);
    }
}
