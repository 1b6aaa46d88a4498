/*
 * Wraps a getter and setter of a UI component in Tween.To, with the component's GameObject as
 * owner. The manager replaces by owner and exact property name, so components of one object that
 * use the same name share one running tween.
 */
using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Tweens of UI values: colours, transparency, image fill and scroll positions.</summary>
public static class UiTweens
{
    public static ValueTween<Color> TweenColor(this Graphic g, Color to, float duration) =>
        Tween.To(g.GameObject, () => g.Color, v => g.Color = v, to, duration, "uiColor");

    /// <summary>
    /// "uiColor.a" differs from "uiColor", so a fade does not kill a running colour tween; both
    /// advance, in the order they were created.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this Graphic g, float to, float duration) =>
        Tween.To(g.GameObject, () => g.Alpha, v => g.Alpha = v, to, duration, "uiColor.a");

    /// <summary>
    /// Has its own name, so a group fade and a graphic's fade on the same object run side by side.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tween.To(group.GameObject, () => group.Alpha, v => group.Alpha = v, to, duration, "groupAlpha");

    /// <summary>Fills an image (0..1), as a loading bar does.</summary>
    public static ValueTween<float> TweenFill(this Image image, float to, float duration) =>
        Tween.To(image.GameObject, () => image.FillAmount, v => image.FillAmount = v, to, duration, "fill");

    public static ValueTween<Vector2> TweenNormalizedPosition(this ScrollRect scroll, Vector2 to, float duration) =>
        Tween.To(scroll.GameObject, () => scroll.NormalizedPosition, v => scroll.NormalizedPosition = v, to, duration, "scroll");

    /// <summary>
    /// Replaces only another "scroll.x" tween; a "scroll" or "scroll.y" tween keeps running beside
    /// it.
    /// </summary>
    public static ValueTween<float> TweenHorizontalPosition(this ScrollRect scroll, float to, float duration) =>
        Tween.To(scroll.GameObject, () => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, to, duration, "scroll.x");

    public static ValueTween<float> TweenVerticalPosition(this ScrollRect scroll, float to, float duration) =>
        Tween.To(scroll.GameObject, () => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, to, duration, "scroll.y");
}
