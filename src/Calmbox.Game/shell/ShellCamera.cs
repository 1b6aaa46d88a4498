using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The shell scenes' camera: orthographic, ten units tall, looking at the origin.</summary>
public static class ShellCamera
{
    public static Camera Create(Scene scene, Color background)
    {
        var go = scene.Create("Main Camera");
        go.Tag = "MainCamera";
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }
}
