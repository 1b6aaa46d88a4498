using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>What every toy scene opens with: the 2:3 portrait camera and a backdrop picture filling the view.</summary>
public static class ToyStage
{
    /// <summary>Half the width and height of the 2:3 picture, in world units.</summary>
    public static readonly Vector2 HalfView = new(5f * AspectRatio.Portrait, 5f);

    /// <summary>The camera (its clear colour is <paramref name="edge"/>) and the backdrop, <paramref name="margin"/> times the view.</summary>
    public static Camera Open(Scene scene, Texture backdrop, Color edge, float margin = 1.03f)
    {
        var camera = ShellCamera.Create(scene, edge);
        camera.GameObject.AddComponent<AspectRatio>();
        var back = scene.Create("Backdrop").At(0, 0, 20).AddComponent<SpriteRenderer>();
        back.Sprite = new Sprite(backdrop.Key, HalfView * 2f * margin);
        back.SortingLayer = "Background";
        return camera;
    }

    /// <summary>
    /// Sets up a stopped, one-off burst: <paramref name="count"/> particles at once that fly out, slow and fade
    /// to nothing, drawn in front of the toy. Play it to fire.
    /// </summary>
    public static ParticleSystem Burst(ParticleSystem burst, int count, FloatRange lifetime, FloatRange speed, FloatRange size, Color[] colours)
    {
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 0.1f;
        burst.EmissionRate = 0f;
        burst.BurstCount = count;
        burst.StartLifetime = lifetime;
        burst.StartSpeed = speed;
        burst.StartSize = size;
        burst.StartColors = colours;
        burst.EndColor = Color.White.WithAlpha(0f);
        burst.SortingLayer = "Foreground";
        return burst;
    }
}
