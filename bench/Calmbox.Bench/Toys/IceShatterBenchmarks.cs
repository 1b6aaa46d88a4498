using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One engine frame (1/60 s) of "ICECUBES" while its sixteen shards fly and tumble onto the plate, the
/// tap toys' heaviest moment. Every iteration smashes a fresh cube and then times the frames after the blow.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(40, 1)]
public class IceShatterBenchmarks
{
    private Game _game;

    [GlobalSetup]
    public void Setup()
    {
        _game = new Game(GameBuild.Create());
        _game.Scenes.Load(IceCubesScene.Name);
        for (int i = 0; i < 3; i++) _game.Step(1f / 60f);
    }

    [IterationSetup]
    public void Smash()
    {
        _game.Scenes.Load(IceCubesScene.Name);
        for (int i = 0; i < 3; i++) _game.Step(1f / 60f);
        _game.ActiveScene.FindObjectOfType<IceCubes>().Jump();
        // The swing lands in about a third of a second; time the frames after it.
        for (int i = 0; i < 20; i++) _game.Step(1f / 60f);
    }

    [Benchmark(Description = "Step: scene \"ICECUBES\", shards flying")]
    public void StepShatter() => _game.Step(1f / 60f);
}
