using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One frame of the painting toys while their tool lays clipped paint along a circle: the razor over one cheek's
/// stubble (the widest stroke; a small circle, so the face is never all shaved and renewed), the spoon spreading
/// jam, and the can piping cream on the hot chocolate.
/// </summary>
[MemoryDiagnoser]
public class PaintingBenchmarks
{
    private Game _shaving, _jam, _cream;
    private float _angle;
    // Under the razor's handle, so its blades circle the right cheek.
    private static readonly Vector3 Cheek = new(0.9f, -1.5f, 0);

    [GlobalSetup]
    public void Setup()
    {
        _shaving = Painting(ShavingScene.Name, Cheek);
        _jam = Painting(JamScene.Name, new Vector3(0f, 0.6f, 0));
        _cream = Painting(HotChocolateScene.Name, new Vector3(HotChocolateScene.DrinkCentre, 0));
    }

    /// <summary>The scene with its tool pressed on the area at <paramref name="centre"/> and warmed up circling there.</summary>
    private static Game Painting(string scene, Vector3 centre)
    {
        var game = new Game(GameBuild.Create());
        game.Scenes.Load(scene);
        game.Step(1f / 60f);
        var tool = game.ActiveScene.Find(LineTool.ToolName).Transform;
        game.Input.SetPointer(Screen(game, tool.Position + new Vector3(0.6f, 0.6f, 0)), true);
        game.Step(1f / 60f);
        for (int i = 0; i < 120; i++) Circle(game, centre, i * 0.15f, scene == ShavingScene.Name ? 0.35f : 1f);
        return game;
    }

    private static void Circle(Game game, Vector3 centre, float angle, float size = 1f)
    {
        game.Input.SetPointer(Screen(game, centre + new Vector3(MathF.Cos(angle) * 1.2f, MathF.Sin(angle) * 0.6f, 0) * size), true);
        game.Step(1f / 60f);
    }

    private static Vector2 Screen(Game game, Vector3 world)
    {
        var s = game.ActiveScene.MainCamera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [Benchmark(Description = "Step: \"52 shaving\", razor shaving in a circle")]
    public void StepShaving() => Circle(_shaving, Cheek, _angle += 0.15f, 0.35f);

    [Benchmark(Description = "Step: \"47 Jam\", spoon spreading in a circle")]
    public void StepJam() => Circle(_jam, new Vector3(0f, 0.6f, 0), _angle += 0.15f);

    [Benchmark(Description = "Step: \"HotChocolate\", can piping cream in a circle")]
    public void StepCream() => Circle(_cream, new Vector3(HotChocolateScene.DrinkCentre, 0), _angle += 0.15f);
}
