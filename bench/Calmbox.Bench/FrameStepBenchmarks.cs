using BenchmarkDotNet.Attributes;
using Calmbox.Engine;

namespace Calmbox.Bench;

/// <summary>
/// One engine frame (Game.Step at 1/60 s) of the scenes in <see cref="BenchScenes"/>, and gathering the
/// world draw list of 1,000 sprites. In steady state none of these should allocate.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmarks
{
    private Game _sprites, _mesh;
    private readonly WorldDrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _sprites = BenchScenes.Running(BenchScenes.Sprites);
        _mesh = BenchScenes.Running(BenchScenes.RipplingMesh);
        _list.Build(_sprites.ActiveScene);
    }

    [Benchmark(Description = "Step: 1,000 moving sprites")]
    public void StepSprites() => _sprites.Step(1f / 60f);

    [Benchmark(Description = "Step: 600-vertex mesh rewritten + normals")]
    public void StepMesh() => _mesh.Step(1f / 60f);

    [Benchmark(Description = "Draw list: 1,000 sprites")]
    public void BuildDrawList() => _list.Build(_sprites.ActiveScene);
}
