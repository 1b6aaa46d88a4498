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
        GameRandom.Seed(seed);
    }

    /// <summary>
    /// Starts the knife scene; <paramref name="customize"/> may change the built scene (its templates, the
    /// debug start stage) before anything in it wakes.
    /// </summary>
    public static KnifeGame Start(Preferences prefs = null, int seed = 1, DateTime? now = null, Action<GamePlayManager> customize = null)
    {
        ResetStatics(seed);
        var test = new TestGame(GameBuild.Create(), prefs);
        var game = new KnifeGame(test, now ?? Noon);
        GameManagerKnife.LocalNow = () => game._now;
        if (customize == null) test.Game.Scenes.Load(GamePlayManager.PlaySceneName);
        else
            test.Game.Scenes.LoadUnlisted(GamePlayManager.PlaySceneName, scene =>
            {
                KnifeGameScene.Build(scene);
                customize(scene.FindIncludingInactive("GamePlayManager").GetComponent<GamePlayManager>());
            });
        test.Step();
        return game;
    }

    /// <summary>Makes a wheel stand still with one fixed layout.</summary>
    public static void StillWheel(Circle wheel, int knives, float[] stuck = null, float[] apples = null)
    {
        wheel.totalKnife = knives;
        wheel.RandomRotation = new List<RotationVariation>();
        var layout = new LevelVariation { applePosibility = apples is { Length: > 0 } ? 1f : 0f };
        layout.KnifeAngles.AddRange(stuck ?? Array.Empty<float>());
        layout.AppleAngles.AddRange(apples ?? Array.Empty<float>());
        wheel.RandomLevels = new List<LevelVariation> { layout };
    }

    /// <summary>Waits for the knife, throws it and waits for it to land.</summary>
    public void Throw()
    {
        Assert.True(WaitForKnife(), "no knife came to the spawn point");
        Tap();
        WaitForLanding();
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
