/*
 * Builds the fruit slicing scene: background, launcher, hidden template fruit, tosser, swipe
 * cutter and the panel for picking a fruit. FruitSelectAndCutt copies the template on its own
 * timer, and CutterRig's cutter slices the copies and raises Cut, which drives the juice, the
 * split sound and the hint. Picking a fruit hides the panel and shows the template with that
 * picture; the tossed copies take random pictures from the same list.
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
    private static readonly int[] Choices = { 0, 1, 2 }; // orange, melon, apple

    public static void Build(Scene scene)
    {
        ShellCamera.Create(scene, Color.Hex("#E8F4FF"));
        var back = scene.Create("Background").AddComponent<SpriteRenderer>();
        back.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#DDF0FF"), Color.Hex("#FFE9D6"), 8, 256).Key, new Vector2(7f, 10.4f));
        back.SortingOrder = -10;

        var launcher = scene.Create("Launcher");
        // Tosses start at this height, because the tosser places its copies in the space of the
        // template's parent.
        launcher.Transform.Position = new Vector3(0, -6.2f, 0);
        var template = Template(scene, launcher);
        var tosser = scene.Create("FruitSelectAndCutt").AddComponent<FruitSelectAndCutt>();
        tosser.fruit = template;
        // The sprites follow the order of Choices, so a button passes its place in Choices to
        // selectFruit, not an index into FruitArt.Kinds.
        tosser.fruitSprites = Choices.Select(k => FruitArt.Sprite(k, FruitSize)).ToArray();

        var split = scene.Create("Split").AddComponent<AudioSource>();
        split.Clip = Synth.FruitSplit();
        // Finds the juice by matching the end of the piece's texture key with a fruit name. First
        // throws when nothing matches, so a cuttable object here needs a FruitArt picture.
        var cutter = CutterRig.Build(scene, Synth.Whoosh(), Synth.BladeWhoosh(), Color.White, 1.2f, piece =>
        {
            var key = piece.GetComponent<SpriteMeshRenderer>().TextureKey;
            var juice = FruitArt.Kinds.First(k => key.EndsWith(k.Name)).Juice;
            return new[] { juice, ToyPaint.Lighten(juice, 0.35f), ToyPaint.Darken(juice, 0.1f) };
        });
        cutter.Cut += (_, _, _) => split.PlayOneShot(split.Clip);

        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        var hint = ToyUi.Label(canvas, "Hint", "Swipe across a flying fruit", UiAnchor.Top, new Vector2(0, -170), new Vector2(440, 44), 30, ToyUi.DeepInk);
        hint.ShadowColor = Color.Clear;
        hint.GameObject.SetActive(false);
        cutter.Cut += (_, _, _) => hint.GameObject.SetActive(false);
        // The tosser needs the panel so that selectFruit can hide it; the hint is made first
        // because the panel's buttons show it.
        tosser.pan = ChoicePanel(canvas, tosser, hint.GameObject);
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
        // Close to the painted fruit, whose radius of 66 in a 160 pixel picture is 0.4125 of the
        // width. The result here is about 0.55 units.
        fruit.AddComponent<CircleCollider2D>().Radius = FruitSize * 0.41f;
        var body = fruit.AddComponent<Rigidbody2D>();
        body.UseAutoMass = false;
        body.Mass = 0.5f;
        // Keeps the shown template from falling; the tosser turns simulation on for each copy.
        body.Simulated = false;
        fruit.AddComponent<DestroyOnCollision1>();
        fruit.SetActive(false);
        return renderer;
    }

    private static GameObject ChoicePanel(GameObject canvas, FruitSelectAndCutt tosser, GameObject hint)
    {
        var card = ToyUi.Modal(canvas, "pan", 420, 300);
        var title = ToyUi.Label(card, "Title", "Pick a fruit", UiAnchor.Top, new Vector2(0, -52), new Vector2(380, 50), 38, ToyUi.Ink);
        title.ShadowColor = Color.Clear;
        for (int i = 0; i < Choices.Length; i++)
        {
            // Each listener needs its own copy: a captured loop variable would hold 3 by the time
            // a button is pressed.
            int choice = i;
            var picture = FruitArt.Picture(Choices[i]);
            // The offsets come out as -125, 0 and 125, which centres the row for exactly three
            // choices.
            var button = ToyUi.PictureButton(card, "Choice " + i, picture, UiAnchor.Center, (i - 1) * 125f, -30f, 112f);
            button.OnClick.AddListener(() =>
            {
                tosser.selectFruit(choice);
                hint.SetActive(true);
            });
        }
        // Returns the card's parent, so hiding the pan takes away the whole modal and not just the
        // card.
        return card.Transform.Parent.GameObject;
    }
}
