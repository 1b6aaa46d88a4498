using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "36 TubeLight": a dark room with a fluorescent tube on the ceiling and a switch. Each flip restarts the
/// tube's flicker; switched on, it flickers and settles into a steady light with a faint hum.
/// </summary>
[SceneBuilder(Name)]
public static class TubeLightScene
{
    public const string Name = "36 TubeLight";
    public const string TubeName = "Tube";

    public static void Build(Scene scene)
    {
        TapToyScene.Room(scene, SwitchArt.Room(window: false), Color.Hex("#F7D8B0"));
        LightSwitchParts.Overlay(scene, Vector2.Zero, ToyStage.HalfView * 2.02f);
        var tube = AddTube(scene);
        var flickerVeil = LightSwitchParts.Overlay(scene, Vector2.Zero, ToyStage.HalfView * 2.02f);
        flickerVeil.Name = "FlickerVeil";
        var follow = flickerVeil.AddComponent<TubeRoomLight>();
        follow.Tube = tube.GetComponent<SpriteRenderer>();
        follow.OffPicture = TubeArt.Tube(TubeArt.Glow.Off).Key;
        follow.DimPicture = TubeArt.Tube(TubeArt.Glow.Dim).Key;
        flickerVeil.GetComponent<SpriteRenderer>().Color = Color.White.WithAlpha(0f);

        var sw = LightSwitchParts.Add(scene, new Vector2(1.7f, -0.9f), 2.8f);
        var flip = sw.GameObject.AddComponent<UIButton>();
        flip.targetObject = tube;
        flip.targetMessage = nameof(BlinkAnimation.statCardAnimation);
        flip.highlightColor = Color.White;

        TapToyScene.Counter(scene, Color.Hex("#5A3410"), Color.Hex("#FFF6E8"));
        TapToyScene.Home(scene);
    }

    /// <summary>The tube, under the dark veil so it only shines when the room is lit; its flicker runs once at the start.</summary>
    private static GameObject AddTube(Scene scene)
    {
        var tube = scene.Create(TubeName).At(0f, 1.95f);
        var sprite = tube.AddComponent<SpriteRenderer>();
        Sprite Frame(TubeArt.Glow glow) => new(TubeArt.Tube(glow).Key, new Vector2(5.4f, 3.24f));
        sprite.Sprite = Frame(TubeArt.Glow.Off);
        sprite.SortingOrder = LightSwitchParts.OverlayOrder - 1;
        var flicker = tube.AddComponent<BlinkAnimation>();
        flicker.animArray = [Frame(TubeArt.Glow.Off), Frame(TubeArt.Glow.Dim), Frame(TubeArt.Glow.On), Frame(TubeArt.Glow.Off), Frame(TubeArt.Glow.On)];
        flicker.time = 0.09f;
        var hum = tube.AddComponent<AudioSource>();
        hum.Clip = Synth.BulbHum(2f);
        hum.Loop = true;
        hum.Volume = 0.35f;
        tube.AddComponent<TubeHum>();
        return tube;
    }
}
