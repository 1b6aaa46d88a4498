using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The hand pump and its balloon: every accepted stroke pushes the handle down and up and grows the
/// balloon by a tenth; the stroke after the balloon is full bursts it and a fresh, small one appears.
/// </summary>
public sealed class BalloonScene : Component
{
    public const string ArrowName = "arrow", PumpSoundName = "air-pumping", PopSoundName = "balloon-pop", SplashName = "ballon-splash-1";
    public const float FreshScale = 0.1f, Step = 0.1f;
    public const float HandleDownY = 0.7f, HandleUpY = 1.4f, HalfStroke = 0.5f;

    public GameObject Handle;
    public GameObject[] Balloon;
    public int SelectBalloon;
    public bool pumping;
    public float BalloonScale;

    /// <summary>Raised when a balloon bursts, after the new one is shown (for the scene's confetti).</summary>
    public event Action<GameObject> Burst;

    protected override void Start() => AutoselectBalloon();

    /// <summary>One stroke of the pump, started by the control on the handle.</summary>
    public void PressHandle() => StartSequence(Stroke());

    public void TurnPumpOn()
    {
        pumping = true;
        SetArrowAlpha(1f);
    }

    public void AutoselectBalloon()
    {
        pumping = true;
        if (Balloon == null || Balloon.Length == 0) return;
        var old = Balloon[SelectBalloon];
        old.Transform.LocalScale = new Vector3(FreshScale, FreshScale, 0f);
        old.SetActive(false);
        BalloonScale = FreshScale;
        SelectBalloon = GameRandom.Range(0, Balloon.Length);
        Balloon[SelectBalloon].SetActive(true);
        SetArrowAlpha(1f);
    }

    private IEnumerator<Wait> Stroke()
    {
        SetArrowAlpha(0f);
        var pumpSound = Scene.Find(PumpSoundName)?.GetComponent<AudioSource>();
        if (pumpSound != null && !pumpSound.IsPlaying) pumpSound.Play();
        yield return Wait.NextFrame;
        if (!pumping) yield break;

        // Down and back up as two legs: both move the same axis, so the second starts as the first ends.
        Handle.Transform.TweenLocalPositionY(HandleDownY, HalfStroke)
            .OnComplete(() => Handle.Transform.TweenLocalPositionY(HandleUpY, HalfStroke).OnComplete(TurnPumpOn));

        if (BalloonScale < 1f)
        {
            BalloonScale += Step;
            Balloon[SelectBalloon].Transform.TweenScale(new Vector3(BalloonScale, BalloonScale, 0f), HalfStroke);
            pumping = false;
            yield break;
        }

        Log.Write("BrustBallon");
        var burst = Balloon[SelectBalloon];
        var splash = Scene.Find(SplashName);
        if (splash != null)
            splash.Transform.TweenScale(new Vector3(1f, 1f, 0f), 0.05f).SetEase(Ease.Flash)
                .OnComplete(() => splash.Transform.TweenScale(Vector3.Zero, 0.05f).SetEase(Ease.Flash));
        Scene.Find(PopSoundName)?.GetComponent<AudioSource>()?.Play();
        AutoselectBalloon();
        Burst?.Invoke(burst);
    }

    private void SetArrowAlpha(float alpha)
    {
        var arrow = Scene.Find(ArrowName)?.GetComponent<SpriteRenderer>();
        if (arrow != null) arrow.Alpha = alpha;
    }
}
