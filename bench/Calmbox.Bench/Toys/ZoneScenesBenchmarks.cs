using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One engine frame (1/60 s) of the heaviest scenes of the camera and stretch toys: "57 Stars" with its snow
/// swirling in the tilted globe and the star wand following the held pointer (the heaviest of them), "SPACEExampleScene"
/// drifting upward through its three star layers with the ship steered, and "Stretching" with both hands held by two
/// fingers and pulled in and out, so every frame casts the touch rays and stretches the slime.
/// </summary>
[MemoryDiagnoser]
public class ZoneScenesBenchmarks
{
    private const float Frame = 1f / 60f;
    private Game _stars, _space, _stretch;
    private float _angle, _phase, _tilt;

    [GlobalSetup]
    public void Setup()
    {
        GameRandom.Seed(5);
        _stars = BenchScenes.OpenToy(StarsScene.Name);
        _stars.Input.SetPointer(new Vector2(240, 300), true);
        for (int i = 0; i < 120; i++) StepStars();

        _space = BenchScenes.OpenToy(SpaceScene.Name);
        _space.Input.SetPointer(new Vector2(240, 300), true);
        for (int i = 0; i < 120; i++) StepSpace();

        _stretch = BenchScenes.OpenToy(StretchingScene.Name);
        var camera = _stretch.ActiveScene.MainCamera;
        var right = camera.WorldToScreenPoint(new Vector3(2.15f, -1f, 0f));
        _stretch.Input.SetPointer(new Vector2(right.X, right.Y), true);
        _stretch.Input.SetExtraFinger(1, new Vector2(_stretch.Screen.Width - right.X, right.Y));
        _stretch.Step(Frame);
        for (int i = 0; i < 120; i++) StepStretching();
    }

    [Benchmark(Description = "Step: scene \"57 Stars\", the globe tilted to and fro and the wand held")]
    public void StepStars()
    {
        // Tilting to and fro keeps all the flakes tumbling; resting snow would fall asleep.
        _tilt += 0.02f;
        _stars.Input.SetTilt(new Vector3(0.7f * MathF.Sin(_tilt), -1f, 0f));
        _stars.Step(Frame);
    }

    [Benchmark(Description = "Step: scene \"SPACEExampleScene\", drifting with the ship steered")]
    public void StepSpace()
    {
        _angle += 0.03f;
        _space.Input.SetPointer(new Vector2(240 + 150 * MathF.Cos(_angle), 360 + 200 * MathF.Sin(_angle)), true);
        _space.Step(Frame);
    }

    [Benchmark(Description = "Step: scene \"Stretching\", both hands pulled in and out")]
    public void StepStretching()
    {
        // Small steps keep each finger on its hand, between the warning zone and full length.
        _phase += 0.04f;
        var camera = _stretch.ActiveScene.MainCamera;
        float x = 2.2f + 0.7f * MathF.Sin(_phase);
        var right = camera.WorldToScreenPoint(new Vector3(x, -1f, 0f));
        _stretch.Input.SetPointer(new Vector2(right.X, right.Y), true);
        _stretch.Input.SetExtraFinger(1, new Vector2(_stretch.Screen.Width - right.X, right.Y));
        _stretch.Step(Frame);
    }
}
