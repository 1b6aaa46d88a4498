/*
 * Start finds the panel's scroll view and runs AutoScroll on it, a sequence that advances one step
 * a frame and ends when its time is up or the panel is gone.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Shows what the fridge shelf holds: half a second after the toy opens, "Panel1" scrolls once from end to end.</summary>
public sealed class Fridge : Component
{
    public const string PanelName = "Panel1";

    protected override void Start()
    {
        var scroll = Scene.Find(PanelName)?.GetComponentInChildren<ScrollRect>();
        if (scroll != null) StartSequence(AutoScroll(scroll, 0f, 1f, 2f));
    }

    public IEnumerator<Wait> AutoScroll(ScrollRect scrollView, float startPosition, float endPosition, float duration)
    {
        yield return Wait.Seconds(0.5f);
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime / duration;
            // Tested on each pass, because the panel can be destroyed while the sequence is
            // waiting.
            if (scrollView == null || scrollView.IsDestroyed || Scene.Find(PanelName) == null) yield break;
            // The clamp makes an overshooting last frame land exactly on endPosition.
            float at = startPosition + (endPosition - startPosition) * Math.Clamp(t, 0f, 1f);
            scrollView.NormalizedPosition = new Vector2(at, at);
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }
}
