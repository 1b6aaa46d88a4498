/*
 * Builds a horizontal slider out of nested UI rects and returns its Slider component. An invisible
 * root takes presses over the full size, the visible track sits inside it, and the fill and handle
 * hang from areas stretched over the track, where the Slider reaches them through FillRect and
 * HandleRect.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A horizontal slider as the toys draw it: a rounded track, a coloured fill and a round white knob.</summary>
public static class ToySlider
{
    public static Slider Create(GameObject parent, string name, Vector2 anchor, Vector2 position, float width, Color color)
    {
        const float height = 44f, track = 16f;
        var root = ToyUi.Rect(parent, name, anchor, position, new Vector2(width, height)).GameObject;
        var hit = root.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        // Shorter than the root by one knob slot, so the knob stays inside at both ends: at width
        // 300 the track is 256, and 128 + 22 = 150.
        var bar = ToyUi.Image(root, "Track", UiAnchor.Center, Vector2.Zero, new Vector2(width - height, track),
            ToyPaint.Darken(color, 0.45f).WithAlpha(0.55f), corner: track / 2f);
        var fillArea = Ui.CreateRect(bar.GameObject, "Fill Area").Stretch();
        var fill = Ui.CreateImage(fillArea.GameObject, "Fill", color, track / 2f);
        // The fill, knob and knob shadow ignore presses, which leaves them to the images beneath.
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        var handleArea = Ui.CreateRect(bar.GameObject, "Handle Slide Area").Stretch();
        var handle = Ui.CreateRect(handleArea.GameObject, "Handle");
        handle.SizeDelta = new Vector2(height, 0f);
        var knobShadow = ToyUi.Image(handle.GameObject, "Shadow", UiAnchor.Center, new Vector2(0, -3), new Vector2(height), Color.Black.WithAlpha(0.22f), corner: height / 2f);
        knobShadow.RaycastTarget = false;
        var knob = ToyUi.Image(handle.GameObject, "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(height - 4), Color.White, corner: (height - 4) / 2f);
        knob.RaycastTarget = false;
        var slider = root.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        return slider;
    }
}
