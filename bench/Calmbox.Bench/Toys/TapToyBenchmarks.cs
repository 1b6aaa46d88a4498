using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One engine frame (1/60 s) of the busiest tap toy, "20 BathTub": a new soap bubble every 0.4 s, each
/// gliding up for six seconds with its collider, so about fifteen are on screen; spawning and removal are
/// part of the steady state.
/// </summary>
[MemoryDiagnoser]
public class TapToyBenchmarks
{
    private Game _bath;

    [GlobalSetup]
    public void Setup()
    {
        _bath = new Game(GameBuild.Create());
        _bath.Scenes.Load(BathTubScene.Name);
        // Past the first removals, so bubbles come and go at their steady rate.
        for (int i = 0; i < 8 * 60; i++) _bath.Step(1f / 60f);
    }

    [Benchmark(Description = "Step: scene \"20 BathTub\", bubbles rising")]
    public void StepBathTub() => _bath.Step(1f / 60f);
}
