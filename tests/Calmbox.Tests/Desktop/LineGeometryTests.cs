/*
 * Checks when the drawn shape of a line is computed afresh and when the stored one is reused.
 * Stroke sets up a three-point line and an orthographic camera, and each test passes both, as a
 * ViewBasis with a picture height, to a LineDrawer or straight to a LineGeometry. Update's return
 * value says whether the picture changed, Builds counts the changes, and Corners holds the result.
 */
using System.Numerics;
using Calmbox.Desktop;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Desktop;

public class LineGeometryTests
{
    private static (TestGame Game, LineRenderer Line, Camera Camera) Stroke()
    {
        // Both are filled in by the callback below, so they hold objects once With has run it; the
        // tests use them straight away.
        LineRenderer line = null;
        Camera camera = null;
        var t = TestGame.With(s =>
        {
            var cam = s.Create("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera = cam.AddComponent<Camera>();
            camera.Orthographic = true;
            line = s.Create("Stroke").AddComponent<LineRenderer>();
            line.StartWidth = line.EndWidth = 0.2f;
            line.SetPositions([new Vector3(-1, 0, 0), new Vector3(0, 0.5f, 0), new Vector3(1, 0, 0)]);
        });
        return (t, line, camera);
    }

    [Fact]
    public void A_finished_line_is_built_once_however_many_frames_draw_it()
    {
        var (_, line, camera) = Stroke();
        var drawer = new LineDrawer();
        LineGeometry geometry = null;
        // One hundred frames with nothing moved: a new ViewBasis is made each time, so reuse has
        // to rest on the values in it and not on it being the same object.
        for (int frame = 0; frame < 100; frame++)
        {
            drawer.NextFrame();
            geometry = drawer.GeometryOf(line, new ViewBasis(camera, 720));
        }
        Assert.Equal(1, geometry.Builds);
        // Corners come in groups of four, and two segments need at least two groups, hence 8.
        Assert.True(geometry.Corners.Length >= 8 && geometry.Corners.Length % 4 == 0);
        // The view is made inside the measured call too, so neither it nor the lookup may allocate
        // on the heap once the line is built.
        long bytes = Allocations.Measure(() => drawer.GeometryOf(line, new ViewBasis(camera, 720)));
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Dropped_corners_come_back_the_same_without_counting_as_a_change()
    {
        var (_, line, camera) = Stroke();
        var geometry = new LineGeometry();
        geometry.Update(line, new ViewBasis(camera, 720));
        // Copied out before the drop, so that the comparison does not read the storage being
        // dropped.
        var corners = geometry.Corners.ToArray();
        geometry.DropCorners();
        // False although the corners had to be made again: a caller that acts on true has nothing
        // new to show, and Builds stays at 1.
        Assert.False(geometry.Update(line, new ViewBasis(camera, 720)));
        Assert.Equal(corners, geometry.Corners.ToArray());
        Assert.Equal(1, geometry.Builds);
    }

    [Fact]
    public void What_changes_the_picture_of_a_line_builds_it_again()
    {
        var (_, line, camera) = Stroke();
        var geometry = new LineGeometry();
        // The rows build on one another, so their order matters. The height stays at 1440 after
        // the size row, or going back to 720 would itself be a change, and the object is moved
        // after its points were switched to its own space.
        var changes = new (string What, Action Change, int Height)[]
        {
            ("a point added", () => line.AddPosition(new Vector3(2, 1, 0)), 720),
            ("a point moved", () => line.SetPosition(0, new Vector3(-1, -1, 0)), 720),
            ("the width", () => line.EndWidth = 0.4f, 720),
            ("the colour", () => line.StartColor = Color.Hex("#3050FF"), 720),
            ("the camera moved", () => camera.Transform.LocalPosition = new Vector3(1, 0, -10), 720),
            ("the picture's size", () => { }, 1440),
            ("the points taken in the object's space", () => line.UseWorldSpace = false, 1440),
            ("the object moved under them", () => line.Transform.LocalPosition = new Vector3(0, 2, 0), 1440),
        };
        geometry.Update(line, new ViewBasis(camera, 720));
        int builds = geometry.Builds;
        foreach (var (what, change, height) in changes)
        {
            int before = geometry.Corners.Length;
            change();
            Assert.True(geometry.Update(line, new ViewBasis(camera, height)), what);
            Assert.Equal(++builds, geometry.Builds);
            // The same inputs again must report no change, which shows that the call before took
            // in the whole change.
            Assert.False(geometry.Update(line, new ViewBasis(camera, height)), $"{what}, drawn again");
            if (what == "a point added") Assert.True(geometry.Corners.Length > before);
        }
    }
}
