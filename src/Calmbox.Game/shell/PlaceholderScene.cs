using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A calm empty scene with a title, used until a scene's real builder exists.</summary>
public static class PlaceholderScene
{
    public static Action<Scene> Build(string title) => scene =>
    {
        var cam = scene.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.62f, 0.78f, 0.9f);
        var label = scene.Create("Title").AddComponent<TextLabel>();
        label.Text = title;
        label.Size = 0.6f;
    };
}
