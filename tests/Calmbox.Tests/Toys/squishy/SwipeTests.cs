/*
 * Checks the two swipe readers: one turns a shape as the finger moves sideways, the other logs
 * whether a swipe went up or down. The tests feed pointer positions in pixels and read back the
 * yaw of the shape, the game's log and the field A. Log lines are compared by their exact text and
 * number, so an extra message in either component can break a test.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Squishy;

public class SwipeTests
{
    private static (TestGame Game, Transform Cube) Turntable()
    {
        Transform cube = null;
        var t = TestGame.With(scene =>
        {
            cube = scene.Create("Turntable").Transform;
            scene.Create("Swipe").AddComponent<CubeSwipeSquishy>().cube = cube;
        });
        return (t, cube);
    }

    private static float Yaw(Transform t) => t.LocalEulerAngles.Y;

    [Fact]
    public void SidewaysSwipeLowOnScreenTurnsTheShapeAgainstTheFinger()
    {
        var (t, cube) = Turntable();
        t.Press(new Vector2(200, 300));
        t.PointerAt(new Vector2(230, 300), true);
        t.Step();

        // The finger moved 30 pixels to the right, which turns the shape by -30 degrees, read back
        // as 330. The last log line holds the pointer's x.
        Assert.Equal(330f, Yaw(cube), 3);
        Assert.Equal("230", t.Game.Log.Lines[^1]);
    }

    public static TheoryData<string> IgnoredTouches => new() { "resting", "high", "two fingers" };

    [Theory]
    [MemberData(nameof(IgnoredTouches))]
    public void SwipesThatDoNotCountLeaveTheShapeAlone(string kind)
    {
        var (t, cube) = Turntable();
        // Each kind breaks one condition of the swipe that counts: the pointer ends at the x where
        // it began, starts too high, or has a second finger beside it.
        float y = kind == "high" ? 660 : 300;
        t.Press(new Vector2(200, y));
        if (kind == "two fingers") t.Input.SetExtraFinger(1, new Vector2(100, 100));
        t.PointerAt(new Vector2(kind == "resting" ? 200 : 260, y), true);
        t.Frames(3);

        Assert.Equal(0f, Yaw(cube), 3);
    }

    [Fact]
    public void VerticalSwipesAreLoggedEveryFrameUntilTheDirectionChanges()
    {
        SwipingSystemSquishy swiping = null;
        var t = TestGame.With(scene => swiping = scene.Create("Swipes").AddComponent<SwipingSystemSquishy>());

        t.Click(new Vector2(100, 100));
        Assert.DoesNotContain("UP", t.Game.Log.Lines); // a click without movement is no swipe
        Assert.DoesNotContain("Down", t.Game.Log.Lines);
        t.Game.Log.Clear();

        t.Press(new Vector2(100, 100));
        // The pointer jumps and lifts in the same frame, so the movement is first seen at the
        // release. The three frames then repeat the verdict, with A at -3 for up and, further
        // down, -2 for down.
        t.PointerAt(new Vector2(100, 300), false);
        t.Frames(3);
        Assert.Equal(new[] { "UP", "Swipping Done 23 " }, t.Game.Log.Lines.Take(2));
        Assert.Equal(3, t.Game.Log.Count("UP"));
        Assert.Equal(-3f, swiping.A);

        t.Game.Log.Clear();
        t.Press(new Vector2(100, 300));
        t.PointerAt(new Vector2(110, 50), false);
        t.Frames(2);
        // The press frame still repeats the old verdict; the release turns it round.
        Assert.Equal(new[] { "UP", "Swipping Done 23 ", "Down", "Swipping Done 23 ", "Down", "Swipping Done 23 " }, t.Game.Log.Lines);
        Assert.Equal(-2f, swiping.A);
    }
}
