using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Making": a counter with a mixing bowl and a cup. Swipe an ingredient up out of the fridge shelf at the
/// bottom and drop it into the bowl (or the tea and cocoa into the cup), where it disappears; dropped
/// anywhere else it tumbles away.
/// </summary>
[SceneBuilder(Name)]
public static class MakingScene
{
    public const string Name = "Making";

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, KnockArt.Kitchen(Color.Hex("#F6C9A0")), Color.Hex("#FBE3CF"));
        FoodStage.Picture(scene.Create("Bowl").At(-0.05f, -1.55f), KitchenArt.Bowl(), 5.2f, 1);
        FoodStage.Picture(scene.Create("Cup").At(1.55f, 0.5f), KitchenArt.Cup(), 1.6f, 1);
        ToyStage.Sound(scene, HB_Drag_Item.FallSoundName, Synth.Whoosh(), 0.6f);
        ToyStage.Sound(scene, HB_Drag_Item.PullSoundName, Synth.Pop(1.2f), 0.7f);
        ToyStage.Sound(scene, HB_Drag_Item.InSoundName, Synth.Splash(), 0.6f);
        FoodStage.Hint(scene, "Swipe food up into the bowl", 3.75f);

        var scroll = FoodStage.BottomStrip(scene, "Panel1", Color.Hex("#E8F4FA"));
        var content = scroll.Content;
        for (int i = 0; i < KitchenArt.Ingredients.Length; i++)
        {
            var entry = ToyUi.PictureButton(content.GameObject, KitchenArt.Ingredients[i], KitchenArt.Ingredient(i), UiAnchor.Center, 0, 0, FoodStage.StripItemSize);
            var item = entry.GameObject.AddComponent<HB_Drag_Item>();
            item.srct = scroll;
            item.up = true;
            item.templateInst = Ingredient(i);
        }
        // Shows what the shelf holds: it scrolls once from end to end as the toy opens.
        scene.Create("Fridge").AddComponent<Fridge>();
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
