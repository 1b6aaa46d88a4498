using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

/// <summary>
/// Every scene of the build survives 600 frames of a seeded random player: moves, presses, drags,
/// releases, wheel turns, typing and back-key presses. Scene changes the stream causes are followed.
/// </summary>
[Collection("Process statics")]
public class RandomInputRobustnessTests
{
    public const int FramesPerScene = 600;

    public static TheoryData<string> Scenes => new(GameBuild.SceneNames);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SceneRunsUnderRandomInputWithoutErrors(string scene)
    {
        var t = ShellGame.At(GameBuild.TitleScene, TitleConsentTests.Consented());
        t.Game.Scenes.Load(scene);
        t.Step();
        var player = new RandomPlayer(Array.IndexOf(GameBuild.SceneNames, scene) + 1, t.Game.Screen);
        // Component errors are rethrown, so any fault fails the run here.
        for (int frame = 0; frame < FramesPerScene; frame++)
        {
            player.Act(t.Input);
            t.Step();
        }
    }

    /// <summary>A restless player: mostly strokes and taps, sometimes the wheel, a word or the back key.</summary>
    private sealed class RandomPlayer(int seed, Screen screen)
    {
        private readonly Random _random = new(seed);
        private Vector2 _position = new(screen.Width / 2f, screen.Height / 2f);
        private bool _down, _escape;

        public void Act(Input input)
        {
            if (_escape) { input.SetKey(Key.Escape, false); _escape = false; }
            int roll = _random.Next(100);
            if (roll < 2) { input.SetKey(Key.Escape, true); _escape = true; }
            else if (roll < 4) input.AddScroll(_random.Next(2) == 0 ? 1 : -1);
            else if (roll < 5) input.AddText("calm");
            else if (roll < 15) _down = !_down;
            else if (roll < 25) _position = new Vector2(_random.NextSingle() * screen.Width, _random.NextSingle() * screen.Height);
            else _position += new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * 60f;
            _position = Vector2.Clamp(_position, Vector2.Zero, new Vector2(screen.Width, screen.Height));
            input.SetPointer(_position, _down);
        }
    }
}
