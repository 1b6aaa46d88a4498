/*
 * Builds each tween by handing Tween.To the owning object, a getter, a setter, the target and a
 * property name. Alpha setters re-read the current colour on each write and replace only A, so
 * changes made to the other channels meanwhile survive. Colour tweens write the whole value, alpha
 * included.
 */
namespace Calmbox.Engine;

/// <summary>Colour and transparency tweens of world renderers (sprites, world text, lines).</summary>
public static class RendererTweens
{
    public static ValueTween<Color> TweenColor(this SpriteRenderer r, Color to, float duration) =>
        Tween.To(r.GameObject, () => r.Color, v => r.Color = v, to, duration, "color");

    /// <summary>Fades the sprite's alpha, keeping its colour.</summary>
    public static ValueTween<float> TweenAlpha(this SpriteRenderer r, float to, float duration) =>
        Tween.To(r.GameObject, () => r.Color.A, v => r.Color = r.Color with { A = v }, to, duration, "color.a");

    public static ValueTween<Color> TweenColor(this TextLabel label, Color to, float duration) =>
        Tween.To(label.GameObject, () => label.Color, v => label.Color = v, to, duration, "textColor");

    public static ValueTween<float> TweenAlpha(this TextLabel label, float to, float duration) =>
        Tween.To(label.GameObject, () => label.Color.A, v => label.Color = label.Color with { A = v }, to, duration, "textColor.a");

    /// <summary>Fades both ends of a line together.</summary>
    public static ValueTween<float> TweenAlpha(this LineRenderer line, float to, float duration) =>
        Tween.To(line.GameObject, () => line.StartColor.A, v =>
        {
            // Progress is read from StartColor alone, so an EndColor with a different alpha loses
            // it at the first write: both ends get the same v.
            line.StartColor = line.StartColor with { A = v };
            line.EndColor = line.EndColor with { A = v };
        }, to, duration, "lineColor.a");
}
