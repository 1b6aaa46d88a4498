using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One slice of a closed 1,000-triangle ball by a tilted plane; one engine frame (1/60 s) of the slime hub with the
/// slime held down (every vertex's spring and the press each frame); one frame of the soap game with a diced bar
/// and the knife ready (its blade's overlap query each frame).
/// </summary>
[MemoryDiagnoser]
public class SoapAndSlimeBenchmarks
{
    private const float Frame = 1f / 60f;
    private Mesh _ball;
    private Game _slime, _soap;

    [GlobalSetup]
    public void Setup()
    {
        _ball = DemoShapes.UvSphere(1f, 20, 26); // 20 rings x 26 segments: 1,040 triangles
        _slime = new Game(GameBuild.Create());
        _slime.Scenes.Load(SlimeHubScene.Name);
        _slime.Input.SetPointer(new Vector2(240, 330), true);
        for (int i = 0; i < 30; i++) _slime.Step(Frame);
        _soap = new Game(GameBuild.Create());
        _soap.Scenes.Load(SoapCuttingScene.Name);
        for (int i = 0; i < 10; i++) _soap.Step(Frame);
        _soap.ActiveScene.FindObjectOfType<GameControllerSoap>().SetGame();
        for (int i = 0; i < 30; i++) _soap.Step(Frame);
    }

    [Benchmark(Description = "Slice: a 1,000-triangle mesh by one plane")]
    public bool SliceBall() => MeshSlicer.Slice(_ball, new Vector3(0.1f, 0.2f, 0f), new Vector3(0.2f, 1f, 0.1f), out _, out _);

    [Benchmark(Description = "Step: scene \"SMScene1\", the slime held down")]
    public void StepSlimeHub() => _slime.Step(Frame);

    [Benchmark(Description = "Step: scene \"SoapCutting\", a diced bar with the knife ready")]
    public void StepSoapCutting() => _soap.Step(Frame);
}
