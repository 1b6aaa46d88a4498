using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "45 volume": a big slider sets the volume of a soothing rain loop, and the rain above it falls harder as it
/// rises; below it a list of sound tiles scrolls through once by itself, and clicking a tile plays its sound and
/// shows it in the sky.
/// </summary>
[SceneBuilder(Name)]
public static class VolumeScene
{
    public const string Name = "45 volume";
    public const string RainName = "Rain";
    // Three whole tiles in view at each end of the list: none shows cut in half.
    private const float Tile = 110f, Gap = 27.5f, Ground = RainWindow.Ground;

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#CFE3F2"), Color.Hex("#4F6F99"));
        scene.Create("Hint").AddComponent<volume>();

        var rain = scene.Create(RainName);
        var bed = rain.AddComponent<AudioSource>();
        (bed.Clip, bed.Loop, bed.PlayOnAwake, bed.Volume) = (Synth.Rain(12f), true, true, 0.6f);
        var mixer = rain.AddComponent<VolumeMixture>();

        var weather = Weather(scene);
        var card = ToyUi.Image(canvas, "Card", UiAnchor.Center, new Vector2(0, -35), new Vector2(420, 150), Color.White.WithAlpha(0.9f), corner: 32);
        ToyUi.Label(card.GameObject, "Title", "Rain", UiAnchor.Top, new Vector2(0, -28), new Vector2(300, 40), 30, ToyUi.Ink);
        var slider = ToySlider.Create(card.GameObject, "Volume", UiAnchor.Bottom, new Vector2(0, 60), 360, Color.Hex("#4F7CC0"));
        mixer.sLIDE = slider;
        weather.Slider = slider;
        slider.Value = bed.Volume;
        slider.OnValueChanged.AddListener(_ => mixer.Onex());
        slider.OnValueChanged.AddListener(_ => ToyHint.Done(scene));
        var hint = ToyUi.Label(card.GameObject, "Hint", "Slide for more rain, tap a sound", UiAnchor.Bottom, new Vector2(0, 20), new Vector2(400, 30), 20, ToyUi.Ink);
        ToyHint.On(hint.GameObject);

