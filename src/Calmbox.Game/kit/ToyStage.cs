using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The opening of a world-drawn toy scene: the 2:3 camera and a soft vertical gradient behind everything.</summary>
public static class ToyStage
{
    /// <summary>Large enough to fill the 2:3 picture of a ten-unit-tall view with a margin.</summary>
    public static readonly Vector2 BackdropSize = new(7.2f, 10.4f);

    public static Camera Open(Scene scene, Color top, Color bottom, bool portrait = true)
    {
        var camera = ShellCamera.Create(scene, bottom);
        if (portrait) camera.GameObject.AddComponent<AspectRatio>();
        var backdrop = scene.Create("Backdrop").At(0, 0, 20).AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite(SpriteArt.Gradient(top, bottom, 8, 256).Key, BackdropSize);
        backdrop.SortingLayer = "Background";
        return camera;
    }
}
