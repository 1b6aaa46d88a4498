/*
 * Builds the balloon toy by making one template per colour, giving each a sway, and handing the
 * same array to the shared spawning scene and to BalloonCrowd. The templates must be complete
 * before either receives them.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"BalloonsAir": balloons of many colours keep floating up from below the hills; tap them to pop them.</summary>
[SceneBuilder(Name)]
public static class FloatingBalloonsScene
{
    public const string Name = "BalloonsAir";
    /// <summary>
    /// Whole and popped pictures share this size, and 1.25 to 1.75 matches their 160 x 224 texture,
    /// so nothing stretches when one replaces the other.
    /// </summary>
    private static readonly Vector2 Size = new(1.25f, 1.75f);

    public static void Build(Scene scene)
    {
        var templates = new GameObject[FloatingBalloonArt.Colors.Length];
        for (int i = 0; i < templates.Length; i++)
            templates[i] = SpawnToyScene.Template<Click>($"Balloon ({i})",
                new Sprite(SpriteArt.Balloon(FloatingBalloonArt.Colors[i]).Key, Size),
                new Sprite(FloatingBalloonArt.Popped(i).Key, Size), new Vector2(1.1f, 1.2f));
        // Even balloons turn to 7 and odd ones to -7, with the last value rising from 1.1 to 1.7
        // over five colours, so neighbours do not sway in step.
        for (int i = 0; i < templates.Length; i++)
            SpawnToyScene.Motion(templates[i], PresetTweenKind.Rotate, new Vector3(0f, 0f, i % 2 == 0 ? 7f : -7f), 1.1f + 0.15f * i);
        var look = new SpawnToyScene.Look(FloatingBalloonArt.Sky(), Color.Hex("#BFE6FF"), Color.Hex("#1F5F8B"), Color.Hex("#F4FBFF"),
            Synth.Pop(0.8f), 0.9f, FloatingBalloonArt.Colors, 0.8f);
        SpawnToyScene.Build<BalloonGame>(scene, look, templates, "Tap a balloon to pop it");
        scene.Create(nameof(BalloonCrowd)).AddComponent<BalloonCrowd>().Templates = templates;
    }
}
