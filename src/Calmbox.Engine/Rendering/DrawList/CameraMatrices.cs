using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// View and projection matrices of a <see cref="Camera"/> (System.Numerics row-vector convention:
/// clip = Vector4.Transform(world, View * Projection)). They reproduce
/// <see cref="Camera.WorldToViewportPoint"/> exactly, so what is drawn lines up with what is picked.
/// Clip space is the usual GL one: x right, y up, depth -1 at the near plane and 1 at the far plane.
/// </summary>
public static class CameraMatrices
{
    /// <summary>World to camera space: x right, y up, z the distance along the view direction.</summary>
    public static Matrix4x4 View(Camera camera)
    {
        var t = camera.Transform;
        return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.Rotation));
    }

    public static Matrix4x4 Projection(Camera camera)
    {
        float n = camera.NearClip, f = camera.FarClip, aspect = camera.Aspect;
        float depthScale = 1f / (f - n);
        if (camera.Orthographic)
        {
            float h = camera.OrthographicSize;
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, 2f * depthScale, 0,
                0, 0, -(f + n) * depthScale, 1);
        }
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Matrix4x4(
            1f / (tan * aspect), 0, 0, 0,
            0, 1f / tan, 0, 0,
            0, 0, (f + n) * depthScale, 1,
            0, 0, -2f * f * n * depthScale, 0);
    }
}
