/*
 * Checks that a copy of a nested object is made without a parent yet keeps the world position and
 * rotation the source had under it.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

public class CloneEdgeTests
{
    [Fact]
    public void CloningAChildOfAMovedParentKeepsItsWorldPose()
    {
        GameObject bubble = null;
        var t = TestGame.With(s =>
        {
            var sheet = s.Create("Sheet").At(2, 3);
            sheet.Transform.LocalRotation = Rotations.Z(90);
            bubble = s.Create("Bubble", sheet).At(1, 0);
        });
        var copy = t.Scene.Instantiate(bubble);
        Assert.Null(copy.Transform.Parent);
        // Local (1, 0) turned by 90 degrees is (0, 1); adding the sheet's (2, 3) gives (2, 4).
        Assert.True(Vector3.Distance(new Vector3(2, 4, 0), copy.Transform.Position) < 1e-4f, $"{copy.Transform.Position}");
        Assert.Equal(90f, copy.Transform.EulerAngles.Z, 0.01f);
    }
}
