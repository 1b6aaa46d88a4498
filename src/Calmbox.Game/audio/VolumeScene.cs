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
        Action[] pictures = [weather.Drip, weather.Twinkle, weather.Splash, weather.Pop, weather.Shake, weather.Gust, weather.Twinkle, weather.Gust];
        for (int i = 0; i < tiles.Length; i++)
        {
            var colour = Contrast.Darkened(ToyPaint.Darken(DrawingArt.Rainbow[i % DrawingArt.Rainbow.Length], 0.3f), Color.White);
            var button = ToyUi.Button(list.GameObject, tiles[i].Name, UiAnchor.Left, Vector2.Zero, new Vector2(Tile), colour, null, corner: 24);
            button.RectTransform.SetRect(UiAnchor.Left, ToyStrip.ItemX(i, Tile, Gap), 0, Tile, Tile);
            // Its picture above, its name below, both white on the deepened colour.
            ToyUi.Image(button.GameObject, "Icon", UiAnchor.Center, new Vector2(0, 14), new Vector2(62), Color.White, WeatherArt.Icon(tiles[i].Name));
            ToyUi.Label(button.GameObject, "Caption", tiles[i].Name, UiAnchor.Bottom, new Vector2(0, 18), new Vector2(Tile, 28), 20, Color.White);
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

    /// <summary>
    /// The sky above the slider: the light, far clouds, the sun, the rain cloud with its two layers of rain, the hill
    /// with its puddle and grass, and the pictures the tiles show.
    /// </summary>
    private static RainWindow Weather(Scene scene)
    {
        var sky = scene.Create("Weather");
        var weather = sky.AddComponent<RainWindow>();
        var mood = sky.AddComponent<WeatherSky>();
        mood.Rain = weather;
        mood.Gloom = DrawingStage.Picture(scene, "Gloom", ToyPaint.Sprite("volume/gloom", 8, 128, ToyStage.HalfView * 2.1f, p =>
            p.Fill(Shape.RoundedRect(0, 0, 8, 128, 0), Paint.Vertical(0, 128, Color.Hex("#2E3850"), Color.Hex("#56637D")))), 0f, 0f, -10, sky);
        mood.Gloom.Color = Color.White.WithAlpha(0f);

        weather.Sun = DrawingStage.Picture(scene, "Sun", WeatherArt.Sun(new Vector2(2f)), 1.1f, RainWindow.Top + 0.75f, -8, sky);
        mood.FarClouds = new SpriteRenderer[3];
        for (int i = 0; i < mood.FarClouds.Length; i++)
        {
            var far = DrawingStage.Picture(scene, "FarCloud", WeatherArt.Cloud($"volume/farcloud/{i}", new Vector2(2.2f + i * 0.4f, 1.2f + i * 0.22f), 11 + i),
                -3.6f + i * 3.1f, RainWindow.Top + 1.0f - i * 0.25f, -7 + i, sky);
            far.Color = Color.White.WithAlpha(0.55f + 0.15f * i);
            mood.FarClouds[i] = far;
        }
        var farHills = DrawingStage.Picture(scene, "FarHills", WeatherArt.FarHills(new Vector2(7f, 1.75f)), 0f, Ground + 0.55f, -5, sky);
        weather.FarDrops = Drops(scene, sky, "FarDrop", WeatherArt.Streak("volume/fardrop", new Vector2(0.035f, 0.22f), Color.Hex("#A8BEDF")), 60, -4);

        // The meadow's top (its picture's pixel 24) lies just above the puddle, as the old hill's did.
        var hillSize = new Vector2(6.9f, 6.9f);
        float hillY = Ground + 0.32f - (WeatherArt.HillPixels / 2f - 24f) * hillSize.Y / WeatherArt.HillPixels;
        var hill = DrawingStage.Picture(scene, "Hill", WeatherArt.Hill(hillSize), 0f, hillY, 1, sky);
        var ring = WeatherArt.Ring();
        weather.Rings = new SpriteRenderer[24];
        for (int i = 0; i < weather.Rings.Length; i++)
        {
            weather.Rings[i] = DrawingStage.Picture(scene, "Ring", ring, 0f, 0f, 2, sky);
            weather.Rings[i].Color = Color.Hex("#F4F8FF").WithAlpha(0.9f);
        }
        mood.Grass = HillGrass(scene, sky, hillY, hillSize);
        mood.Land = [farHills, hill, .. mood.Grass];

        weather.Drops = Drops(scene, sky, "Drop", WeatherArt.Streak("volume/drop2", new Vector2(0.06f, 0.34f), Color.Hex("#5F88C8")), 70, 4);
        var splash = WeatherArt.Splash();
        weather.Splashes = new SpriteRenderer[24];
        for (int i = 0; i < weather.Splashes.Length; i++)
        {
            weather.Splashes[i] = DrawingStage.Picture(scene, "RainSplash", splash, 0f, 0f, 4, sky);
            weather.Splashes[i].Color = Color.White.WithAlpha(0f);
        }
        weather.BigDrop = DrawingStage.Picture(scene, "BigDrop", WeatherArt.BigDrop(), 0f, 0f, 5, sky);
        weather.Cloud = DrawingStage.Picture(scene, "RainCloud", WeatherArt.Cloud("volume/cloud2", new Vector2(3.4f, 1.87f), 5), 0.2f, RainWindow.Top + 0.6f, 6, sky);
        var bubble = WeatherArt.Bubble();
        weather.Bubbles = new SpriteRenderer[5];
        for (int i = 0; i < weather.Bubbles.Length; i++)
        {
            weather.Bubbles[i] = DrawingStage.Picture(scene, "Bubble", bubble, 0f, 0f, 5, sky);
            weather.Bubbles[i].Color = Color.White.WithAlpha(0f);
        }
        var leaf = WeatherArt.Leaf();
        weather.Leaves = new SpriteRenderer[3];
        for (int i = 0; i < weather.Leaves.Length; i++) weather.Leaves[i] = DrawingStage.Picture(scene, "Leaf", leaf, 0f, 0f, 7, sky);
        var twinkle = sky.CreateChild("Twinkles").At(0.2f, RainWindow.Top + 0.5f);
        weather.Twinkles = SparkleBurst.Add(twinkle, 1.6f, 40);
        return weather;
    }

    private static SpriteRenderer[] Drops(Scene scene, GameObject sky, string name, Sprite streak, int count, int order)
    {
        var drops = new SpriteRenderer[count];
        for (int i = 0; i < count; i++) drops[i] = DrawingStage.Picture(scene, name, streak, 0f, 0f, order, sky);
        return drops;
    }

    /// <summary>Tufts of grass along the hill's top either side of the puddle, rooted on its curve.</summary>
    private static SpriteRenderer[] HillGrass(Scene scene, GameObject sky, float hillY, Vector2 hillSize)
    {
        // The hill's ellipse in world units, from its picture.
        var scale = hillSize / WeatherArt.HillPixels;
        float centreY = hillY - (WeatherArt.HillCentre.Y - WeatherArt.HillPixels / 2f) * scale.Y, rx = WeatherArt.HillRadii.X * scale.X, ry = WeatherArt.HillRadii.Y * scale.Y;
        float[] xs = [-3.05f, -2.75f, -2.45f, -2.2f, -1.95f, 1.95f, 2.2f, 2.5f, 2.8f, 3.1f, -0.95f, 0.2f, 1.25f];
        var grass = new SpriteRenderer[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            float x = xs[i], top = centreY + ry * MathF.Sqrt(MathF.Max(0f, 1f - x * x / (rx * rx)));
            // The last few stand just behind the puddle, small with distance.
            bool behind = i >= 10;
            float size = behind ? 0.55f : 0.8f + (i % 3) * 0.12f;
            var sprite = new Sprite(EffectorArt.GrassTuft(i % 3).Key, new Vector2(0.32f, 0.64f) * size, new Vector2(0.5f, 0f));
            grass[i] = DrawingStage.Picture(scene, "Grass", sprite, x, behind ? top - 0.06f : top - 0.12f, behind ? 1 : 3, sky);
        }
        return grass;
    }
}

