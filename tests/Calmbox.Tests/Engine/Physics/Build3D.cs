using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Physics;

/// <summary>Small 3D scene pieces for the physics tests.</summary>
public static class Build3D
{
    public static Rigidbody Ball(Scene s, string tag, Vector3 at, float radius = 0.5f)
    {
        var o = s.Create(tag);
        o.Tag = tag;
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>().Radius = radius;
        return o.AddComponent<Rigidbody>();
    }

    /// <summary>A box with no body: a static collider.</summary>
    public static BoxCollider Box(Scene s, string tag, Vector3 at, Vector3 size)
    {
        var o = s.Create(tag);
        o.Tag = tag;
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static BoxCollider Floor(Scene s) => Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>A perspective camera at z = -10 looking along +z, tagged as the main camera.</summary>
    public static Camera Camera(Scene s)
    {
        var o = s.Create("Camera").At(0, 0, -10);
        o.Tag = "MainCamera";
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = false;
        return cam;
    }
}
