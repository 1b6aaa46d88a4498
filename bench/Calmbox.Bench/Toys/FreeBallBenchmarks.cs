using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One engine frame (1/60 s) of "04 Free Ball" with five balls on the floor and one of them held and swept round
/// in a circle, so it keeps shoving the others: the drag, 2D contacts and the keep-on-screen checks every frame.
/// </summary>
[MemoryDiagnoser]
public class FreeBallBenchmarks
{
    private const float Frame = 1f / 60f;
    private Game _game;
    private Vector2 _centre;
    private float _radius, _angle;

    [GlobalSetup]
    public void Setup()
    {
        GameRandom.Seed(3);
        _game = new Game(GameBuild.Create());
        _game.Scenes.Load(FreeBallScene.Name);
        Run(3);
        var camera = _game.ActiveScene.MainCamera;
        var dispenser = camera.WorldToScreenPoint(_game.ActiveScene.Find(FreeBallScene.DispenserName).Transform.Position);
        for (int i = 0; i < 5; i++)
        {
            _game.Input.SetPointer(new Vector2(dispenser.X, dispenser.Y), true);
            Run(1);
            _game.Input.SetPointer(new Vector2(dispenser.X, dispenser.Y), false);
            Run(80);
        }
        Run(120);
        var ball = _game.ActiveScene.FindObjectOfType<Drag>().Transform.Position;
        var at = camera.WorldToScreenPoint(ball);
        _centre = new Vector2(at.X, at.Y + 90f);
        _radius = 90f;
        _angle = -MathF.PI / 2f;
        _game.Input.SetPointer(new Vector2(at.X, at.Y), true);
        for (int i = 0; i < 120; i++) StepFreeBall();
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _game.Step(Frame);
    }

    [Benchmark(Description = "Step: scene \"04 Free Ball\", a held ball swept through the pile")]
    public void StepFreeBall()
    {
        _angle += 0.05f;
        _game.Input.SetPointer(_centre + new Vector2(MathF.Cos(_angle), MathF.Sin(_angle)) * _radius, true);
        _game.Step(Frame);
    }
}
