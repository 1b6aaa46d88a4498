using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One engine frame (1/60 s) with the pointer held on a squishy shape: the 602-vertex cube sphere on
/// its own (pushed, integrated, normals recalculated), and the whole "28 Squishy" scene.
/// </summary>
[MemoryDiagnoser]
public class SquishyBenchmarks
{
    private Game _sphere, _scene;

    [GlobalSetup]
    public void Setup()
    {
        _sphere = new Game(new BuildList());
        _sphere.Scenes.LoadUnlisted("Sphere", SphereScene);
        Hold(_sphere, Vector3.Zero);

        _scene = new Game(GameBuild.Create());
        _scene.Scenes.Load(SquishyScene.Name);
        _scene.Step(1f / 60f);
        Hold(_scene, _scene.ActiveScene.Find("Ball").Transform.Position);
    }

    /// <summary>Presses the pointer over a world point and runs a second of frames, so the timing starts warm.</summary>
    private static void Hold(Game game, Vector3 world)
    {
        game.Step(1f / 60f);
        var screen = game.ActiveScene.MainCamera.WorldToScreenPoint(world);
        game.Input.SetPointer(new Vector2(screen.X, screen.Y), true);
        for (int i = 0; i < 60; i++) game.Step(1f / 60f);
    }

    private static void SphereScene(Scene scene)
    {
        var camera = scene.Create("Main Camera").At(0, 0, -10);
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        scene.Create("Input").AddComponent<MeshDeformerInputSquishy>();
        var ball = scene.Create("Ball");
        ball.AddComponent<CubeSphereSquishy>().gridSize = 10;
        ball.AddComponent<MeshRenderer>();
        ball.AddComponent<MeshDeformerSquishy>();
    }

    [Benchmark(Description = "Step: 602-vertex squishy sphere, pointer held")]
    public void StepSphere() => _sphere.Step(1f / 60f);

    [Benchmark(Description = "Step: scene \"28 Squishy\", pointer held on the ball")]
    public void StepSquishyScene() => _scene.Step(1f / 60f);
}
