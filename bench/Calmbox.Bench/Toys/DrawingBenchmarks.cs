/*
 * Times single frames of a drawing toy whose page already holds a long doodle. Setup builds two
 * separate games with the same strokes, because one must keep its pen still while the other moves
 * it. Both live on between invocations, so a frame starts from whatever the previous one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// One frame of "32 PenPlay" over a long doodle (about 2,500 points in 30 lines): with the pen held still on the
/// page, and while the pen keeps drawing in a circle (each frame writes only its new points).
/// </summary>
[MemoryDiagnoser]
public class DrawingBenchmarks
{
    private Game _still, _drawing;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        _still = LongDoodle();
        _drawing = LongDoodle();
        // LongDoodle returns with the pointer still pressed, so this moves a held pen to the
        // origin and is not a fresh press.
        _drawing.Input.SetPointer(Screen(_drawing, Vector3.Zero), true);
        _drawing.Step(1f / 60f);
    }

    private static Game LongDoodle()
    {
        var game = new Game(GameBuild.Create());
        game.Scenes.Load(PenPlayScene.Name);
        game.Step(1f / 60f);
        for (int line = 0; line < 30; line++)
        {
            float y = 3f - line * 0.2f;
            for (int i = 0; i <= 20; i++)
            {
                game.Input.SetPointer(Screen(game, new Vector3(-2f + i * 0.2f, y + 0.1f * MathF.Sin(i), 0)), true);
                game.Step(1f / 60f);
            }
            // Releasing for one frame ends the line; otherwise the pen would stay pressed on the
            // jump from x = 2 back to x = -2.
            game.Input.SetPointer(game.Input.PointerPosition, false);
            game.Step(1f / 60f);
        }
        game.Input.SetPointer(Screen(game, new Vector3(0.5f, -1f, 0)), true);
        for (int i = 0; i < 60; i++) game.Step(1f / 60f);
        return game;
    }

    private static Vector2 Screen(Game game, Vector3 world)
    {
        var s = game.ActiveScene.MainCamera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [Benchmark(Description = "Step: \"32 PenPlay\" over a 2,500-point doodle, pen held still")]
    public void StepStill() => _still.Step(1f / 60f);

    [Benchmark(Description = "Step: \"32 PenPlay\" over a 2,500-point doodle, pen drawing a circle")]
    public void StepDrawing()
    {
        // At 0.15 radians a frame the pen goes round in about 42 frames.
        _angle += 0.15f;
        _drawing.Input.SetPointer(Screen(_drawing, new Vector3(MathF.Cos(_angle), MathF.Sin(_angle), 0) * 1.5f), true);
        _drawing.Step(1f / 60f);
    }
}
