using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "HotChocolate": a big steaming mug. Drag the cream can over the drink to pipe soft cream onto it with a hiss;
/// tap the drink to drop marshmallows; press the shaker to sprinkle the top; stir with the spoon and the drink
/// swirls round.
/// </summary>
[SceneBuilder(Name)]
public static class HotChocolateScene
{
    public const string Name = "HotChocolate";
    public const string CreamName = "Cream", SpoonName = "Spoon", SwirlName = "Swirl", SteamName = "Steam", StirSoundName = "Stir";
    public static readonly Vector2 MugAt = new(0.3f, 0.3f);
    /// <summary>Where the cream can waits, clear of the mug and inside the picture.</summary>
    public static readonly Vector3 CanRest = new(1.9f, -3.75f, 0f);

    public static Vector2 DrinkCentre => HotChocolateArt.World(MugAt, HotChocolateArt.SurfaceCentre);
    public static Vector2 DrinkRadii => HotChocolateArt.SurfaceRadii / HotChocolateArt.PixelsPerUnit;

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#FCE9D8"), Color.Hex("#E7B99A"));
        var mug = DrawingStage.Picture(scene, "Mug", HotChocolateArt.Mug(), MugAt.X, MugAt.Y, 0);
        var cream = ClippedPaint.Over(mug.GameObject, CreamName, HotChocolateArt.DrinkTop(), HotChocolateArt.MugSize, 2);
        (cream.Colour, cream.Relief, cream.Flow, cream.Softness) = (Color.Hex("#F8ECD6"), 0.9f, 1f, 0.3f);
        var swirl = Swirl(scene);
        Steam(scene);

        var drink = scene.Create(EatScript3.BackgroundName).At(DrinkCentre.X, DrinkCentre.Y, 0.5f);
        drink.AddComponent<BoxCollider>().Size = new Vector3(DrinkRadii.X * 2f, DrinkRadii.Y * 2f, 0.2f);
        scene.Create(EatScript3.ParentName);
        var toppings = scene.Create("Marshmallows").AddComponent<EatScript3>();
        toppings.PokingObject = Topping("Marshmallow", HotChocolateArt.Marshmallow(), 5);
        ToyStage.Sound(scene, EatScript3.SoundName, Synth.Drip(), 0.7f);

