using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The objects both stamping scenes hold by name: "PEBBLES", the template, the hint, the bin and the R-key reset.</summary>
internal static class StampStage
{
    /// <summary>A background that takes presses over the whole picture, holding the stamping component.</summary>
    public static T Board<T>(Scene scene, string name) where T : StampToy, new()
    {
        var board = scene.Create(name).At(0f, 0f, 5f);
        board.AddComponent<BoxCollider2D>().Size = ToyStage.HalfView * 2f;
        scene.Create(StampToy.ContainerName);
        scene.Create("Reset").AddComponent<Reset>();
        return board.AddComponent<T>();
    }

    /// <summary>"DepthMask": the template each stamp is cloned from, parked out of view.</summary>
    public static GameObject Template(Scene scene, Vector2 size, int order)
    {
        var template = scene.Create(StampToy.TemplateName).At(0f, 60f);
        var picture = template.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite(SpriteArt.Circle(Color.White).Key, size);
        picture.SortingOrder = order;
        return template;
    }

    /// <summary>The hint "Text (TMP)" and the bin button (hidden until there is something to take back).</summary>
    public static void HintAndBin(Scene scene, StampToy toy, string hint)
    {
        var label = FoodStage.Hint(scene, hint, 2.9f);
        label.GameObject.Name = StampToy.HintName;
        var canvas = scene.FindObjectOfType<Canvas>().GameObject;
        var bin = ToyUi.PictureButton(canvas, "Bin", StampArt.Bin(), UiAnchor.TopRight, -76, -76, 104);
        bin.OnClick.AddListener(toy.Remove);
        // Peeling a sticker off is heard as well as seen.
        var peel = bin.GameObject.AddComponent<AudioSource>();
        peel.Clip = Synth.Rustle();
        peel.Volume = 0.8f;
        bin.OnClick.AddListener(peel.Play);
        bin.GameObject.SetActive(false);
        toy.HIDEbIN = bin.GameObject;
    }
}
