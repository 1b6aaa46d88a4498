/*
 * Prepares one ant template per entry in AntArt.Colors, adds a rocking motion and a fade to each,
 * then hands them to SpawnToyScene.Build with the picnic look. AntGame, named there as the type
 * argument, supplies the spawn numbers.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"56 Ants": ants march down a picnic blanket; tap one and it vanishes in a little burst with a tick.</summary>
[SceneBuilder(Name)]
public static class AntsScene
{
    public const string Name = "56 Ants";
    private static readonly Vector2 Size = new(1.12f, 1.5f);

    public static void Build(Scene scene)
    {
        var templates = new GameObject[AntArt.Colors.Length];
        for (int i = 0; i < templates.Length; i++)
            templates[i] = SpawnToyScene.Template<Click1>($"Ant ({i})",
                new Sprite(AntArt.Ant(i).Key, Size), new Sprite(AntArt.Squashed(i).Key, Size), Size * 1.05f);
        for (int i = 0; i < templates.Length; i++)
        {
            // The ant at index 1 rocks the opposite way, and durations grow by 0.03 (0.22, 0.25,
            // 0.28), so the templates don't rock in step.
            SpawnToyScene.Motion(templates[i], PresetTweenKind.Rotate, new Vector3(0f, 0f, i == 1 ? -9f : 9f), 0.22f + 0.03f * i);
            SpawnToyScene.FadeBeforeRemoval(templates[i], 0.5f);
        }
        var look = new SpawnToyScene.Look(AntArt.Picnic(), Color.Hex("#7CC766"), Color.Hex("#9B2730"), Color.Hex("#FFF8F0"),
            Synth.Tick(), 0.9f, [Color.Hex("#FFE27A"), Color.White, Color.Hex("#E8505B")], 0.4f);
        SpawnToyScene.Build<AntGame>(scene, look, templates, "Tap an ant to shoo it away");
    }
}
