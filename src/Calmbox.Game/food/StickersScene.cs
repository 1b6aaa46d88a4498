using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "55 Stickers": pick a sticker from the scrolling strip at the bottom, then click on the notebook page
/// to stick copies of it, each new one on top. The bin peels off the last; R clears the page.
/// </summary>
[SceneBuilder(Name)]
public static class StickersScene
{
    public const string Name = "55 Stickers";

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, StampArt.Page(), Color.Hex("#FFFDF6"));
        var page = StampStage.Board<HBXXXEatScript2>(scene, HBXXXEatScript2.PageName);
        page.Enabled = false;
        page.GetComponent<BoxCollider2D>().Enabled = false; // until a sticker is chosen the page takes no presses
        var size = new Vector2(1.3f, 1.3f);
        var template = StampStage.Template(scene, size, 4);
        var stick = template.AddComponent<AudioSource>();
        stick.Clip = Synth.Stamp();
        stick.Volume = 0.8f;

        int count = StampArt.StickerNames.Length;
        page.container = new Sprite[count + 1]; // the list reports 1 to N: index 0 is never picked
        page.container[0] = new Sprite(StampArt.Sticker(0).Key, size);
        var pictures = new Sprite[count];
        for (int i = 0; i < count; i++) page.container[i + 1] = pictures[i] = new Sprite(StampArt.Sticker(i).Key, size);

        ToyStage.Sound(scene, HBXXXEatScript2.ClickSoundName, Synth.Click(), 0.7f);
        StampStage.HintAndBin(scene, page, "Pick a sticker, then tap the page");
        AddPreview(scene);
        AddList(scene, page.GameObject, pictures);
    }

    /// <summary>"5", the chosen sticker shown at the top, and "New Sprite", the arrow pointing at the strip until then.</summary>
    private static void AddPreview(Scene scene)
    {
        var preview = scene.Create(HBXXXEatScript2.PreviewName).At(0f, 4.25f);
        var picture = preview.AddComponent<SpriteRenderer>();
        picture.SortingLayer = "Foreground";
        var arrow = scene.Create(HBXXXEatScript2.ArrowName).At(0f, -2.9f);
        var bobbing = arrow.CreateChild("Bob");
        var hint = bobbing.AddComponent<SpriteRenderer>();
        // An arrow, not a picture: a heart here read as one more sticker.
        hint.Sprite = new Sprite(BalloonPumpArt.Arrow().Key, new Vector2(0.6f, 0.7f));
        hint.SortingLayer = "Foreground";
        var bob = bobbing.AddComponent<PresetTween>();
        bob.Kind = PresetTweenKind.LocalMove;
        bob.To = new Vector3(0f, -0.25f, 0f);
        bob.Duration = 0.5f;
        bob.Loops = -1;
        bob.LoopType = LoopType.Yoyo;
    }

    /// <summary>The strip: a masked horizontal scroll view whose content lays its buttons out in a row.</summary>
    private static void AddList(Scene scene, GameObject page, Sprite[] pictures)
    {
        var canvas = scene.FindObjectOfType<Canvas>().GameObject;
        var content = FoodStage.BottomStrip(scene, "Strip", Color.Hex("#FFE3EC")).Content;

        var item = ToyUi.PictureButton(canvas, "Sticker", StampArt.Sticker(0), UiAnchor.Center, 0, 0, FoodStage.StripItemSize);
        item.GameObject.SetActive(false);
        var list = scene.Create("StickerList").AddComponent<HBXXX_ScrollGenrator>();
        list.ScrollItemTemplate = item.GameObject;
        list.SetToChild = content.GameObject;
        list.ItemImageList = pictures;
        list.ScriptObject = page;
        list.methodName = nameof(HBXXXEatScript2.StickerSelect);
    }
}
