using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "49 Eating": a cookie on a plate over a gingham cloth. Every tap bites it where the cursor is, with
/// crumbs, a wobble and a crunch, while a round face above chews along; the bites stay, showing the
/// plate through them. Buttons along the bottom bring a whole new food.
/// </summary>
[SceneBuilder(Name)]
public static class EatingScene
{
    public const string Name = "49 Eating";
    public const float FoodSize = 4.3f;
    private static readonly Color Cloth = Color.Hex("#E8747C");
    private static readonly Vector2 BiteSize = new(1.25f, 1.25f);

    /// <summary>Each food: its picture, the tone of a bite's rim in it, the colours of its crumbs and its eating sound.</summary>
    private static readonly (Func<Texture> Picture, Color Crumb, Color[] Crumbs, Func<AudioClip> Sound)[] Foods =
    {
        (FoodArt.Cookie, FoodArt.CookieDough, [FoodArt.CookieDough, Color.Hex("#B8743A"), Color.Hex("#5A341E")], Synth.Crunch),
        (FoodArt.Pizza, FoodArt.PizzaCheese, [FoodArt.PizzaCheese, Color.Hex("#E0A04A"), Color.Hex("#D2452F")], Synth.Munch),
        (FoodArt.Donut, FoodArt.DonutIcing, [FoodArt.DonutIcing, Color.Hex("#E3A45E"), Color.Hex("#FFF4E8")], Synth.Munch),
        (SpriteArt.Apple, Color.Hex("#F2DFA8"), [Color.Hex("#FFF3D6"), Color.Hex("#F2DFA8"), FoodArt.AppleRed], Synth.Crunch),
    };

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, FoodArt.Gingham(Cloth), Color.Hex("#FFF8EE"));
        var plate = scene.Create("Plate").At(0f, 0.07f, 1f);
        FoodStage.Picture(plate, FoodArt.Plate(), 6.1f, 0);

        var food = scene.Create(EatScriptE.FoodName).At(ChangeEat.Rest.X, ChangeEat.Rest.Y);
        var picture = FoodStage.Picture(food, Foods[0].Picture(), FoodSize, 2);
        picture.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        food.AddComponent<CircleCollider2D>().Radius = FoodSize * 0.42f;
        food.AddComponent<EatScriptE>();
        FoodEdgeMask.Follow(scene, picture);

        AddBiteTemplate(scene, Foods[0].Crumb);
        FoodStage.Crumbs(scene.Create(BiteTaker.CrumbsName).At(0f, 40f), Foods[0].Crumbs);
        var eatSound = ToyStage.Sound(scene, BiteTaker.SoundName, Foods[0].Sound(), 0.8f);
        ToyStage.Sound(scene, ChangeEat.SelectSoundName, Synth.Pop(1.3f), 0.6f);

        AddFace(scene);
        ToyHint.On(FoodStage.Hint(scene, "Tap the food to take a bite", -2.95f).GameObject);
        for (int i = 0; i < Foods.Length; i++) AddButton(scene, i, food, eatSound.GameObject);
    }

    /// <summary>"DepthMask": the mouthful-shaped mask with its crumbly rim, parked out of view.</summary>
    private static void AddBiteTemplate(Scene scene, Color food)
    {
        var bite = scene.Create(BiteTaker.MaskName).At(0f, 50f);
        bite.AddComponent<SpriteMask>().Sprite = new Sprite(FoodArt.BiteMask().Key, BiteSize);
        var rim = bite.AddComponent<SpriteRenderer>();
        rim.Sprite = new Sprite(FoodArt.BiteEdge(food).Key, BiteSize);
        rim.SortingOrder = 3;
        rim.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask; // cut like the food, so it shows on the food alone
    }

    private static void AddFace(Scene scene)
    {
        var face = scene.Create("Face").At(0f, 3.55f);
        FoodStage.Picture(face, FaceArt.Head(Color.Hex("#FFD9A8")), 2.1f, 1);
        var eater = face.AddComponent<EatScript>();
        // The child names "Eyes" and "Mouth" must stay as they are, since EatScript finds the
        // renderers by them. The alternate sprites copy the world size of the first ones, so a
        // swap does not change the scale.
        eater.EyesOpen = Layer(face, "Eyes", FaceArt.EyesOpen(), 2);
        eater.EyesHappy = new Sprite(FaceArt.EyesHappy().Key, eater.EyesOpen.WorldSize);
        eater.MouthClosed = Layer(face, "Mouth", FaceArt.MouthClosed(), 2);
        eater.MouthOpen = new Sprite(FaceArt.MouthOpen().Key, eater.MouthClosed.WorldSize);
    }

    private static Sprite Layer(GameObject face, string name, Texture picture, int order) =>
        FoodStage.Picture(face.CreateChild(name), picture, 2.1f, order).Sprite;

    private static void AddButton(Scene scene, int index, GameObject food, GameObject eatSound)
    {
        var (picture, crumb, crumbs, sound) = Foods[index];
        var button = scene.Create("Food " + (index + 1)).At(-2.25f + index * 1.5f, -4.1f);
        FoodStage.Picture(button, SpriteArt.Circle(Color.White), 1.3f, 4);
        FoodStage.Picture(button.CreateChild("Ring"), FoodArt.ButtonRing(Cloth), 1.3f, 5);
        var look = FoodStage.Picture(button.CreateChild("Picture"), picture(), 0.95f, 6);
        button.AddComponent<CircleCollider2D>().Radius = 0.62f;
        var change = button.AddComponent<ChangeEat>();
        change.Change = new[] { new Sprite(look.Sprite.TextureKey, new Vector2(FoodSize, FoodSize)) };
        change.Parent = food;
        change.Audio = eatSound;
        change.New = sound();
        var bites = button.AddComponent<BiteLook>();
        bites.Crumbs = crumbs;
        bites.Rim = new Sprite(FoodArt.BiteEdge(crumb).Key, BiteSize);
    }
}
