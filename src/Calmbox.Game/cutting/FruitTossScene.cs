/*
 * Builds the fruit-slicing scene out of one hidden template fruit, a tosser that copies it, and
 * the shared swipe cutter. Tossing starts with the scene and does not wait for a pick; picking a
 * fruit only hides the panel, shows the hint and starts the tally. The cutter's Cut event ties the
 * rest together: each cut sprays juice, plays the split sound, ends the hint and may raise the
 * tally. A fruit's kind is recognised by the ending of its texture key, so picture keys must keep
 * ending in the kind's name.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"SpiffyDemoScene 1": pick a fruit, then slice the fruits tossed up from below with a swipe.</summary>
[SceneBuilder(Name)]
public static class FruitTossScene
{
    public const string Name = "SpiffyDemoScene 1";
    public const float FruitSize = 1.35f;
    /// <summary>
    /// Values index FruitArt.Kinds; positions index the tosser's fruitSprites and the buttons. A
    /// kind added here reaches both.
    /// </summary>
    private static readonly int[] Choices = { 0, 1, 2 }; // orange, melon, apple

    public static void Build(Scene scene)
    {
        // A tiled kitchen wall over a wooden counter: the fruit is tossed up from behind it.
        ToyStage.Open(scene, KnockArt.Kitchen(Color.Hex("#BFE3F2")), Color.Hex("#DDF0FF"));

        var launcher = scene.Create("Launcher");
        launcher.Transform.Position = new Vector3(0, -6.2f, 0);
        var template = Template(scene, launcher);
        var tosser = scene.Create("FruitSelectAndCutt").AddComponent<FruitSelectAndCutt>();
        // Copies start under the template's parent, so the launcher's height of -6.2 is where each
        // toss begins.
        tosser.fruit = template;
        tosser.fruitSprites = Choices.Select(k => FruitArt.Sprite(k, FruitSize)).ToArray();

        var split = scene.Create("Split").AddComponent<AudioSource>();
        split.Clip = Synth.FruitSplit();
        var cutter = CutterRig.Build(scene, Synth.Whoosh(), Synth.BladeWhoosh(), Color.White, 1.2f, piece =>
        {
            var key = piece.GetComponent<SpriteMeshRenderer>().TextureKey;
            // First throws when no kind's name ends the key, so every cuttable piece here must
            // carry a FruitArt picture.
            var juice = FruitArt.Kinds.First(k => key.EndsWith(k.Name)).Juice;
            return new[] { juice, ToyPaint.Lighten(juice, 0.35f), ToyPaint.Darken(juice, 0.1f) };
        });
        cutter.Cut += (_, _, _) => split.PlayOneShot(split.Clip);

        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        var hint = ToyUi.Label(canvas, "Hint", "Swipe across a flying fruit", UiAnchor.Top, new Vector2(0, -170), new Vector2(440, 44), 30, ToyUi.DeepInk);
        hint.ShadowColor = Color.Clear;
        hint.GameObject.SetActive(false);
        ToyHint.On(hint.GameObject);
        cutter.Cut += (_, _, _) => ToyHint.Done(scene);
        var tally = ChosenTally(canvas, cutter);
        tosser.pan = ChoicePanel(canvas, tosser, hint.GameObject, tally);
        PlaceholderScene.HomeButton(canvas);
    }

    /// <summary>The fruit every toss copies: a picture, a round body on the cuttable layer, gone once it falls away.</summary>
    private static SpriteRenderer Template(Scene scene, GameObject launcher)
    {
        var fruit = scene.Create("Fruit", launcher);
        fruit.Layer = PhysicsLayers.NameToLayer("Cuttable");
        var renderer = fruit.AddComponent<SpriteRenderer>();
        renderer.Sprite = FruitArt.Sprite(0, FruitSize);
        renderer.SortingOrder = 5;
        // 1.35 * 0.41 gives a radius of about 0.55, a body some 1.11 across and so a little
        // smaller than FruitSize.
        fruit.AddComponent<CircleCollider2D>().Radius = FruitSize * 0.41f;
        var body = fruit.AddComponent<Rigidbody2D>();
        body.UseAutoMass = false;
        // Launch pushes with a fixed force of 250 to 300, so the toss speed depends on this mass:
        // doubling it would halve the speed.
        body.Mass = 0.5f;
        body.Simulated = false;
        fruit.AddComponent<DestroyOnCollision1>();
        fruit.SetActive(false);
        return renderer;
    }

    /// <summary>
    /// The picked fruit, shown in the corner with how many slices of it were cut: every kind still flies,
    /// and the pick says which to hunt.
    /// </summary>
    private static FruitTally ChosenTally(GameObject canvas, LinecastCutter cutter)
    {
        var badge = ToyUi.Image(canvas, "Chosen", UiAnchor.TopRight, new Vector2(-150, -76), new Vector2(170, 80), Color.Hex("#FFFDF8").WithAlpha(0.92f), corner: 40f);
        var picture = ToyUi.Image(badge.GameObject, "Fruit", UiAnchor.Left, new Vector2(44, 0), new Vector2(64, 64), Color.White);
        var count = ToyUi.Label(badge.GameObject, "Count", "0", UiAnchor.Right, new Vector2(-50, 0), new Vector2(80, 60), 40, ToyUi.DeepInk, bold: true);
        count.ShadowColor = Color.Clear;
        badge.GameObject.SetActive(false);
        var tally = badge.GameObject.AddComponent<FruitTally>();
        (tally.Picture, tally.Count) = (picture, count);
        // Adds one per cut, not per piece, and nothing before a pick, while the tally has no kind.
        // A missing renderer gives a null key, which Cut ignores.
        cutter.Cut += (output, _, _) => tally.Cut(output.firstSideObject.GetComponent<SpriteMeshRenderer>()?.TextureKey);
        return tally;
    }

    private static GameObject ChoicePanel(GameObject canvas, FruitSelectAndCutt tosser, GameObject hint, FruitTally tally)
    {
        var card = ToyUi.Modal(canvas, "pan", 420, 300);
        var title = ToyUi.Label(card, "Title", "Pick a fruit", UiAnchor.Top, new Vector2(0, -52), new Vector2(380, 50), 38, ToyUi.Ink);
        title.ShadowColor = Color.Clear;
        for (int i = 0; i < Choices.Length; i++)
        {
            // Each handler needs its own copy: the loop variable is shared and would be 3 by the
            // time of a click, past the end of Choices.
            int choice = i;
            var picture = FruitArt.Picture(Choices[i]);
            // Offsets come out as -125, 0 and 125, centred only for three choices.
            var button = ToyUi.PictureButton(card, "Choice " + i, picture, UiAnchor.Center, (i - 1) * 125f, -30f, 112f);
            button.OnClick.AddListener(() =>
            {
                tosser.selectFruit(choice);
                hint.SetActive(true);
                tally.Choose(FruitArt.Kinds[Choices[choice]].Name, picture);
            });
        }
        // The card's parent is what selectFruit switches off, taking the card with it.
        return card.Transform.Parent.GameObject;
    }
}
