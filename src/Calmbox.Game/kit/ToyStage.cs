using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The opening of a world-drawn toy scene: the 2:3 camera and a backdrop behind everything (a soft vertical
/// gradient or a painted picture), and the one-off bursts the toys set off.
/// </summary>
public static class ToyStage
{
    /// <summary>Large enough to fill the 2:3 picture of a ten-unit-tall view with a margin.</summary>
    public static readonly Vector2 BackdropSize = new(7.2f, 10.4f);

    /// <summary>Half the width and height of the 2:3 picture, in world units.</summary>
    public static readonly Vector2 HalfView = new(5f * AspectRatio.Portrait, 5f);

    public static Camera Open(Scene scene, Color top, Color bottom, bool portrait = true)
    {
        var camera = ShellCamera.Create(scene, bottom);
        if (portrait) camera.GameObject.AddComponent<AspectRatio>();
        Backdrop(scene, SpriteArt.Gradient(top, bottom, 8, 256), BackdropSize);
        return camera;
    }

    /// <summary>The portrait camera (its clear colour is <paramref name="edge"/>) and a painted backdrop, <paramref name="margin"/> times the view.</summary>
    public static Camera Open(Scene scene, Texture backdrop, Color edge, float margin = 1.03f)
    {
        var camera = ShellCamera.Create(scene, edge);
        camera.GameObject.AddComponent<AspectRatio>();
        Backdrop(scene, backdrop, HalfView * 2f * margin);
        return camera;
    }

    private static void Backdrop(Scene scene, Texture picture, Vector2 size)
    {
        var backdrop = scene.Create("Backdrop").At(0, 0, 20).AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite(picture.Key, size);
        backdrop.SortingLayer = "Background";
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

    /// <summary>A sound source on an object of its own, named so the scene's components can find and play it.</summary>
    public static AudioSource Sound(Scene scene, string name, AudioClip clip, float volume, bool loop = false)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }

    /// <summary>A sound of its own (a "PickUp" child) that plays as the draggable is picked up.</summary>
    public static AudioSource PickUpSound(PointerDragEvents drag, AudioClip clip, float volume = 1f)
    {
        var source = drag.GameObject.CreateChild("PickUp").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        drag.ActionDownEvent += source.Play;
        return source;
    }

    /// <summary>A slow, endless swell and ease of an object's size, so a toy at rest still looks alive.</summary>
    public static PresetTween Breathe(GameObject go, Vector3 to, float seconds)
    {
        var breath = go.AddComponent<PresetTween>();
        (breath.Kind, breath.To, breath.Duration, breath.Loops, breath.LoopType, breath.Ease) = (PresetTweenKind.Scale, to, seconds, -1, LoopType.Yoyo, Ease.InOutSine);
        return breath;
    }

    /// <summary>
    /// Eyelids that close for a blink every few seconds: a picture over the face (its size) showing the closed lids,
    /// shown for a moment and then cleared again, so a face at rest still looks alive.
    /// </summary>
    public static void Blink(GameObject face, Texture closedLids, Vector2 size, int order, float everySeconds = 3.6f)
    {
        var lids = face.Scene.Create("Eyelids", face).AddComponent<SpriteRenderer>();
        var open = new Sprite(ToyPaint.Picture("kit/clear", 4, 4, _ => { }), size);
        var closed = new Sprite(closedLids.Key, size);
        lids.Sprite = open;
        lids.SortingOrder = order;
        var blink = lids.GameObject.AddComponent<BlinkAnimation>();
        const float step = 0.12f;
        int openSteps = Math.Max(1, (int)(everySeconds / step));
        blink.animArray = [.. Enumerable.Repeat(open, openSteps), closed];
        (blink.time, blink.loop) = (step, true);
    }
}
