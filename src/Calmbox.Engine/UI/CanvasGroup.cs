namespace Calmbox.Engine;

/// <summary>
/// Fades and gates everything below its object: alphas multiply down the hierarchy, and a group that
/// is not interactable, or does not block raycasts, switches that off for every descendant.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity 0..1 applied to this object and its descendants.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = MathUtil.Clamp01(value);
    }

    /// <summary>When false, controls below do not respond and show their disabled colour.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, pointer rays pass through this object and its descendants.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Shows (alpha 1, interactable, blocking) or hides (alpha 0, inert, letting rays through) in one call.</summary>
    public void SetShown(bool shown)
    {
        Alpha = shown ? 1f : 0f;
        Interactable = shown;
        BlocksRaycasts = shown;
    }
}
