using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// The view the scene is drawn through. The camera looks along its object's forward (+z) with +y up;
/// an orthographic camera shows <see cref="OrthographicSize"/> world units from the centre to the top
/// edge. Screen points are pixels of <see cref="Engine.Screen"/>, origin bottom-left; their z is the
/// distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private float? _aspect;

    public bool Orthographic = true;
    public float OrthographicSize = 5f;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Cameras draw in increasing depth order.</summary>
    public float Depth;

    /// <summary>Width over height; follows the screen unless a value was set.</summary>
    public float Aspect
    {
        get => _aspect ?? ScreenSize.X / ScreenSize.Y;
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = null;

    private Vector2 ScreenSize => Game == null ? new Vector2(480, 720) : new Vector2(Game.Screen.Width, Game.Screen.Height);

    /// <summary>Half the view's height at a distance (world units).</summary>
    private float HalfHeight(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var s = ScreenSize;
        return new Vector3(v.X * s.X, v.Y * s.Y, v.Z);
    }

    /// <summary>World to viewport (0..1 across the view), z = distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var q = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float hh = HalfHeight(q.Z);
        if (hh == 0) hh = 1e-6f;
        return new Vector3(0.5f + q.X / (hh * Aspect) * 0.5f, 0.5f + q.Y / hh * 0.5f, q.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = ScreenSize;
        return ViewportToWorldPoint(new Vector3(screen.X / s.X, screen.Y / s.Y, screen.Z));
    }

    /// <summary>The world point under a screen point, on the plane z = 0 for 2D toys.</summary>
    public Vector2 ScreenToWorld2D(Vector2 screen)
    {
        var r = ScreenPointToRay(screen);
        if (MathF.Abs(r.Direction.Z) < 1e-6f) return new Vector2(r.Origin.X, r.Origin.Y);
        float t = -r.Origin.Z / r.Direction.Z;
        var p = r.GetPoint(t);
        return new Vector2(p.X, p.Y);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float hh = HalfHeight(viewport.Z);
        var q = new Vector3((viewport.X - 0.5f) * 2f * hh * Aspect, (viewport.Y - 0.5f) * 2f * hh, viewport.Z);
        return Transform.Position + Vector3.Transform(q, Transform.Rotation);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var s = ScreenSize;
        float vx = screen.X / s.X, vy = screen.Y / s.Y;
        if (Orthographic)
        {
            var origin = ViewportToWorldPoint(new Vector3(vx, vy, NearClip));
            return new Ray(origin, Transform.Forward);
        }
        var far = ViewportToWorldPoint(new Vector3(vx, vy, 1f));
        return new Ray(Transform.Position, Vector3.Normalize(far - Transform.Position));
    }

    /// <summary>Half extents of the orthographic view in world units.</summary>
    public Vector2 HalfExtents => new(OrthographicSize * Aspect, OrthographicSize);
}
