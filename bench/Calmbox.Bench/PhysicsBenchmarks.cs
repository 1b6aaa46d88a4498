using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;

namespace Calmbox.Bench;

/// <summary>
/// One engine frame (Game.Step at 1/60 s, so a 0.02 s physics step on most frames) of 30 bodies that
/// have come to rest on a floor, in 2D (Aether) and in 3D (Jitter). Resting bodies sleep, and in steady
/// state neither scene should allocate.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int BodyCount = 30;

    private Game _circles, _boxes;

    [GlobalSetup]
    public void Setup()
    {
        // Three seconds: long enough for every body to land and fall asleep.
        _circles = BenchScenes.Running(RestingCircles, warmFrames: 180);
        _boxes = BenchScenes.Running(RestingBoxes, warmFrames: 180);
    }

    [Benchmark(Description = "Step: 30 resting 2D circles")]
    public void StepCircles() => _circles.Step(1f / 60f);

    [Benchmark(Description = "Step: 30 resting 3D boxes")]
    public void StepBoxes() => _boxes.Step(1f / 60f);

    private static void RestingCircles(Scene scene)
    {
        scene.Create("Floor").At(0, -0.5f).AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);
        for (int i = 0; i < BodyCount; i++)
        {
            var ball = scene.Create("Ball " + i).At(-14.5f + i, 0.3f);
            ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
            ball.AddComponent<Rigidbody2D>();
        }
    }

    private static void RestingBoxes(Scene scene)
    {
        var floor = scene.Create("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        for (int i = 0; i < BodyCount; i++)
        {
            var box = scene.Create("Box " + i);
            box.Transform.Position = new Vector3(-15f + i % 10 * 3f, 0.6f, i / 10 * 3f);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            box.AddComponent<Rigidbody>();
        }
    }
}
