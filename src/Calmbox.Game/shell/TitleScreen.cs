using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The title scene, build number 0: a gradient, the logo fading in, the play buttons (switched on once
/// consent was given), a language button, the consent overlay "Cos", the exit question, and the objects
/// that live on across scenes (back key, ads, music).
/// </summary>
[SceneBuilder(GameBuild.TitleScene)]
public static class TitleScreen
{
    private static readonly Color Green = Color.Hex("#4CC38A"), Violet = Color.Hex("#8E7CE8");

    private static readonly CustomGradient[] Gradients =
    [
        new(Color.Hex("#FBE3EE"), Color.Hex("#CBE8FA")),
        new(Color.Hex("#FFF1D6"), Color.Hex("#D9D2F5")),
        new(Color.Hex("#DDF5E8"), Color.Hex("#CFE3FF")),
        new(Color.Hex("#FFE4DA"), Color.Hex("#E4DAFB")),
    ];

    public static void Build(Scene scene)
    {
        // The slowest pieces, the tune and the logo, are made on workers while the rest is built: the title is
        // the first thing the player waits for, and it does not wait for the tune at all.
        var song = scene.Game.Scenes.FindKept("BGMusic") == null ? Task.Run(() => Synth.Song(32f)) : null;
        _ = Task.Run(ShellArt.Logo); // Logo() below takes the same picture from the cache, waiting if need be
        ShellCamera.Create(scene, Color.Hex("#E7E3F7")).GameObject.AddComponent<AspectRatio>();
        Background(scene);
        var music = Survivors(scene);
        var menu = scene.Create("MainMenu");
        var controller = menu.AddComponent<Sc00>();
        var mainMenu = menu.AddComponent<MainMenu>();
        scene.Create("GDPR").AddComponent<GDPR>();

        Logo(scene, menu);
        var play = TitleButtons.Round(scene, "play", ShellGlyph.Play, Green, new Vector3(0, -2.3f, 0), 2.3f, menu, "Stress");
        var play1 = TitleButtons.Round(scene, "play1", ShellGlyph.Star, Color.Hex("#FFC857"), new Vector3(2.05f, -3.2f, 0), 1.15f, menu, "NextLevel");
        play1.GetComponent<SpriteRenderer>().Enabled = false;
        foreach (var button in new[] { play, play1 }) TitleButtons.SetLive(button, false);
        TitleButtons.Round(scene, "LanguageButton", ShellGlyph.Globe, Violet, new Vector3(2.75f, 4.3f, 0), 0.95f, menu, "Settings");
        Stars(scene);

        var canvas = Ui.CreateCanvas(scene, "Canvas", 5).GameObject;
        var language = HubPanels.Language(canvas, scene.Game.Services.Localization.Languages);
        language.Transform.LocalScale = Vector3.Zero;
        TitleOverlays.Consent(canvas, controller, out var consentCard);
        controller.Concent = consentCard;
        controller.ExitPopUp = TitleOverlays.ExitQuestion(canvas, controller);
        (mainMenu.Concent, mainMenu.ExitPopUp) = (controller.Concent, controller.ExitPopUp);
        controller.Play1Collider = play1.GetComponent<BoxCollider>();
        controller.AdsObject = scene.Game.Scenes.FindKept("Ads") ?? scene.Find("Ads");
        // It starts playing once made (some 150 ms of synthesis, longer on a busy machine), after the first frame.
        if (music != null) music.GetComponent<Music>().Coming = song;
    }

    private static void Background(Scene scene)
    {
        var go = scene.Create("Background");
        go.Transform.LocalPosition = new Vector3(0, 0, 20);
        go.Transform.LocalScale = new Vector3(16, 12, 1);
        go.AddComponent<MeshFilter>().Mesh = GradientMaterial.CreateQuad();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Lit = false;
        renderer.CastShadow = false;
        go.AddComponent<BackgroundManager>().gradients = Gradients;
    }

    // Created once: a later visit to the title finds them alive and adds no copies. Returns the new music
    // source, whose clip the caller sets, or null when the music lives on from an earlier visit.
    private static AudioSource Survivors(Scene scene)
    {
        AudioSource music = null;
        var kept = scene.Game.Scenes;
        if (kept.FindKept("BackKey") == null) scene.Create("BackKey").AddComponent<DoNotDest>();
        if (kept.FindKept("Ads") == null)
        {
            var ads = scene.Create("Ads");
            ads.AddComponent<MorvaneAds>();
            ads.AddComponent<GameConfig>();
        }
        if (kept.FindKept("BGMusic") == null)
        {
            var musicObject = scene.Create("BGMusic");
            music = musicObject.AddComponent<AudioSource>();
            music.Volume = 0.35f;
            musicObject.AddComponent<Music>();
            musicObject.AddComponent<BGDont>();
        }
        if (kept.FindKept("LanguageSounds") == null)
        {
            var sounds = scene.Create("LanguageSounds");
            sounds.AddComponent<AudioSource>().Clip = Synth.Pop(1.3f);
            sounds.AddComponent<SoundController>();
        }
        return music;
    }

    private static void Logo(Scene scene, GameObject menu)
    {
        var logo = scene.Create("Logo").At(0, 1.9f);
        logo.AddComponent<ChildFade>();
        // The picture is the third play button: a tap on the logo plays too.
        var picture = logo.CreateChild("play2");
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(ShellArt.Logo().Key, new Vector2(3.6f, 3.6f));
        sprite.Alpha = 0.6f; // shown from the start and brightened: from 0.2 it looked ghostly for seconds
        TitleButtons.MakeButton(picture, new Vector3(2.8f, 2.4f, 0.2f), menu, "Stress");
        TitleButtons.SetLive(picture, false);

        var title = scene.Create("Title").At(0, -0.15f).AddComponent<TextLabel>();
        title.Text = "Calmbox";
        title.Size = 0.95f;
        title.Bold = true;
        title.Color = ToyUi.Ink;
        title.OutlineColor = Color.White.WithAlpha(0.8f);
        var welcome = scene.Create("Welcome").At(0, -0.95f).AddComponent<TextLabel>();
        welcome.Text = "Welcome!";
        welcome.Size = 0.42f;
        welcome.Bold = true;
        welcome.Color = ToyUi.DeepInk;
        welcome.GameObject.AddComponent<FadeOut>();

        // Small, in the corner opposite the language button, so a player can tell which build they have.
        var version = scene.Create("Version").At(-3.05f, 4.3f).AddComponent<TextLabel>();
        version.Text = "v" + AppVersion.Text;
        version.Size = 0.24f;
        version.Anchor = TextAnchor.MiddleLeft;
        version.Color = ToyUi.DeepInk;
    }

    private static void Stars(Scene scene)
    {
        var go = scene.Create("BrustconeStars (1)").At(0, -2.3f, -1);
        var stars = go.AddComponent<ParticleSystem>();
        stars.PlayOnAwake = false;
        stars.Looping = false;
        stars.Duration = 0.2f;
        stars.EmissionRate = 0;
        stars.BurstCount = 36;
        stars.Shape = ParticleShape.Circle;
        stars.Radius = 0.6f;
        stars.StartSpeed = new FloatRange(2.5f, 6f);
        stars.StartLifetime = new FloatRange(0.6f, 1.2f);
        stars.StartSize = new FloatRange(0.25f, 0.55f);
        stars.AngularVelocity = new FloatRange(-180f, 180f);
        stars.StartColors = [Color.Hex("#FFD54F"), Color.Hex("#FF8FAB"), Color.Hex("#7FDBFF"), Color.White];
        stars.EndColor = Color.White.WithAlpha(0f);
        stars.GravityModifier = 0.6f;
        stars.Drag = 1.2f;
        stars.TextureKey = SpriteArt.Star(Color.White).Key;
        stars.SortingOrder = 20;
        go.AddComponent<AudioSource>().Clip = Synth.Success();
    }
}
