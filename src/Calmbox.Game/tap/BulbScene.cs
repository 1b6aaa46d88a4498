using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "25 Bulb": a night wall. Each press of the lamp button hangs a twinkling coloured bulb somewhere with a
/// ping; tapping a bulb bursts it in sparks with a clink, and the counter counts.
/// </summary>
[SceneBuilder(Name)]
public static class BulbScene
{
    public const string Name = "25 Bulb";
    public const string ButtonName = "Lamp Button";
    /// <summary>Notes of a pentatonic scale, one per colour, so bulbs hung one after another make a tune.</summary>
    private static readonly int[] Notes = { 79, 81, 84, 86, 88 };

    public static void Build(Scene scene)
    {
        var templates = new GameObject[BulbArt.Colors.Length];
        for (int i = 0; i < templates.Length; i++) templates[i] = Bulb(i);
        var look = new SpawnToyScene.Look(BulbArt.Wall(), Color.Hex("#1B2147"), Color.Hex("#2B2160"), Color.Hex("#FFF4D6"),
            Synth.GlassClink(), 0.8f, [Color.Hex("#FFF2A8"), Color.White, Color.Hex("#FFC53D")], 0.6f);
        var game = SpawnToyScene.Build<BulbGame>(scene, look, templates);
        SpawnToyScene.AnswerEveryTap(scene, templates);
        AddLampButton(scene, game.GameObject);
    }

    private static GameObject Bulb(int index)
    {
        var size = new Vector2(1.5f);
        var dim = new Sprite(BulbArt.Bulb(index, false).Key, size);
        var lit = new Sprite(BulbArt.Bulb(index, true).Key, size);
        var bulb = SpawnToyScene.Template<Click2>($"Bulb ({index})", lit, null, new Vector2(0.75f, 0.95f));
        var blink = bulb.AddComponent<BlinkAnimation>();
        blink.animArray = [dim, lit];
        blink.time = 0.35f + 0.07f * index;
        blink.loop = true;
        var ping = bulb.AddComponent<AudioSource>();
        ping.Clip = Synth.Chime(Synth.NoteFrequency(Notes[index]));
        ping.Volume = 0.6f;
        // Hung bulbs pop into place.
        var grow = SpawnToyScene.Motion(bulb, PresetTweenKind.PunchScale, new Vector3(0.25f), 0.4f, 1, LoopType.Restart);
        grow.Vibrato = 3;
        return bulb;
    }

    /// <summary>The lamp button at the bottom, in front of any bulb hung behind it; its press calls <see cref="BulbGame.New"/>.</summary>
    private static void AddLampButton(Scene scene, GameObject game)
    {
        var button = scene.Create(ButtonName).At(0f, -4.1f, -1f);
        var sprite = button.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(BulbArt.LampButton().Key, new Vector2(1.35f));
        sprite.SortingOrder = 12;
        button.AddComponent<CircleCollider2D>().Radius = 0.62f;
        // A warm glow breathing behind the button, so an empty wall still says where to start.
        var glow = button.CreateChild("Glow").At(0f, 0f, 0.1f);
        var halo = glow.AddComponent<SpriteRenderer>();
        halo.Sprite = new Sprite(SwitchArt.Halo(Color.Hex("#FFC46B")).Key, new Vector2(2.6f));
        halo.SortingOrder = 11;
        var breathe = SpawnToyScene.Motion(glow, PresetTweenKind.Fade, Vector3.Zero, 1.1f);
        breathe.ToAlpha = 0.25f;
        var press = button.AddComponent<UIButton>();
        press.targetObject = game;
        press.targetMessage = nameof(BulbGame.New);
        press.highlightColor = new Color(1f, 0.95f, 0.8f);
        var caption = button.CreateChild("Caption").At(1.75f, 0f).AddComponent<TextLabel>();
        caption.Text = "Hang a bulb";
        caption.Size = 0.34f;
        caption.Bold = true;
        caption.Color = Color.Hex("#FFF4D6");
        caption.OutlineColor = Color.Hex("#1B2147");
        caption.SortingOrder = 13;
    }
}