        CreamCan(scene, cream);
        var sprinkles = Shaker(scene);
        Spoon(scene, swirl, scene.Find(EatScript3.ParentName).Transform, sprinkles);
        var hint = ToyUi.Label(canvas, "Hint", "Pipe cream on the drink", UiAnchor.Bottom, new Vector2(0, 40), new Vector2(440, 40), 24, ToyUi.Ink);
        ToyHint.On(hint.GameObject);
    }

    private static void CreamCan(Scene scene, ClippedPaint cream)
    {
        scene.Create(LineTool.LinesName);
        var can = DrawingStage.Tool<DragDrop2D1>(scene, SpreadArt.CreamCan(new Vector2(1.4f)), new Vector2(0.7f), new Vector2(1.5f), CanRest.X, CanRest.Y);
        // The can is grabbed by a 3D box, which also keeps its presses from dropping marshmallows; a 2D collider
        // would count as the shaker's target and spray sprinkles with every grab.
        scene.DestroyImmediate(can.GetComponent<BoxCollider2D>());
        scene.DestroyImmediate(can.GetComponent<Rigidbody2D>());
        can.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var grab = can.GameObject.AddComponent<BoxCollider>();
        (grab.Size, grab.Center) = (new Vector3(1.3f, 1.3f, 0.2f), new Vector3(0.6f, 0.6f, 0f));
        can.restPosition = CanRest;
        can.lineDrawArea = DrawingStage.DrawArea(scene, DrinkCentre - DrinkRadii - new Vector2(0.1f), DrinkCentre + DrinkRadii + new Vector2(0.1f));
        // The lines keep the piping's points; the cream itself is laid on the drink and stays on it.
        can.line = DrawingStage.LineTemplate("Cream", cream.Colour, cream.Colour, 6);
        can.line.GetComponent<LineRenderer>().Enabled = false;
        can.GameObject.AddComponent<LineMarks>().paint = cream;
        (can.startWidth, can.endWidth) = (0.5f, 0.45f);
        Nozzle(can.Transform.GetChild(0).GameObject);
        ToyStage.Sound(scene, LineTool.SoundName, Synth.CreamHiss(), 0.5f);
        ToyStage.Sound(scene, DragDrop2D1.HissName, Synth.Whoosh(), 0.4f);
    }

    /// <summary>The drink's swirl: a round picture turned by the spoon, squashed into the drink's oval by its parent.</summary>
    private static Transform Swirl(Scene scene)
    {
        var oval = scene.Create("Drink swirl").At(DrinkCentre.X, DrinkCentre.Y);
        oval.Transform.LocalScale = new Vector3(1f, DrinkRadii.Y / DrinkRadii.X, 1f);
        var swirl = DrawingStage.Picture(scene, SwirlName, HotChocolateArt.Swirl(new Vector2(DrinkRadii.X * 1.9f)), 0, 0, 1, oval);
        return swirl.Transform;
    }

    private static void Spoon(Scene scene, Transform swirl, params Transform[] floating)
    {
        var centre = DrinkCentre;
        var spoon = DrawingStage.Picture(scene, SpoonName, HotChocolateArt.Spoon(new Vector2(0.9f, 1.8f)), centre.X + 0.9f, centre.Y - 0.2f, 7);
        // Like the can, grabbed by a 3D box: a press on it stirs, never drops a marshmallow or sprays.
        spoon.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var grab = spoon.GameObject.AddComponent<BoxCollider>();
        (grab.Size, grab.Center) = (new Vector3(0.8f, 1.7f, 0.2f), new Vector3(0.3f, 0.8f, -0.5f));
        var mixer = spoon.GameObject.AddComponent<MixerDrag>();
        (mixer.centre, mixer.reach, mixer.swirl, mixer.carried, mixer.floatReach) = (centre, DrinkRadii * 0.72f, swirl, floating, DrinkRadii * 0.88f);
        mixer.stirSound = ToyStage.Sound(scene, StirSoundName, Synth.Spread(), 0.6f, loop: true);
    }

    /// <summary>Soft puffs rising from the drink all the time, so the mug is plainly hot.</summary>
    private static void Steam(Scene scene)
    {
        for (int i = 0; i < 3; i++)
        {
            var steam = scene.Create(SteamName).At(DrinkCentre.X - 0.7f + i * 0.7f, DrinkCentre.Y + 0.2f).AddComponent<ParticleSystem>();
            steam.EmissionRate = 2.2f;
            steam.Shape = ParticleShape.Cone;
            steam.Direction = Vector3.UnitY;
            steam.ConeAngle = 12f;
            steam.StartLifetime = new FloatRange(2.2f, 3.2f);
            steam.StartSpeed = new FloatRange(0.35f, 0.6f);
            steam.StartSize = new FloatRange(0.5f, 0.8f);
            steam.SizeOverLife = 2.4f;
            steam.StartColor = Color.White.WithAlpha(0.5f);
            steam.EndColor = Color.White.WithAlpha(0f);
            steam.TextureKey = HotChocolateArt.Puff().Key;
            steam.SortingOrder = 9;
            steam.Seed = 11 + i;
        }
    }

    /// <summary>The sprinkle shaker; returns the parent its sprinkles land under.</summary>
    private static Transform Shaker(Scene scene)
    {
        // Toppings are on in this treat: the shaker works from the start.
        GameManager.Instance.TopingActive = true;
        SoundManager.Ensure(scene, Synth.Chime(Synth.NoteFrequency(88)));
        var shaker = DrawingStage.Picture(scene, "Shaker", SpreadArt.Shaker(new Vector2(0.9f, 1.2f)), 2.5f, 3.9f, 9);
        shaker.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 1.2f);
        var spray = shaker.GameObject.AddComponent<SpraySprinkles>();
        var sprinkle = Topping("Sprinkle", HotChocolateArt.Sprinkle(), 8);
        sprinkle.AddComponent<RandomColor>().colors = DrawingArt.Rainbow;
        sprinkle.GetComponent<RandomColor>().invisibleProbability = 0;
        sprinkle.Transform.LocalRotation = Rotations.Z(30f);
        spray.templateSprikle = sprinkle;
        spray.sprinklesParent = scene.Create("Sprinkles");
        spray.TagName = "Sprinkle";
        spray.maxPInsAtOnce = 14;
        var hands = DrawingStage.Picture(scene, SpraySprinkles.HandsName, new Sprite(SpriteArt.Star(Color.Hex("#FFD23F")).Key, new Vector2(0.4f)), 1.85f, 4.4f, 10);
        var pulse = hands.GameObject.AddComponent<PresetTween>();
        (pulse.Kind, pulse.To, pulse.Duration, pulse.Loops, pulse.LoopType) = (PresetTweenKind.Scale, new Vector3(1.4f), 0.6f, -1, LoopType.Yoyo);
        return spray.sprinklesParent.Transform;
    }

    private static GameObject Topping(string name, Sprite sprite, int order)
    {
        var template = GameObject.CreateTemplate(name);
        var picture = template.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = order;
        return template;
    }

    /// <summary>The can's nozzle: a soft stream of cream flecks while it moves over the drink.</summary>
    private static void Nozzle(GameObject art)
    {
        // Cancels the art's own offset of (0.7, 0.7), so the stream starts at the nib.
        var nozzle = art.CreateChild("Nozzle").At(-0.7f, -0.7f).AddComponent<ParticleSystem>();
        nozzle.PlayOnAwake = false;
        nozzle.EmissionRate = 40f;
        nozzle.Shape = ParticleShape.Cone;
        nozzle.Direction = new Vector3(-0.4f, -1f, 0f);
        nozzle.ConeAngle = 20f;
        nozzle.StartLifetime = new FloatRange(0.2f, 0.4f);
        nozzle.StartSpeed = new FloatRange(0.5f, 1.2f);
        nozzle.StartSize = new FloatRange(0.06f, 0.12f);
        nozzle.StartColors = [Color.White, Color.Hex("#FFF4E0")];
        nozzle.EndColor = Color.White.WithAlpha(0f);
        nozzle.SortingLayer = "Foreground";
    }
}
