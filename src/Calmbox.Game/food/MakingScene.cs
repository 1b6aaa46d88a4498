using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Making": a counter with a mixing bowl and a cup. Swipe an ingredient up out of the fridge shelf at the
/// bottom and drop it into the bowl (or the tea and cocoa into the cup), where it drops in and mixes; dropped
/// anywhere else it tumbles away. A used-up shelf restocks itself.
/// </summary>
[SceneBuilder(Name)]
public static class MakingScene
{
    public const string Name = "Making";

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, KnockArt.Kitchen(Color.Hex("#F6C9A0")), Color.Hex("#FBE3CF"));
        var bowl = scene.Create(MixingBowl.BowlName).At(-0.05f, -1.55f);
        FoodStage.Picture(bowl, KitchenArt.Bowl(), 5.2f, 1);
        MixingBowl.On(bowl, new Vector2(0f, 0.42f), new Vector2(2.21f, 0.29f), 2); // the opening as the bowl's picture paints it
        // The cup stands on a wall shelf rather than hanging in the air.
        FoodStage.Picture(scene.Create("Shelf").At(1.55f, -0.2f), KitchenArt.WallShelf(), 2.2f, 0);
        var cup = scene.Create(MixingBowl.CupName).At(1.55f, 0.5f);
        FoodStage.Picture(cup, KitchenArt.Cup(), 1.6f, 1);
        MixingBowl.On(cup, new Vector2(-0.05f, 0.34f), new Vector2(0.4f, 0.09f), 2).Steam = Steam(cup);
        ToyStage.Sound(scene, HB_Drag_Item.FallSoundName, Synth.Whoosh(), 0.6f);
        ToyStage.Sound(scene, HB_Drag_Item.PullSoundName, Synth.Pop(1.2f), 0.7f);
        ToyStage.Sound(scene, HB_Drag_Item.InSoundName, Synth.Splash(), 0.6f);
        ToyStage.Sound(scene, MixingBowl.PlopSoundName, Synth.SoftPop(Synth.NoteFrequency(55)), 0.8f);
        ToyStage.Sound(scene, ShelfRefill.SoundName, Synth.Chime(Synth.NoteFrequency(84)), 0.5f);
        ToyHint.On(FoodStage.Hint(scene, "Swipe food up into the bowl", 3.75f).GameObject);

        var scroll = FoodStage.BottomStrip(scene, "Panel1", Color.Hex("#E8F4FA"));
        Stock(scroll);
        var refill = scroll.Transform.Parent.GameObject.AddComponent<ShelfRefill>();
        refill.Shelf = scroll;
        refill.Stock = Stock;
        scroll.Transform.Parent.GameObject.AddComponent<ShelfNudge>().Shelf = scroll;
        // Shows what the shelf holds: it scrolls once from end to end as the toy opens.
        scene.Create("Fridge").AddComponent<Fridge>();
    }

    /// <summary>Wisps over the cup's rim, still until a drink is made in it.</summary>
    private static ParticleSystem Steam(GameObject cup) =>
        FoodStage.Wisps(cup.CreateChild("Steam").At(-0.05f, 0.7f), 0.14f, 0f, 0.8f,
            new FloatRange(1.4f, 2.2f), new FloatRange(0.3f, 0.5f), new FloatRange(0.25f, 0.4f), 5);

    /// <summary>One entry for each ingredient, in order.</summary>
    private static void Stock(ScrollRect scroll)
    {
        for (int i = 0; i < KitchenArt.Ingredients.Length; i++)
        {
            var entry = ToyUi.PictureButton(scroll.Content.GameObject, KitchenArt.Ingredients[i], KitchenArt.Ingredient(i), UiAnchor.Center, 0, 0, FoodStage.StripItemSize);
            var item = entry.GameObject.AddComponent<HB_Drag_Item>();
            item.srct = scroll;
            item.up = true;
            item.templateInst = Ingredient(i);
        }
    }

    /// <summary>The object pulled out of an entry: named with its two-digit number, tagged for the bowl or the cup.</summary>
    private static GameObject Ingredient(int index)
    {
        var thing = GameObject.CreateTemplate($"{index + 1:00}{KitchenArt.Ingredients[index]}");
        thing.Tag = index < 4 ? HB_Drag_Item.BowlTag : HB_Drag_Item.CupTag;
        var picture = thing.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite(KitchenArt.Ingredient(index).Key, new Vector2(2f, 2f));
        picture.SortingLayer = "Foreground";
        thing.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.5f);
        return thing;
    }
}
