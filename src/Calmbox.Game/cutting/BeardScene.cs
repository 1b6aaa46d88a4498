/*
 * Builds the beard-tugging scene and connects its HUD to BeardSceneManager, which runs the clock
 * and counts the tugs. The manager looks up the beard, its lines, the clock, the tug sound, the
 * banner's parent and the lost panel by object name, so the odd names used here are part of the
 * contract: a renamed object is skipped without an error. The Start button calls StartX; after
 * that the manager raises Won on the winning release and Finished when the countdown is over, and
 * Hud's handlers answer with banner, sound and buttons.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"35 Mouse Click": press Start, then click as fast as you can to tug a long beard all the way down before the clock runs out.</summary>
[SceneBuilder(Name)]
public static class BeardScene
{
    public const string Name = "35 Mouse Click";
    /// <summary>
    /// Sets how many digit sprites are made, and the countdown runs one second for each. It then
    /// waits one more second before it decides, so a round lasts about 21 seconds.
    /// </summary>
    public const int Seconds = 20;
    public const float BeardWidth = 2.4f;
    /// <summary>
    /// Keeps the picture's proportions: 2.4 × 560 / 240 = 5.6.
    /// </summary>
    public static readonly float BeardLength = BeardWidth * BeardArt.BeardHeight / BeardArt.BeardWidth;

    public static void Build(Scene scene)
    {
        ShellCamera.Create(scene, Color.Hex("#FDEBD8"));
        var back = scene.Create("Background").AddComponent<SpriteRenderer>();
        back.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#FFF4E6"), Color.Hex("#F6CFC0"), 8, 256).Key, new Vector2(7f, 10.4f));
        back.SortingOrder = -10;

        var face = scene.Create("Face");
        face.Transform.Position = new Vector3(0, 2.6f, 0);
        var faceRenderer = face.AddComponent<SpriteRenderer>();
        faceRenderer.Sprite = new Sprite(BeardArt.Face().Key, new Vector2(2.9f));
        faceRenderer.SortingOrder = 5;

        // The beard hangs from its top, a dome that starts hidden behind the face.
        var beard = scene.Create("Beard");
        // Must equal the manager's starting post of 3.1, or the beard would jump at the first tug.
        // At 0.035 a notch, 89 releases bring post below zero and the 90th wins.
        beard.Transform.Position = new Vector3(0, 3.1f, 0);
        var beardRenderer = beard.AddComponent<SpriteRenderer>();
        // The pivot is at the top centre, so the position gives the beard's upper end and its tip
        // starts at 3.1 - 5.6 = -2.5.
        beardRenderer.Sprite = new Sprite(BeardArt.Beard().Key, new Vector2(BeardWidth, BeardLength), new Vector2(0.5f, 1f));
        beardRenderer.SortingOrder = 2;
        // A child with the same size and pivot, so the strands stay aligned as the beard moves,
        // yet the manager can hide them on their own.
        var lines = scene.Create("Beard-Lines", beard).AddComponent<SpriteRenderer>();
        lines.Sprite = new Sprite(BeardArt.Strands().Key, new Vector2(BeardWidth, BeardLength), new Vector2(0.5f, 1f));
        lines.SortingOrder = 3;

        var manager = scene.Create("BeardSceneManager").AddComponent<BeardSceneManager>();
        // Index n - 1 holds the picture of n, as the countdown expects; there is no picture for 0.
        manager.Digits = Enumerable.Range(1, Seconds).Select(n => new Sprite(BeardArt.Number(n).Key, new Vector2(1.2f))).ToArray();
        var clock = scene.Create("0 (1)");
        clock.Transform.Position = new Vector3(2.35f, 4.1f, 0);
        var clockRenderer = clock.AddComponent<SpriteRenderer>();
        // The last sprite shows 20, the number the countdown begins with, so the clock does not
        // change when Start is pressed.
        clockRenderer.Sprite = manager.Digits[^1];
        clockRenderer.SortingOrder = 6;

        scene.Create("Click2").AddComponent<AudioSource>().Clip = Synth.Tug();
        var mouse = scene.Create("MouseClick");
        mouse.AddComponent<AudioSource>().Clip = Synth.Click();
        mouse.AddComponent<PlaySoundOnFire1>();
        scene.Create("ClickMove").AddComponent<ClickMove>();
        Sparks(scene);

        var win = scene.Create("dpp");
        // Must stay the first child: the countdown's winning branch switches on child 0 of "dpp",
        // while the Won handler finds this object by its name.
        var banner = scene.Create("Win", win);
        banner.Transform.Position = new Vector3(0, 0.35f, 0);
        var cheer = banner.AddComponent<TextLabel>();
        cheer.Text = "Beard off! You win!";
        cheer.Size = 0.55f;
        cheer.Bold = true;
        cheer.Color = Color.Hex("#3D2C5E");
        cheer.SortingOrder = 21; // over the beard, on its card
        var card = scene.Create("Card", banner).AddComponent<SpriteRenderer>();
        card.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        card.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#FFFDF8"), 320, 64, 30).Key, new Vector2(5.4f, 0.95f));
        card.SortingOrder = 20;
        banner.SetActive(false);
        scene.Create("Cheer").AddComponent<AudioSource>().Clip = Synth.Success();
        scene.Create("Aww").AddComponent<AudioSource>().Clip = Synth.Fail();

        Hud(scene, manager);
    }

    private static void Sparks(Scene scene)
    {
        var sparks = scene.Create(ClickMove.ParticlesName).AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Looping = false;
        sparks.Duration = 0.1f;
        // With no steady emission, no loop and no play on awake, nothing appears until the system
        // is played; each play then gives one burst of ten stars.
        sparks.EmissionRate = 0f;
        sparks.BurstCount = 10;
        sparks.Shape = ParticleShape.Circle;
        sparks.Radius = 0.1f;
        sparks.StartLifetime = new FloatRange(0.25f, 0.5f);
        sparks.StartSpeed = new FloatRange(1.5f, 3.5f);
        sparks.StartSize = new FloatRange(0.08f, 0.16f);
        sparks.StartColors = new[] { Color.Hex("#FFD166"), Color.Hex("#FF8FAB"), Color.White };
        sparks.SizeOverLife = 0.2f;
        sparks.TextureKey = SpriteArt.Star(Color.White).Key;
        sparks.SortingOrder = 12;
    }

    private static void Hud(Scene scene, BeardSceneManager manager)
    {
        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        // The win shows the moment the beard is off; the countdown's own ending then has nothing left to add.
        var again = ToyUi.AgainButton(canvas, UiAnchor.Bottom, new Vector2(0, 80));
        again.GameObject.SetActive(false);
        manager.Won += () =>
        {
            scene.FindIncludingInactive("Win")?.SetActive(true);
            scene.Find("Cheer")?.GetComponent<AudioSource>()?.Play();
            // The countdown goes on after a win and still changes this clock's sprite, so it is
            // shrunk out of sight and left in the scene.
            if (scene.Find("0 (1)") is { } clock) clock.Transform.LocalScale = Vector3.Zero;
            again.GameObject.SetActive(true);
        };
        manager.Finished += won =>
        {
            if (!won) scene.Find("Aww")?.GetComponent<AudioSource>()?.Play();
        };
        var hint = ToyUi.Label(canvas, "Hint", "Click fast to pull the beard down!", UiAnchor.Bottom, new Vector2(0, 150), new Vector2(440, 40), 26, ToyUi.DeepInk);
        hint.ShadowColor = Color.Clear;
        // Declared before it is assigned because the click callback uses it; by the time of a
        // click it holds the button.
        GameObject start = null;
        start = ToyUi.Button(canvas, "Start", UiAnchor.Bottom, new Vector2(0, 80), new Vector2(220, 72), Color.Hex("#E07A5F"), () =>
        {
            manager.StartX();
            start.SetActive(false);
            hint.GameObject.SetActive(false);
        }, caption: "Start", fontSize: 34).GameObject;

        var lost = ToyUi.Modal(canvas, "PanelLOST", 380, 240);
        var panel = lost.Transform.Parent;
        var title = ToyUi.Label(lost, "Title", "Time's up!", UiAnchor.Top, new Vector2(0, -62), new Vector2(340, 56), 42, ToyUi.Ink);
        title.ShadowColor = Color.Clear;
        var retry = ToyUi.Button(lost, "Again", UiAnchor.Bottom, new Vector2(0, 58), new Vector2(220, 64), Color.Hex("#7E6CC4"), null, caption: "Try again", fontSize: 30);
        retry.OnClick.AddListener(retry.GameObject.AddComponent<Replay>().Click);
        // Hidden by scale, not by switching it off, because the manager shows it by setting the
        // scale back to one and does not activate it.
        panel.LocalScale = Vector3.Zero;
        PlaceholderScene.HomeButton(canvas);
    }
}
