/*
 * Builds the fruit basket scene: scenery, the boy, the basket with its hidden fruit, sounds, HUD
 * and end screen. Build makes the fruit and the boy's three looks up front and hands both arrays
 * to TouchFruitsManager, so play only has to switch existing objects and sprites. The fruit are
 * children of the basket and move with it. Hud adds the hints, the clock and an end card that
 * starts switched off, with a replay button on it.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"SampleScene": a boy holds a basket overhead; every finger on the screen adds a fruit, and ten make him drop it.</summary>
[SceneBuilder(Name)]
public static class BasketScene
{
    public const string Name = "SampleScene";
    public const float BoyHeight = 6.4f;
    /// <summary>
    /// The boy turns about a point a little below his middle: lying down after the fall (turned 75 degrees where
    /// the ending puts him) he then fits the picture from head to feet, where about his middle his feet left it.
    /// </summary>
    public const float BoyPivot = 0.46f;
    /// <summary>
    /// Puts the feet at -3.65 whatever the pivot: 0.46 × 6.4 = 2.944 lies below the pivot, so the
    /// boy stands at y = -0.706. Changing BoyPivot alone leaves his standing picture where it is.
    /// </summary>
    public const float BoyY = -3.65f + BoyPivot * BoyHeight;
    private const float FruitSize = 0.62f;

    // Where each fruit sits in the basket (its local space), in the order the fingers add them: bottom row first.
    private static readonly Vector2[] Heap =
    {
        new(-0.75f, 0.35f), new(0.75f, 0.35f), new(-0.25f, 0.38f), new(0.25f, 0.38f),
        new(-0.55f, 0.8f), new(0.55f, 0.8f), new(0f, 0.84f), new(-0.3f, 1.22f), new(0.3f, 1.22f), new(0f, 1.6f), new(0.8f, 0.9f),
    };

    public static void Build(Scene scene)
    {
        ShellCamera.Create(scene, Color.Hex("#CFEFFF"));
        Scenery(scene);

        var boy = scene.Create("boy");
        boy.Transform.Position = new Vector3(0, BoyY, 0);
        // The width follows from the height by the art's proportions, so the picture is not
        // stretched. The three looks share one size and pivot, so swapping them does not shift the
        // boy.
        var looks = Enumerable.Range(0, 3)
            .Select(i => new Sprite(BasketArt.Boy(i).Key, new Vector2(BoyHeight * BasketArt.BoyWidth / BasketArt.BoyHeight, BoyHeight), new Vector2(0.5f, BoyPivot))).ToArray();
        var boyRenderer = boy.AddComponent<SpriteRenderer>();
        boyRenderer.Sprite = looks[0];
        boyRenderer.SortingOrder = 2;

        var basket = scene.Create("basket");
        basket.Transform.Position = new Vector3(0, 3.2f, 0);
        var basketRenderer = basket.AddComponent<SpriteRenderer>();
        basketRenderer.Sprite = new Sprite(BasketArt.Basket().Key, new Vector2(2.6f, 1.3f), new Vector2(0.5f, 0.5f));
        basketRenderer.SortingOrder = 5;
        var box = basket.AddComponent<BoxCollider2D>();
        // Smaller than the 2.6 × 1.3 picture, so the basket's painted edge reaches 0.15 below its
        // collider.
        box.Size = new Vector2(2.2f, 1f);

        // Fruit are numbered from 1: Heap[0] becomes fruit[1], and Heap[10] becomes fruit[11].
        // Slot 0 stays null, so code that walks the array must skip or check it.
        var fruit = new GameObject[Heap.Length + 1];
        for (int i = 0; i < Heap.Length; i++)
        {
            var one = scene.Create("Fruit " + (i + 1), basket);
            one.Transform.LocalPosition = new Vector3(Heap[i], 0);
            var renderer = one.AddComponent<SpriteRenderer>();
            // The remainder starts the kinds over when there are more places in the heap than
            // kinds of fruit.
            renderer.Sprite = FruitArt.Sprite(i % FruitArt.Kinds.Length, FruitSize);
            // Between the boy at 2 and the basket at 5, so the basket is drawn over the lower part
            // of the bottom row.
            renderer.SortingOrder = 4;
            one.SetActive(false);
            fruit[i + 1] = one;
        }

        scene.Create("wooddebris").AddComponent<AudioSource>().Clip = Synth.Bricks();
        var plop = scene.Create("wooddebris (1)").AddComponent<AudioSource>();
        plop.Clip = Synth.SoftBump(1.3f);
        plop.Volume = 0.7f;

        var manager = scene.Create("TouchFruitsManager").AddComponent<TouchFruitsManager>();
        manager.Fruit = fruit;
        manager.CharacterSprites = looks;

        Hud(scene);
    }

    /// <summary>Sky, a soft sun and a lawn the basket lands on.</summary>
    private static void Scenery(Scene scene)
    {
        var sky = scene.Create("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#BFE8FF"), Color.Hex("#FFF3DA"), 8, 256).Key, new Vector2(7f, 10.4f));
        sky.SortingOrder = -10;
        var lawn = scene.Create("Lawn");
        lawn.Transform.Position = new Vector3(0, -4.6f, 0);
        var grass = lawn.AddComponent<SpriteRenderer>();
        grass.Sprite = ToyPaint.Sprite("basket/lawn", 140, 32, new Vector2(7.2f, 1.6f), p =>
        {
            p.FillRectVertical(0, 6, 140, 26, Color.Hex("#8FD16F"), Color.Hex("#5FAF4E"));
            // A row of blades along the top edge: circles of radius 3.5 every 5 pixels overlap,
            // and centred at 7 they reach up to 3.5, past the fill that starts at 6.
            for (int i = 0; i < 28; i++) p.FillCircle(i * 5 + 2, 7, 3.5f, Color.Hex("#8FD16F"));
        });
        grass.SortingOrder = -5;
        // The collider is lower than the picture: its top is at -4.6 + 0.6 = -4.0, while the
        // painted lawn ends at -3.8, so things come to rest slightly inside the grass.
        lawn.AddComponent<BoxCollider2D>().Size = new Vector2(7.2f, 1.2f);
    }

    private static void Hud(Scene scene)
    {
        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        var note = ToyUi.Image(canvas, "HintPill", UiAnchor.Bottom, new Vector2(0, 42), new Vector2(460, 70), Color.White.WithAlpha(0.88f), corner: 24);
        var hint = ToyUi.Label(note.GameObject, "Hint", "One fruit for every finger on the screen", UiAnchor.Center, new Vector2(0, 15), new Vector2(440, 32), 22, ToyUi.DeepInk);
        hint.ShadowColor = Color.Clear;
        var mouse = ToyUi.Label(note.GameObject, "MouseHint", "Mouse: hold, and press Space for more", UiAnchor.Center, new Vector2(0, -16), new Vector2(440, 30), 20, ToyUi.Ink, bold: false);
        mouse.ShadowColor = Color.Clear;
        var pill = ToyUi.Image(canvas, "ClockPill", UiAnchor.TopRight, new Vector2(-90, -70), new Vector2(130, 56), Color.White.WithAlpha(0.85f), corner: 28);
        var clock = ToyUi.Label(pill.GameObject, "Clock", "00:00", UiAnchor.Center, Vector2.Zero, new Vector2(130, 56), 30, ToyUi.Ink);
        clock.ShadowColor = Color.Clear;
        clock.GameObject.AddComponent<TimerText>();

        var ending = ToyUi.Canvas(scene, "emptemp", 1);
        var card = ToyUi.Modal(ending, "EndScreen", 400, 230);
        card.GetComponent<RectTransform>().AnchoredPosition = new Vector2(0, 95); // above the fallen boy, not over him, and clear of the home button
        var title = ToyUi.Label(card, "Title", "Oops, it fell!", UiAnchor.Top, new Vector2(0, -60), new Vector2(360, 56), 40, ToyUi.Ink);
        title.ShadowColor = Color.Clear;
        var line = ToyUi.Label(card, "Line", "Ten fingers full of fruit", UiAnchor.Top, new Vector2(0, -112), new Vector2(360, 40), 26, ToyUi.Ink, bold: false);
        line.ShadowColor = Color.Clear;
        var again = ToyUi.Button(card, "Replay", UiAnchor.Bottom, new Vector2(0, 56), new Vector2(220, 64), Color.Hex("#7E6CC4"), null, caption: "Again", fontSize: 30);
        again.OnClick.AddListener(again.GameObject.AddComponent<Replay>().Click);
        // Modal returns the inner card, so its parent is switched off to hide the surround as
        // well. To show the ending, that parent has to be switched on again.
        card.Transform.Parent.GameObject.SetActive(false);

        // The home button has a canvas of its own, so showing or hiding the ending does not touch
        // it.
        PlaceholderScene.HomeButton(ToyUi.Canvas(scene, "Nav", 2));
    }
}
