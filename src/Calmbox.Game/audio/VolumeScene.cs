/*
 * Builds two independent sound controls on one canvas. The rain object carries a looping source
 * and a VolumeMixture, and slider changes reach that source through the mixer's Onex. The tiles
 * form a strip of buttons, each with its own source and a UiSound that its click calls. The volume
 * component added at the start scrolls the strip, which it finds by name.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "45 volume": a big slider sets the volume of a soothing rain loop; below it a list of sound tiles scrolls
/// through once by itself, and clicking a tile plays its sound.
/// </summary>
[SceneBuilder(Name)]
public static class VolumeScene
{
    public const string Name = "45 volume";
    public const string RainName = "Rain";
    // Three whole tiles in view at each end of the list: none shows cut in half.
    private const float Tile = 110f, Gap = 27.5f;

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#CFE3F2"), Color.Hex("#4F6F99"));
        scene.Create("Hint").AddComponent<volume>();

        var rain = scene.Create(RainName);
        var bed = rain.AddComponent<AudioSource>();
        (bed.Clip, bed.Loop, bed.PlayOnAwake, bed.Volume) = (Synth.Rain(12f), true, true, 0.6f);
        var mixer = rain.AddComponent<VolumeMixture>();

        var card = ToyUi.Image(canvas, "Card", UiAnchor.Center, new Vector2(0, 100), new Vector2(420, 250), Color.White.WithAlpha(0.9f), corner: 32);
        ToyUi.Image(card.GameObject, "Cloud", UiAnchor.Top, new Vector2(0, -80), new Vector2(120), Color.White, ColouringPage.CloudIcon().Key);
        ToyUi.Label(card.GameObject, "Title", "Rain", UiAnchor.Top, new Vector2(0, -150), new Vector2(300, 40), 30, ToyUi.Ink);
        var slider = ToySlider.Create(card.GameObject, "Volume", UiAnchor.Bottom, new Vector2(0, 45), 360, Color.Hex("#4F7CC0"));
        // Onex reads the slider through this field and does nothing while it is null, so it is set
        // before the listener is attached.
        mixer.sLIDE = slider;
        // Starts the slider at the rain's own 0.6, so the two agree before the first drag; the
        // listener comes after, so this assignment does not go through Onex.
        slider.Value = bed.Volume;
        slider.OnValueChanged.AddListener(_ => mixer.Onex());

        (string Name, AudioClip Clip)[] tiles =
        [
            ("Drip", Synth.Drip()), ("Chime", Synth.Chime(Synth.NoteFrequency(79))), ("Splash", Synth.Splash()), ("Pop", Synth.SoftPop(Synth.NoteFrequency(74))),
            ("Knock", Synth.Knock()), ("Whoosh", Synth.Whoosh()), ("Bell", Synth.Note(Synth.NoteFrequency(84), Instrument.Bell, 2f)), ("Leaves", Synth.Leaves()),
        ];
        // The name must stay volume.PanelName, which the hint scrolls by. The width of 440 fits
        // three tiles and four gaps: 3 * 110 + 4 * 27.5.
        var list = ToyStrip.Create(canvas, volume.PanelName, UiAnchor.Bottom, new Vector2(0, 170), new Vector2(440, Tile + 24), tiles.Length, Tile, Gap,
            Color.White.WithAlpha(0.75f));
        for (int i = 0; i < tiles.Length; i++)
        {
            var colour = Contrast.Darkened(ToyPaint.Darken(DrawingArt.Rainbow[i % DrawingArt.Rainbow.Length], 0.3f), Color.White);
            var button = ToyUi.Button(list.GameObject, tiles[i].Name, UiAnchor.Left, Vector2.Zero, new Vector2(Tile), colour, null, caption: tiles[i].Name, fontSize: 22, corner: 24);
            button.RectTransform.SetRect(UiAnchor.Left, ToyStrip.ItemX(i, Tile, Gap), 0, Tile, Tile);
            // A source per tile lets different sounds overlap, and keeps them off the slider,
            // since VolumeMixture changes only the source on its own object.
            var sound = button.GameObject.AddComponent<AudioSource>();
            sound.Clip = tiles[i].Clip;
            var player = button.GameObject.AddComponent<UiSound>();
            player.PressSound = sound;
            // Attached here rather than passed to ToyUi.Button, because the player sits on the
            // button's object and needs it to exist first.
            button.OnClick.AddListener(player.PlaySound);
        }
    }
}
