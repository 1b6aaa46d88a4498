using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The light switch on its plate and the dark overlay it controls, as "26 Switch" and "36 TubeLight" hold them.</summary>
internal static class LightSwitchParts
{
    /// <summary>Drawn over the room, under the toys, which stay visible in the dark.</summary>
    public const int OverlayOrder = 15, ToyOrder = 16;

    /// <summary>"bg-black": a night-blue veil over the room, shown at the start so the first press lights it.</summary>
    public static GameObject Overlay(Scene scene, Vector2 centre, Vector2 size)
    {
        var dark = scene.Create(Switch.OverlayName).At(centre.X, centre.Y, 1f);
        var veil = dark.AddComponent<SpriteRenderer>();
        veil.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#0B1030"), Color.Hex("#161C44"), 8, 64).Key, size);
        veil.Color = Color.White.WithAlpha(0.86f);
        veil.SortingOrder = OverlayOrder;
        return dark;
    }

    /// <summary>The switch: off at the start, its glow behind it (child 0) and its locator light (child 1).</summary>
    public static Switch Add(Scene scene, Vector2 at, float height)
    {
        var size = new Vector2(height * 200f / 280f, height);
        var go = scene.Create("Switch").At(at.X, at.Y);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = ToyOrder + 1;
        var glow = go.CreateChild("Switch Glow").At(0, 0, 0.1f).AddComponent<SpriteRenderer>();
        glow.Sprite = new Sprite(SwitchArt.Halo(Color.Hex("#FFF4C2")).Key, size * 1.5f);
        glow.SortingOrder = ToyOrder;
        var led = go.CreateChild("Locator").At(0, -height * 0.36f).AddComponent<SpriteRenderer>();
        led.SortingOrder = ToyOrder + 2;
        var sw = go.AddComponent<Switch>();
        sw.New = [
            new Sprite(SwitchArt.Switch(true).Key, size), new Sprite(SwitchArt.Switch(false).Key, size),
            new Sprite(SwitchArt.Lamp(true).Key, new Vector2(height * 0.22f)), new Sprite(SwitchArt.Lamp(false).Key, new Vector2(height * 0.22f)),
        ];
        sprite.Sprite = sw.New[1];
        led.Sprite = sw.New[3];
        go.AddComponent<BoxCollider2D>().Size = size * 0.9f;
        go.AddComponent<AudioSource>().Clip = Synth.SwitchClick();
        return sw;
    }
}
