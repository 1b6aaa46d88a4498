using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One engine frame (1/60 s) of the heaviest food scenes: "46 Cycle" with the pedal turned round and round
/// (crank, gears and a kinematic wheel on a hinge), and "Corn" with the mouse held over the cob, casting a
/// ray into its 120 kernel colliders every frame.
/// </summary>
[MemoryDiagnoser]
public class FoodBenchmarks
{
    private const float Frame = 1f / 60f;
    private Game _cycle, _corn;
    private Vector2 _centre;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        GameRandom.Seed(5);
        _cycle = BenchScenes.OpenToy(CycleScene.Name);
        var camera = _cycle.ActiveScene.MainCamera;
        var centre = camera.WorldToScreenPoint(new Vector3(CycleScene.Bracket, 0f));
        var pedal = camera.WorldToScreenPoint(_cycle.ActiveScene.Find(HBXXXDrag.PedalName).Transform.Position);
        _centre = new Vector2(centre.X, centre.Y);
        _angle = MathF.Atan2(pedal.Y - centre.Y, pedal.X - centre.X);
        _cycle.Input.SetPointer(new Vector2(pedal.X, pedal.Y), true);
        for (int i = 0; i < 120; i++) StepCycle();

        _corn = BenchScenes.OpenToy(CornScene.Name);
        var cob = _corn.ActiveScene.MainCamera.WorldToScreenPoint(new Vector3(0.9f, -0.2f, 0f));
        _corn.Input.SetPointer(new Vector2(cob.X, cob.Y), true);
        for (int i = 0; i < 120; i++) StepCorn();
    }

    [Benchmark(Description = "Step: scene \"46 Cycle\", the pedal turned round")]
    public void StepCycle()
    {
        _angle += 0.08f;
        _cycle.Input.SetPointer(_centre + new Vector2(MathF.Cos(_angle), MathF.Sin(_angle)) * 80f, true);
        _cycle.Step(Frame);
    }

    [Benchmark(Description = "Step: scene \"Corn\", the mouse held over the cob")]
    public void StepCorn() => _corn.Step(Frame);
}
