using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "26 Switch": a dark room with a big wall switch that lights it and darkens it again, and below it a
/// push button that pulls a blob of slime down into a bowl while held.
/// </summary>
[SceneBuilder(Name)]
public static class SwitchScene
{
    public const string Name = "26 Switch";
    /// <summary>The picture shows y from -14.1 to 3.1, so the slime's whole way down, and the bowl it lands in, are in view.</summary>
    public static readonly Vector2 ViewCentre = new(0f, -5.5f);
    public const float ViewHalfHeight = 8.6f;
    public static readonly Vector2 ButtonAt = new(0f, -4.4f);
    private static readonly Vector2 SlimeSize = new(2.4f, 2.16f);

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#F7D8B0"));
        camera.GameObject.AddComponent<AspectRatio>();
        camera.Transform.LocalPosition = new Vector3(ViewCentre, -10f);
        camera.OrthographicSize = ViewHalfHeight;
        // One per cent larger than the camera's view, so no strip of the camera colour shows at
        // the edges: 16 units of height become 16.16.
        var view = new Vector2(ViewHalfHeight * 2f * AspectRatio.Portrait, ViewHalfHeight * 2f) * 1.01f;
        var room = scene.Create("Room").At(ViewCentre.X, ViewCentre.Y, 20).AddComponent<SpriteRenderer>();
        room.Sprite = new Sprite(SwitchArt.Room().Key, view);
        room.SortingLayer = "Background";
        LightSwitchParts.Overlay(scene, ViewCentre, view);

        LightSwitchParts.Add(scene, new Vector2(-2.1f, -0.2f), 3.6f);
        AddSlimeButton(scene);
        // The counter's default place follows ToyStage.HalfView, not this camera, so a place is
        // passed. At 1.5 times its size the 0.96-high pill covers y 1.18 to 2.62, under the view's
        // top edge at 3.
        TapToyScene.Counter(scene, Color.Hex("#5A3410"), Color.Hex("#FFF6E8"), new Vector2(0.7f, 1.9f)).Transform.LocalScale = new Vector3(1.5f);
        TapToyScene.Home(scene);
    }

    private static void AddSlimeButton(Scene scene)
    {
        var button = scene.Create("Button").At(ButtonAt.X, ButtonAt.Y);
        var sprite = button.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = LightSwitchParts.ToyOrder + 2;
        button.AddComponent<BoxCollider2D>().Size = new Vector2(3.4f, 2.6f);
        // The tick lands with the squelch: a little under full, so the two together stay clear of the limiter.
        var tick = button.AddComponent<AudioSource>();
        (tick.Clip, tick.Volume) = (Synth.Tick(), 0.7f);

        var slime = scene.Create(Switch1.SlimeName).At(ButtonAt.X, Switch1.RestY);
        var squelch = slime.AddComponent<AudioSource>();
        squelch.Clip = Synth.Squish();
        ToyStage.Sound(scene, Switch1.ReleaseSoundName, Synth.Drip(), 0.8f);
        (string Name, Vector2 At, float Size)[] lumps = [("1", Vector2.Zero, 2.4f), ("1 (1)", new(-0.85f, -0.5f), 1.4f), ("1 (2)", new(0.9f, -0.45f), 1.2f)];
        foreach (var (name, at, size) in lumps)
        {
            // Sized by scale: the button gives all three the same picture when it picks the colour.
            var lump = slime.CreateChild(name).At(at.X, at.Y, name == "1" ? 0f : 0.1f).AddComponent<SpriteRenderer>();
            lump.Sprite = new Sprite(SwitchArt.Slime(0).Key, SlimeSize);
            lump.Transform.LocalScale = new Vector3(size / SlimeSize.X, size / SlimeSize.X, 1f);
            lump.SortingOrder = LightSwitchParts.ToyOrder + (name == "1" ? 1 : 0);
        }

        var strand = scene.Create("Strand").AddComponent<SpriteRenderer>();
        strand.Sprite = new Sprite(SwitchArt.Strand().Key, new Vector2(0.7f, 1f));
        strand.SortingOrder = LightSwitchParts.ToyOrder;
        var stretch = strand.GameObject.AddComponent<SlimeStrand>();
        stretch.Top = button.Transform;
        stretch.Blob = slime.Transform;

        var bowl = scene.Create("Bowl").At(0f, -12.1f).AddComponent<SpriteRenderer>();
        bowl.Sprite = new Sprite(SwitchArt.Bowl().Key, new Vector2(6f, 3.2f));
        bowl.SortingOrder = LightSwitchParts.ToyOrder + 3;

        var push = button.AddComponent<Switch1>();
        push.New = new Sprite[2 + SwitchArt.SlimeColors.Length];
        push.New[0] = new Sprite(SwitchArt.PushButton(true).Key, new Vector2(3.6f, 3f));
        push.New[1] = new Sprite(SwitchArt.PushButton(false).Key, new Vector2(3.6f, 3f));
        for (int i = 0; i < SwitchArt.SlimeColors.Length; i++) push.New[2 + i] = new Sprite(SwitchArt.Slime(i).Key, SlimeSize);
        sprite.Sprite = push.New[1];
    }
}
