using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>One frame of "colortharpy": the song's latest samples read into three bands, five shapes tinted by them.</summary>
[MemoryDiagnoser]
public class VisualiserBenchmarks
{
    private Game _game;

    [GlobalSetup]
    public void Setup()
    {
        _game = new Game(GameBuild.Create());
        _game.Scenes.Load(ColortharpyScene.Name);
        for (int i = 0; i < 120; i++) _game.Step(1f / 60f);
    }

    [Benchmark(Description = "Step: \"colortharpy\", song playing, five tinted shapes")]
    public void Step() => _game.Step(1f / 60f);
}
