using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>
/// The knife game driven headless: process statics reset, a fixed wall clock and seed, the scene "GameScene"
/// loaded and run for its first frame.
/// </summary>
internal sealed class KnifeGame
{
    public static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    private DateTime _now;

    private KnifeGame(TestGame test, DateTime now)
    {
        Test = test;
        _now = now;
    }

    public TestGame Test { get; }
    public Game Game => Test.Game;
    public Scene Scene => Test.Scene;
    public Preferences Prefs => Game.Prefs;
    public GamePlayManager Manager => GamePlayManager.instance;
    public Circle Wheel => Manager.currentCircle;

    /// <summary>The wall clock the gift reads; moving it does not advance game time.</summary>
    public DateTime Now
    {
        get => _now;
        set => _now = value;
    }

    public static void ResetStatics(int seed = 1)
    {
        GameManagerKnife.ResetForTests();
        KnifeSoundManager.ResetForTests();
        GeneralFunction.ResetForTests();
        Toast.ResetForTests();
        GamePlayManager.ResetForTests();
        KnifeCounter.ResetForTests();
        KnifeMainMenu.ResetForTests();
        KnifeShop.ResetForTests();
        JobWorker.ResetForTests();
        KnifeRandom.Seed(seed);
    }

    public static KnifeGame Start(Preferences prefs = null, int seed = 1, DateTime? now = null)
    {
        ResetStatics(seed);
        var test = new TestGame(GameBuild.Create(), prefs);
        var game = new KnifeGame(test, now ?? Noon);
        GameManagerKnife.LocalNow = () => game._now;
        test.Game.Scenes.Load(GamePlayManager.PlaySceneName);
        test.Step();
        return game;
    }

    public void Frames(int count) => Test.Frames(count);

    public void Seconds(float seconds) => Test.Seconds(seconds);

    /// <summary>A press and release in the empty middle of the screen: a throw.</summary>
    public void Tap()
    {
        Test.Click(new Vector2(240, 300));
    }

    /// <summary>Waits until a knife hangs ready at the spawn point (or the time runs out).</summary>
    public bool WaitForKnife(float maxSeconds = 4f)
    {
        for (int i = 0; i < maxSeconds * 60; i++)
        {
            var knife = Manager.currentKKnife;
            if (knife != null && !knife.isFire && knife.Transform.LocalPosition.Y > -0.01f) return true;
            Test.Step();
        }
        return false;
    }

    /// <summary>Runs until the knife in flight has stuck or bounced.</summary>
    public void WaitForLanding(float maxSeconds = 1f)
    {
        var knife = Manager.currentKKnife;
        for (int i = 0; i < maxSeconds * 60 && knife != null && !knife.isHitted; i++) Test.Step();
    }

    /// <summary>Clicks a UI button by its object name.</summary>
    public void ClickButton(string name)
    {
        var button = Scene.FindIncludingInactive(name).GetComponent<Button>();
        var rect = button.RectTransform.GetScreenRect();
        Test.Click(rect.Center);
    }
}