        (string Name, AudioClip Clip)[] tiles =
        [
            ("Drip", Synth.Drip()), ("Chime", Synth.Chime(Synth.NoteFrequency(79))), ("Splash", Synth.Splash()), ("Pop", Synth.SoftPop(Synth.NoteFrequency(74))),
            ("Knock", Synth.Knock()), ("Whoosh", Synth.Whoosh()), ("Bell", Synth.Note(Synth.NoteFrequency(84), Instrument.Bell, 2f)), ("Leaves", Synth.Leaves()),
        ];
        var list = ToyStrip.Create(canvas, volume.PanelName, UiAnchor.Bottom, new Vector2(0, 170), new Vector2(440, Tile + 24), tiles.Length, Tile, Gap,
            Color.White.WithAlpha(0.75f));
        // What each tile shows in the sky as it sounds, in the tiles' order.
        Action[] pictures = [weather.Drip, weather.Twinkle, weather.Splash, weather.Splash, weather.Shake, weather.Gust, weather.Twinkle, weather.Gust];
        for (int i = 0; i < tiles.Length; i++)
        {
            var colour = Contrast.Darkened(ToyPaint.Darken(DrawingArt.Rainbow[i % DrawingArt.Rainbow.Length], 0.3f), Color.White);
            var button = ToyUi.Button(list.GameObject, tiles[i].Name, UiAnchor.Left, Vector2.Zero, new Vector2(Tile), colour, null, caption: tiles[i].Name, fontSize: 22, corner: 24);
            button.RectTransform.SetRect(UiAnchor.Left, ToyStrip.ItemX(i, Tile, Gap), 0, Tile, Tile);
            var sound = button.GameObject.AddComponent<AudioSource>();
            sound.Clip = tiles[i].Clip;
            var player = button.GameObject.AddComponent<UiSound>();
            player.PressSound = sound;
            button.OnClick.AddListener(player.PlaySound);
            button.OnClick.AddListener(pictures[i]);
            button.OnClick.AddListener(() => ToyHint.Done(scene));
            button.PressScale = 0.9f;
        }
    }

    /// <summary>The sky above the slider: a cloud, its rain and the puddle, with the pictures the tiles show.</summary>
    private static RainWindow Weather(Scene scene)
    {
        var sky = scene.Create("Weather");
        var weather = sky.AddComponent<RainWindow>();
        DrawingStage.Picture(scene, "Hill", ToyPaint.Sprite("volume/hill", 240, 60, new Vector2(6.6f, 1.6f), p =>
        {
            var hillShape = Shape.Ellipse(new Vector2(120, 70), new Vector2(150, 46));
            p.Fill(hillShape, ToyPaint.TopLit(hillShape, Color.Hex("#6DB36A")));
            var puddle = Shape.Ellipse(new Vector2(120, 36), new Vector2(70, 9));
            p.Fill(puddle, Paint.Vertical(27, 45, Color.Hex("#7FA8D8"), Color.Hex("#4D79B3")));
        }), 0f, Ground + 0.16f, 1, sky);
        weather.Sun = DrawingStage.Picture(scene, "Sun", ToyPaint.Sprite("volume/sun", 128, 128, new Vector2(1.6f), p =>
        {
            var c = new Vector2(64, 64);
            for (int i = 0; i < 12; i++)
                p.Fill(Shape.Capsule(c + ToyPaint.Polar(i * MathF.Tau / 12f, 40f), c + ToyPaint.Polar(i * MathF.Tau / 12f, 60f), 5f), Color.Hex("#FFD45C"));
            p.Fill(Shape.Circle(c, 34), Paint.Radial(c - new Vector2(10, 10), 40, Color.Hex("#FFF3A6"), Color.Hex("#FFC23D")));
        }), 1.1f, RainWindow.Top + 0.75f, 5, sky);
        weather.Cloud = DrawingStage.Picture(scene, "RainCloud", ToyPaint.Sprite("volume/cloud", 200, 110, new Vector2(3.2f, 1.76f), p =>
        {
            var puff = Shape.Circle(new Vector2(60, 70), 34).Union(Shape.Circle(new Vector2(100, 50), 44), 6f)
                .Union(Shape.Circle(new Vector2(145, 68), 34), 6f).Union(Shape.RoundedRect(30, 62, 145, 42, 21), 6f);
            ToyPaint.Shadow(p, puff, 6f, 0.2f);
            p.Fill(puff, Paint.Vertical(6, 104, Color.White, Color.Hex("#D5DDE8")));
        }), 0.2f, RainWindow.Top + 0.6f, 6, sky);
        var drop = ToyPaint.Sprite("volume/drop", 12, 64, new Vector2(0.06f, 0.32f), p =>
            p.Fill(Shape.Capsule(new Vector2(6, 6), new Vector2(6, 58), 4), Paint.Vertical(0, 64, Color.Hex("#6E95D0").WithAlpha(0.25f), Color.Hex("#4F7CC0"))));
        weather.Drops = new SpriteRenderer[70];
        for (int i = 0; i < weather.Drops.Length; i++) weather.Drops[i] = DrawingStage.Picture(scene, "Drop", drop, 0f, 0f, 4, sky);
        var ring = ToyPaint.Sprite("volume/ring", 128, 128, Vector2.One, p => p.Fill(ToyPaint.Ring(new Vector2(64, 64), 62, 54), Color.White, 3f));
        weather.Rings = new SpriteRenderer[24];
        for (int i = 0; i < weather.Rings.Length; i++)
        {
            weather.Rings[i] = DrawingStage.Picture(scene, "Ring", ring, 0f, 0f, 2, sky);
            weather.Rings[i].Color = Color.Hex("#F4F8FF").WithAlpha(0.9f);
        }
        weather.BigDrop = DrawingStage.Picture(scene, "BigDrop", ToyPaint.Sprite("volume/bigdrop", 64, 84, new Vector2(0.32f, 0.42f), p =>
        {
            var tear = Shape.Circle(new Vector2(32, 54), 26).Union(Shape.Polygon(new[] { new Vector2(32, 2), new Vector2(55, 44), new Vector2(9, 44) }), 4f);
            p.Fill(tear, Paint.Radial(new Vector2(24, 46), 34, Color.Hex("#E6F1FF"), Color.Hex("#6E9FE0")));
        }), 0f, 0f, 5, sky);
        var leaf = ToyPaint.Sprite("volume/leaf", 64, 40, new Vector2(0.42f, 0.26f), p =>
        {
            var shape = Shape.Ellipse(new Vector2(32, 20), new Vector2(28, 14));
            p.Fill(shape, ToyPaint.SideLit(shape, Color.Hex("#E39B3B")));
            p.Line(6, 20, 58, 20, 2f, Color.Hex("#A5651F"));
        });
        weather.Leaves = new SpriteRenderer[3];
        for (int i = 0; i < weather.Leaves.Length; i++) weather.Leaves[i] = DrawingStage.Picture(scene, "Leaf", leaf, 0f, 0f, 7, sky);
        var twinkle = sky.CreateChild("Twinkles").At(0.2f, RainWindow.Top + 0.5f);
        weather.Twinkles = SparkleBurst.Add(twinkle, 1.6f, 40);
        return weather;
    }
}
