/*
 * Keeps one fish cycling between hidden and visible while mirroring the score on a label. MoveIn
 * starts SwimIn, which waits and then tweens the fish to sp; a tap adds a point and calls MoveOut,
 * whose tween to fp calls MoveIn again when it completes. Update compares the shared GameManager
 * score with the number last shown and writes the label only on a change.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A fish that swims into view after one to four seconds; tapped, it counts, turns and darts off to
/// <see cref="fp"/>, then comes back to <see cref="sp"/>.
/// </summary>
public sealed class FishController : Component, IPointerDownHandler
{
    public const string CounterName = "TextMesh";

    public float fp, sp, delayTime;

    private Sequence _moving;
    private TextLabel _counter;
    /// <summary>
    /// No score starts at -1, so the first Update sees a difference and writes the opening 0.
    /// </summary>
    private int _shown = -1;
    private static readonly string[] Numbers = Enumerable.Range(0, 1000).Select(i => i.ToString()).ToArray();

    protected override void Awake()
    {
        MoveIn();
        GameManager.Instance.Score = 0;
    }

    public void MoveIn()
    {
        _moving?.Stop();
        _moving = StartSequence(SwimIn());
        Face(1f);
    }

    private IEnumerator<Wait> SwimIn()
    {
        delayTime = GameRandom.Range(1f, 4f);
        yield return Wait.Seconds(delayTime);
        Transform.KillTweens();
        Transform.TweenPositionX(sp, 2f);
    }

    public void MoveOut()
    {
        // A tap during the wait must cancel SwimIn, or it would wake mid-dart, kill the outward
        // tween and with it the call back to MoveIn.
        _moving?.Stop();
        Transform.KillTweens();
        Transform.TweenPositionX(fp, 1f).OnComplete(MoveIn);
        Face(-1f);
    }

    private void Face(float x)
    {
        // Abs drops the current sign, so repeated calls never flip twice: a width of -0.5 gives
        // 0.5 for 1 and -0.5 for -1.
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(MathF.Abs(s.X) * x, s.Y, s.Z);
    }

    public void OnPointerDown(PointerEventData e)
    {
        GameManager.Instance.Score++;
        MoveOut();
        Scene.Find("Wat")?.GetComponent<AudioSource>()?.Play();
        ToyHint.Done(Scene);
    }

    protected override void Update()
    {
        int score = GameManager.Instance.Score;
        if (score == _shown) return;
        _counter ??= Scene.Find(CounterName) is { } counter && counter.Transform.ChildCount > 0
            ? counter.Transform.GetChild(0).GameObject.GetComponent<TextLabel>() : null;
        // _shown stays unchanged here, so the next frame looks for the label again.
        if (_counter == null) return;
        // The cast turns a negative score into a huge number, so one comparison sends both -1 and
        // 1000 to ToString.
        _counter.Text = (uint)score < Numbers.Length ? Numbers[score] : score.ToString();
        _shown = score;
    }
}
