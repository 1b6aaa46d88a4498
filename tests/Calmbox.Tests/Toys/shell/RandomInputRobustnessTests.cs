using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

/// <summary>
/// Every scene of the build survives 600 frames of a seeded random player: moves, presses, drags, releases,
/// presses that last a single frame (a tap shorter than a frame reaches the game as one), wheel turns, typing
/// (hostile text included: half an emoji, noncharacters, control characters) and back-key presses, on
/// preferences full of values no game writes. The find-a-toy field gets the same treatment. Scene changes the
/// stream causes are followed.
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
        var t = ShellGame.At(GameBuild.TitleScene, HostilePreferences());
        t.Game.Scenes.Load(scene);
        t.Step();
        Play(t, new RandomPlayer(Array.IndexOf(GameBuild.SceneNames, scene) + 1, t.Game.Screen));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFindAToyFieldTakesAnyTextWithoutErrors(int seed)
    {
        var prefs = HostilePreferences();
        prefs.SetInt(LanguageSelector.ChosenKey, 1); // English: no language panel first
        var t = ShellGame.At(Selection_Screen.HubScene, prefs);
        var finder = t.Find<ToyFinder>();
        var player = new RandomPlayer(seed, t.Game.Screen, typing: true);
        for (int frame = 0; frame < FramesPerScene && t.Active() == Selection_Screen.HubScene; frame++)
        {
            if (!finder.IsOpen) finder.Open();
            player.Act(t.Input);
            t.Step();
            Assert.Null(Record.Exception(() => finder.field.Text.Normalize())); // always valid text
        }
    }

    /// <summary>Component errors are rethrown, so any fault fails the run here.</summary>
    private static void Play(TestGame t, RandomPlayer player)
    {
        for (int frame = 0; frame < FramesPerScene; frame++)
        {
            player.Act(t.Input);
            t.Step();
        }
    }

    /// <summary>Consent given, and every stored value the toys read set to something no game writes.</summary>
    private static Preferences HostilePreferences()
    {
        var prefs = TitleConsentTests.Consented();
        foreach (var key in new[] { "Total", "Player's Apple", "COINS", "rate.sessions", "rate.events", "Adds2" }) prefs.SetInt(key, int.MaxValue);
        foreach (var key in new[] { "LEVEL", "Player's HighScore", "SelectedKnifeIndex", "KnifeUnlock_3", "KNIFEUNLOCKED2" }) prefs.SetInt(key, int.MinValue);
        prefs.SetFloat("Best Time", float.NaN);
        prefs.SetFloat("LASTFILL", float.NegativeInfinity);
        prefs.SetString("GameSound", "\u001b[2J");
        prefs.SetString("LastBonusTime", "99999999999999999999999");
        prefs.SetString("loc.language", new string('\uFFFF', 300));
        prefs.SetString("toys.favourites", "5,\uD83D," + new string('x', 10_000) + ",-1,999");
        prefs.SetString("toys.recent", "1,1,1,1,1,1,1,1,1,2147483647");
        prefs.SetString("window.placement", "2147483647,2147483647,2147483647,2147483647,-1,1");
        return prefs;
    }

    /// <summary>A restless player: mostly strokes and taps, sometimes the wheel, a word, a quick key or the back key.</summary>
    private sealed class RandomPlayer(int seed, Screen screen, bool typing = false)
    {
        private static readonly string[] Words =
        [
            "calm", "\U0001F600", "\uD83D", "\uDE00", "\uFFFE", "\uFFFF", "\uFDD0", "e\u0301",
            "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466", "\u001b[2J\u0007", "\r", "\n", "\t",
            new string('w', 40), "ÉLÉPHANT", "\U0001FFFE",
        ];
        private static readonly Key[] QuickKeys = [Key.Enter, Key.Space, Key.Backspace, Key.Tab, Key.Delete, Key.Left, Key.PageDown];

        private readonly Random _random = new(seed);
        private Vector2 _position = new(screen.Width / 2f, screen.Height / 2f);
        private bool _down, _tapping;
        private Key? _held;

        public void Act(Input input)
        {
            // A tap or a quick key lasts one frame: down on one, up on the next.
            if (_held is { } key) { input.SetKey(key, false); _held = null; }
            if (_tapping) { _down = false; _tapping = false; }
            int roll = _random.Next(100);
            if (roll < 2) Hold(input, Key.Escape);
            else if (roll < 4) input.AddScroll(_random.Next(2) == 0 ? 1 : -1);
            else if (roll < (typing ? 30 : 6)) input.AddText(Words[_random.Next(Words.Length)]);
            else if (roll < (typing ? 34 : 8)) Hold(input, QuickKeys[_random.Next(QuickKeys.Length)]);
            else if (roll < (typing ? 36 : 12)) { _down = true; _tapping = true; }
            else if (roll < (typing ? 38 : 20)) _down = !_down;
            else if (roll < 30) _position = new Vector2(_random.NextSingle() * screen.Width, _random.NextSingle() * screen.Height);
            else _position += new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * 60f;
            _position = Vector2.Clamp(_position, Vector2.Zero, new Vector2(screen.Width, screen.Height));
            input.SetPointer(_position, _down);
        }

        private void Hold(Input input, Key key)
        {
            input.SetKey(key, true);
            _held = key;
        }
    }
}
