using System.Numerics;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>
/// Plays the knife game like a careful person: it watches the wheel turn and throws when no stuck knife will be
/// near the bottom as the thrown one arrives, or, when told to lose, exactly when one will be.
/// </summary>
internal sealed class ScriptedPlayer
{
    /// <summary>Seconds a knife takes from its waiting spot to the rim, near enough.</summary>
    private const float Flight = 0.13f;
    private const float SafeMargin = 24f;

    private readonly KnifeGame _game;
    private float _lastAngle;
    private Circle _lastWheel;
    private readonly HashSet<Apple> _collected = new();
    private int _waitedFrames;

    public ScriptedPlayer(KnifeGame game) => _game = game;

    public int Throws { get; private set; }
    public int ApplesCollected => _collected.Count;
    public int HighestStage { get; private set; }
    public bool SawBossBanner { get; private set; }
    public bool SawBossDefeated { get; private set; }
    public bool FoughtBoss { get; private set; }

    /// <summary>Runs frames until the stage is reached (true) or the time runs out.</summary>
    public bool PlayUntilStage(int stage, float maxSeconds)
    {
        for (int frame = 0; frame < maxSeconds * 60; frame++)
        {
            if (GameManagerKnife.Stage >= stage && GameManagerKnife.isGameOver == false && _game.Manager.currentCircle != null) return true;
            Step(lose: false);
            if (GameManagerKnife.isGameOver) return false;
        }
        return false;
    }

    /// <summary>Runs until a throw has ended the run.</summary>
    public bool PlayToLose(float maxSeconds)
    {
        for (int frame = 0; frame < maxSeconds * 60 && !GameManagerKnife.isGameOver; frame++) Step(lose: true);
        return GameManagerKnife.isGameOver;
    }

    private void Step(bool lose)
    {
        var manager = _game.Manager;
        var wheel = manager.currentCircle;
        float omega = 0f;
        if (wheel != null)
        {
            float angle = wheel.Transform.LocalEulerAngles.Z;
            if (wheel == _lastWheel) omega = Wrap(angle - _lastAngle) * 60f;
            _lastAngle = angle;
            _lastWheel = wheel;
            FoughtBoss |= wheel.isBoss;
        }
        SawBossBanner |= manager.bossFightStart.ActiveSelf;
        SawBossDefeated |= manager.bossFightEnd.ActiveSelf;
        HighestStage = Math.Max(HighestStage, GameManagerKnife.Stage);
        foreach (var apple in _game.Scene.FindObjectsOfType<Apple>())
            if (apple.Transform.Parent == null) _collected.Add(apple);

        var knife = manager.currentKKnife;
        bool ready = wheel != null && knife != null && !knife.isFire && knife.Transform.LocalPosition.Y > -0.01f
                     && wheel.Transform.LocalScale.X > 0.95f && wheel.GetComponent<Calmbox.Engine.CircleCollider2D>().Enabled;
        _waitedFrames = ready ? _waitedFrames + 1 : 0;
        // To lose it first needs a knife on the wheel to aim at.
        bool aim = lose && ArrivalGaps(wheel, omega).Any();
        bool go = aim ? WillHit(wheel, omega) : IsSafe(wheel, omega) && (WillCutApple(wheel, omega) || _waitedFrames > 90);
        if (ready && go)
        {
            Throws++;
            _waitedFrames = 0;
            _game.Tap();
            return;
        }
        _game.Frames(1);
    }

    /// <summary>Angles (degrees from straight down) of the knives on the wheel, where they will be when a knife thrown now arrives.</summary>
    private static IEnumerable<float> ArrivalGaps(Circle wheel, float omega) =>
        wheel == null ? Enumerable.Empty<float>() : wheel.GameObject.GetComponentsInChildren<KKnife>().Select(k => ArrivalAngle(wheel, k.Transform, omega));

    private static float ArrivalAngle(Circle wheel, Calmbox.Engine.Transform item, float omega)
    {
        var d = item.Position - wheel.Transform.Position;
        float fromBottom = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        return Wrap(fromBottom + omega * Flight);
    }

    /// <summary>An apple on the rim will be right where the knife arrives.</summary>
    private static bool WillCutApple(Circle wheel, float omega) =>
        wheel.GameObject.GetComponentsInChildren<Apple>().Any(a => MathF.Abs(ArrivalAngle(wheel, a.Transform, omega)) < 8f);

    private static bool IsSafe(Circle wheel, float omega) =>
        MathF.Abs(omega) < 400f && ArrivalGaps(wheel, omega).All(a => MathF.Abs(a) > SafeMargin);

    private static bool WillHit(Circle wheel, float omega) => ArrivalGaps(wheel, omega).Any(a => MathF.Abs(a) < 3f);

    private static float Wrap(float degrees) => ((degrees + 540f) % 360f) - 180f;
}
