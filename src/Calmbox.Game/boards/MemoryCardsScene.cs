/*
 * Builds the pairs game's table: camera, backdrop, controller, one card, scoreboard, two
 * characters and particles. Only a single template card is made here; SceneController.Deal clones
 * it into the full grid when the controller starts, so whatever every card needs must be set up in
 * Card. The controller receives most objects through its fields but finds the two particle objects
 * by name.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"33 MemmoryCards": twenty face-down cards on a felt table, the score, the clock and the best time above them.</summary>
[SceneBuilder(Name)]
public static class MemoryCardsScene
{
    public const string Name = "33 MemmoryCards";
    /// <summary>The view is sixteen units tall so the whole 4 × 5 grid at its spacing fits without scrolling.</summary>
    public const float ViewHalfHeight = 8f;
    /// <summary>
    /// With SceneController's offsets of 2.0 and 2.5 the columns stand at x -3, -1, 1 and 3 and the
    /// rows run from y 3.4 down to -6.6. The lowest card edge is then at -7.77, just inside
    /// ViewHalfHeight.
    /// </summary>
    public static readonly Vector3 TopLeftCard = new(-3f, 3.4f, 0f);
    /// <summary>
    /// Smaller than the 2.0 by 2.5 grid step, which leaves gaps of 0.22 across and 0.16 down.
    /// </summary>
    public static readonly Vector2 CardSize = new(1.78f, 2.34f);

    private static readonly Color Ink = Color.Hex("#2E2A4F");
    private static readonly Color Top = Color.Hex("#CFE9E4"), Bottom = Color.Hex("#8FC7C0");

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Bottom);
        camera.OrthographicSize = ViewHalfHeight;
        camera.GameObject.AddComponent<AspectRatio>();
        var backdrop = scene.Create("Backdrop").At(0, 0, 20).AddComponent<SpriteRenderer>();
        // At 17 units tall the backdrop passes the 16-unit view by half a unit at the top and the
        // bottom.
        backdrop.Sprite = new Sprite(SpriteArt.Gradient(Top, Bottom, 8, 256).Key, new Vector2(12f, 17f));
        backdrop.SortingLayer = "Background";

        var controller = scene.Create("SceneController").AddComponent<SceneController>();
        // A sprite's index is its card id: Deal reads images[id], so the order here must stay that
        // of the ids.
        controller.images = Enumerable.Range(0, MemoryCardArt.FaceCount)
            .Select(i => new Sprite(MemoryCardArt.Face(i).Key, CardSize)).ToArray();
        controller.soundSource = scene.Create("Sounds").AddComponent<AudioSource>();
        controller.cardMatchSound = Synth.Success();
        controller.cardMismatchSound = Synth.Fail();
        controller.originalCard = Card(scene, controller);
        AddLabels(scene, controller);
        controller.Sad = Buddy(scene, "Sad", false, new Vector2(-3.9f, 5.15f));
        controller.Happy = Buddy(scene, "Happy", true, new Vector2(3.9f, 5.15f));
        AddParticles(scene);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    private static MemoryCard Card(Scene scene, SceneController controller)
    {
        var go = scene.Create("Card").At(TopLeftCard.X, TopLeftCard.Y);
        go.AddComponent<SpriteRenderer>().SortingOrder = 1;
        // The touch area is 92% of the card, about 1.64 by 2.15, so a press on the very edge does
        // not turn it.
        go.AddComponent<BoxCollider>().Size = new Vector3(CardSize.X * 0.92f, CardSize.Y * 0.92f, 0.2f);
        var back = go.CreateChild("CardBack").At(0, 0, -0.01f);
        var backSprite = back.AddComponent<SpriteRenderer>();
        backSprite.Sprite = new Sprite(MemoryCardArt.Back().Key, CardSize);
        // Within a card the halo draws at 0, the face at 1 and the back at 2, so an active back
        // hides the face.
        backSprite.SortingOrder = 2;
        var card = go.AddComponent<MemoryCard>();
        card.cardBack = back;
        card.controller = controller;
        card.soundSource = go.AddComponent<AudioSource>();
        card.cardFlipSound = Synth.CardFlip();
        var halo = go.CreateChild("MatchGlow").At(0, 0, 0.02f);
        var haloSprite = halo.AddComponent<SpriteRenderer>();
        // The halo texture has 40 more pixels each way than the card, and the size grows by the
        // same ratio to keep one pixel scale: about 2.29 by 2.85. That is wider than the grid
        // step, so order 0 also keeps it behind neighbouring cards.
        haloSprite.Sprite = new Sprite(MemoryCardArt.Halo().Key, CardSize * new Vector2((MemoryCardArt.Width + 40f) / MemoryCardArt.Width, (MemoryCardArt.Height + 40f) / MemoryCardArt.Height));
        haloSprite.SortingOrder = 0;
        // Hidden before Deal clones the card, so each copy starts without a halo;
        // MemoryCard.Celebrate turns it on.
        halo.SetActive(false);
        card.matchGlow = halo;
        return card;
    }

    private static void AddLabels(Scene scene, SceneController controller)
    {
        var panel = scene.Create("Scoreboard").At(0, 6.05f, 0.1f).AddComponent<SpriteRenderer>();
        panel.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#FFFDF7"), 360, 200, 44).Key, new Vector2(5.6f, 3.1f));
        panel.SortingOrder = 3;
        controller.scoreLabel = Label(scene, "Score", "Score: 0", new Vector2(0, 7.0f), 0.55f, TextAnchor.MiddleCenter);
        // Both time labels meet at x 0.05, the whole seconds growing left and the hundredths
        // right, so the decimal point stays put when 9 becomes 10.
        controller.elapsedTimeLabel = new ClockText(
            Label(scene, "Time", "0", new Vector2(0.05f, 6.05f), 0.9f, TextAnchor.MiddleRight),
            Label(scene, "TimeHundredths", ".00", new Vector2(0.05f, 6.05f), 0.9f, TextAnchor.MiddleLeft));
        controller.bestTimeLabel = Label(scene, "BestTime", "Best Time: 0.00", new Vector2(0, 5.1f), 0.45f, TextAnchor.MiddleCenter);
    }

    private static TextLabel Label(Scene scene, string name, string text, Vector2 at, float size, TextAnchor anchor)
    {
        var label = scene.Create(name).At(at.X, at.Y).AddComponent<TextLabel>();
        label.Text = text;
        label.Size = size;
        label.Bold = true;
        label.Color = Ink;
        label.Anchor = anchor;
        // Above the scoreboard panel, which draws at 3.
        label.SortingOrder = 10;
        return label;
    }

    /// <summary>A round character; its first child is the face that wobbles.</summary>
    private static GameObject Buddy(Scene scene, string name, bool happy, Vector2 at)
    {
        var buddy = scene.Create(name).At(at.X, at.Y);
        // SceneController.Animate scales the character and rotates its first child, so the face
        // needs its own object and must stay the first child.
        var face = buddy.CreateChild("Face").AddComponent<SpriteRenderer>();
        face.Sprite = new Sprite(MemoryCardArt.Buddy(happy).Key, new Vector2(1.7f));
        face.SortingOrder = 4;
        return buddy;
    }

    private static void AddParticles(Scene scene)
    {
        var sparkles = ToyStage.Burst(scene.Create(SceneController.SparklesName).AddComponent<ParticleSystem>(), 0,
            new FloatRange(0.45f, 0.8f), new FloatRange(1.5f, 4f), new FloatRange(0.28f, 0.52f),
            new[] { Color.Hex("#FFE27A"), Color.White, Color.Hex("#FFB3C7") });
        sparkles.TextureKey = SpriteArt.Star(Color.White).Key;
        sparkles.Shape = ParticleShape.Circle;
        sparkles.Radius = 0.6f;
        sparkles.Drag = 2.5f;
        sparkles.StartRotation = new FloatRange(0f, 360f);
        sparkles.AngularVelocity = new FloatRange(-240f, 240f);
        // A match emits 14 sparkles at each of its two cards, 28 in all, so two quick matches
        // still fit.
        sparkles.MaxParticles = 60;
        var go = scene.Create(SceneController.ParticlesName).At(0, 2f, -1f);
        // Held back from playing on load: the controller starts the confetti once all pairs are
        // found. It takes the particles and the sound from this same object, so the AudioSource
        // belongs here too.
        ConfettiBurst.Add(go, 1.5f, 90, playOnAwake: false);
        var cheer = go.AddComponent<AudioSource>();
        cheer.Clip = Synth.Success();
    }
}
