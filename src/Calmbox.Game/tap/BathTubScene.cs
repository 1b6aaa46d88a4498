using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"20 BathTub": a tub heaped with foam, soap bubbles rising out of it all the time; tap them to pop them.</summary>
[SceneBuilder(Name)]
public static class BathTubScene
{
    public const string Name = "20 BathTub";
    private static readonly float[] Sizes = { 0.7f, 0.95f, 1.2f, 0.8f, 1.05f, 1.4f };

    public static void Build(Scene scene)
    {
        var templates = new GameObject[Sizes.Length];
        for (int i = 0; i < templates.Length; i++)
            templates[i] = SpawnToyScene.Template<Click>($"Bubble ({i})",
                new Sprite(BathArt.Bubble(i).Key, new Vector2(Sizes[i])),
                new Sprite(BathArt.Burst().Key, new Vector2(Sizes[i] * 1.3f)), new Vector2(Sizes[i] * 0.85f));
        foreach (var template in templates) SpawnToyScene.FadeBeforeRemoval(template);
        var look = new SpawnToyScene.Look(BathArt.Room(), Color.Hex("#A9DCD6"), Color.Hex("#155250"), Color.Hex("#F2FFFD"),
            Synth.Pop(1.3f), 0.75f, [Color.White.WithAlpha(0.9f), Color.Hex("#CFF3FF"), Color.Hex("#FFD6F2")], 0.2f);
        SpawnToyScene.Build<BathGame>(scene, look, templates);
        SpawnToyScene.AnswerEveryTap(scene, templates);

        // In front of the rising bubbles, so they come up out of the foam.
        var tub = scene.Create("Tub").At(0, -3.05f).AddComponent<SpriteRenderer>();
        tub.Sprite = new Sprite(BathArt.Tub().Key, new Vector2(6.4f, 4.27f));
        tub.SortingOrder = 10;
    }
}
