using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "colortharpy": softly glowing shapes float in the dark and change colour with the music's bass, mids and
/// highs; every click sets off a burst of coloured sparks.
/// </summary>
[SceneBuilder(Name)]
public static class ColortharpyScene
{
    public const string Name = "colortharpy";
    public const float SongSeconds = 32f;

    // Warm and cool bases, each following a different pair of the music's bands (a band not followed stays 0), so
    // the beat swings them through oranges and yellows, teals and magentas rather than all into blue.
    private static readonly (Vector3 At, float Size, bool Sphere, Color Base, bool Glow, bool Red, bool Green, bool Blue)[] Shapes =
    [
        (new(-1.5f, 2.4f, 0), 1.1f, true, new(0.9f, 0.35f, 0.3f, 1f), true, true, true, false),
        (new(1.6f, 1.3f, 0.5f), 1.3f, false, new(0.2f, 0.7f, 0.5f, 1f), false, false, true, true),
        (new(-1.2f, -0.9f, 0.3f), 1.4f, false, new(0.85f, 0.3f, 0.6f, 1f), true, true, false, true),
        (new(1.3f, -2.4f, 0), 1.0f, true, new(0.85f, 0.65f, 0.15f, 1f), true, true, true, false),
        (new(0f, 0.4f, 1.5f), 0.8f, true, new(0.3f, 0.55f, 0.85f, 1f), false, true, true, true),
    ];

    /// <summary>Mesh detail: enough for the shapes to read smooth, not lumpy.</summary>
    private const int SphereGrid = 14, CubeCells = 8, CubeRoundness = 3;

    public static void Build(Scene scene)
    {
        DrawingStage.Create(scene, Color.Hex("#1A1433"), Color.Hex("#07060F"));
        var music = scene.Create("Music");
        music.AddComponent<AudioSource>().Volume = 0.9f;
        var analyser = music.AddComponent<MusicAnalyzerFree>();
        analyser.Song = Synth.Song(SongSeconds);
        // The high band sums many more samples than the others: held back, it no longer washes every shape blue.
        (analyser.multiplyGreen, analyser.multiplyBlue) = (0.6f, 0.22f);

        for (int i = 0; i < Shapes.Length; i++)
        {
            var s = Shapes[i];
            var holder = scene.Create($"Shape {i}").At(s.At.X, s.At.Y, s.At.Z);
            var shape = holder.CreateChild("Body");
            if (s.Sphere)
            {
                var sphere = shape.AddComponent<CubeSphereSquishy>();
                sphere.gridSize = SphereGrid;
                shape.Transform.LocalScale = new Vector3(s.Size * 0.5f);
            }
            else
            {
                var cube = shape.AddComponent<RoundedCubeSquishy>();
                (cube.xSize, cube.ySize, cube.zSize, cube.roundness) = (CubeCells, CubeCells, CubeCells, CubeRoundness);
                float scale = s.Size / CubeCells;
                shape.Transform.LocalScale = new Vector3(scale);
                shape.Transform.LocalPosition = -new Vector3(CubeCells / 2f * scale);
            }
            var renderer = shape.AddComponent<MeshRenderer>();
            renderer.Gloss = 0.7f;
            renderer.CastShadow = false;
            var tint = shape.AddComponent<GetColorFree>();
            (tint.basicsColor, tint.isEmissive, tint.useRed, tint.useGreen, tint.useBlue) = (s.Base, s.Glow, s.Red, s.Green, s.Blue);
            // Each floats and turns at its own pace, so the group never moves in step.
            holder.Transform.TweenPositionY(s.At.Y + 0.35f, 2.2f + i * 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            holder.Transform.TweenLocalRotation(new Vector3(360f, 360f * (i % 2 == 0 ? 1 : -1), 0f), 14f + i * 3f, RotateMode.FastBeyond360)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        }

        var clicks = scene.Create("Sparks").AddComponent<FollowMouse3>();
        clicks.Part = [SparkBurst()];
        ToyStage.Sound(scene, FollowMouse.BurstSoundName, Synth.SoftPop(Synth.NoteFrequency(79)), 0.6f);
    }

    /// <summary>The click burst: bright sparks in the rainbow's colours that slow and fade.</summary>
    private static GameObject SparkBurst()
    {
        var template = GameObject.CreateTemplate("Colour burst");
        // The clicker places its burst at the camera, turned to lie flat in x-z: the sparks sit on a child turned
        // back to face the viewer, ten units in front of the camera (the clone's -y is the view direction).
        var root = template.AddComponent<ParticleSystem>();
        (root.PlayOnAwake, root.Looping, root.BurstCount, root.EmissionRate) = (false, false, 0, 0f);
        var sparks = template.CreateChild("Sparks").At(0f, -10f, 0f);
        sparks.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var burst = ToyStage.Burst(sparks.AddComponent<ParticleSystem>(), 40, new FloatRange(0.5f, 1.1f), new FloatRange(1.5f, 4.5f),
            new FloatRange(0.12f, 0.3f), DrawingArt.Rainbow);
        template.AddComponent<PlayChildBursts>();
        (burst.Shape, burst.Radius, burst.SizeOverLife, burst.Drag) = (ParticleShape.Circle, 0.1f, 0.2f, 2.5f);
        return template;
    }
}
