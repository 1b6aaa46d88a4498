namespace Calmbox.Engine;

/// <summary>Build-wide tween settings.</summary>
public static class Tweening
{
    /// <summary>The easing a tween gets when it is created and none is named (sequences stay linear).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;
}
