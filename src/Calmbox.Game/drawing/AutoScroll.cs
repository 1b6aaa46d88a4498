using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The scrolling hint: 0.5 s after a toy opens, runs its list from one end to the other at a steady speed over
/// the given time, both ways at once, as long as the named panel still exists; the player may scroll freely after.
/// </summary>
public static class AutoScroll
{
    public const float StartDelay = 0.5f;

    /// <summary>Starts the hint on the scroll view of the named object, if there is one.</summary>
    public static void Start(Component owner, string panelName, float startPosition = 0f, float endPosition = 1f, float duration = 2f)
    {
        var panel = owner.Scene.Find(panelName);
        var view = panel?.GetComponent<ScrollRect>();
        if (view == null) return;
        owner.StartSequence(Run(owner.Scene, panelName, view, startPosition, endPosition, duration));
    }

    private static IEnumerator<Wait> Run(Scene scene, string panelName, ScrollRect srollRect, float startPosition, float endPosition, float duration)
    {
        yield return Wait.Seconds(StartDelay);
        float t = 0f;
        while (t < 1f)
        {
            t += scene.Game.Time.DeltaTime / duration;
            if (scene.Find(panelName) != null && !srollRect.IsDestroyed)
            {
                float at = startPosition + (endPosition - startPosition) * MathF.Min(t, 1f);
                srollRect.HorizontalNormalizedPosition = at;
                srollRect.VerticalNormalizedPosition = at;
            }
            if (t < 1f) yield return Wait.NextFrame;
        }
    }
}
