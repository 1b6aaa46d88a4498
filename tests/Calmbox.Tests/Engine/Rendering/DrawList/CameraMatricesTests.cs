/*
 * Checks the view and projection matrices used for drawing against the camera's own viewport
 * mapping, and pins the depth range they produce. Each test sets up a camera inside a small scene,
 * multiplies the matrices in row-vector order and projects points by hand, including the divide by
 * W. If the two mappings drifted apart, things would be drawn away from where the camera reports
 * them.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Rendering.DrawList;

public class CameraMatricesTests
{
    [Theory]
    [InlineData(true, 0f, 0.6667f)]
    [InlineData(true, 25f, 1.5f)]
    [InlineData(false, 0f, 0.6667f)]
    [InlineData(false, -30f, 0.6667f)]
    public void ClipSpaceMatchesTheCamerasViewportMapping(bool orthographic, float yaw, float aspect)
    {
        Camera camera = null;
        TestGame.With(s =>
        {
            var go = s.Create("Main Camera");
            go.Transform.LocalPosition = new Vector3(1, 2, -8);
            go.Transform.LocalRotation = Rotations.Euler(10, yaw, 5);
            camera = go.AddComponent<Camera>();
            camera.Orthographic = orthographic;
            camera.FieldOfView = 50f;
            camera.Aspect = aspect;
        });
        // Vector4.Transform multiplies a row vector from the left, so the view must come first;
        // swapping the factors would project before moving into camera space.
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(camera);

        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(2, -1, 3), new Vector3(-3, 4, 10) })
        {
            var clip = Vector4.Transform(new Vector4(p, 1), viewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            var expected = camera.WorldToViewportPoint(p);

            // Normalised coordinates run from -1 to 1 and viewport coordinates from 0 to 1, so x =
            // -1 maps to 0 and x = 1 to 1.
            Assert.Equal(expected.X, 0.5f + ndc.X * 0.5f, 3);
            Assert.Equal(expected.Y, 0.5f + ndc.Y * 0.5f, 3);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DepthRunsFromMinusOneAtNearToOneAtFar(bool orthographic)
    {
        Camera camera = null;
        TestGame.With(s =>
        {
            camera = s.Create("cam").AddComponent<Camera>();
            camera.Orthographic = orthographic;
            camera.NearClip = 0.5f;
            camera.FarClip = 50f;
        });
        var m = CameraMatrices.View(camera) * CameraMatrices.Projection(camera);

        float Depth(float z)
        {
            var c = Vector4.Transform(new Vector4(0, 0, z, 1), m);
            return c.Z / c.W;
        }

        // The projection helpers in System.Numerics put the near plane at 0, so they can't be
        // swapped in here unchanged.
        Assert.Equal(-1f, Depth(0.5f), 4);
        Assert.Equal(1f, Depth(50f), 4);
        // Depth must grow with distance in both modes, though not evenly: from 5 to 6 units it
        // goes from about 0.818 to 0.852 in perspective and from about -0.818 to -0.778 in
        // orthographic.
        Assert.True(Depth(5f) < Depth(6f));
    }
}
