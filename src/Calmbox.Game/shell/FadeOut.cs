using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A hint label (world or screen text) that blinks for a moment after its scene opens and then disappears.</summary>
public sealed class FadeOut : Component
{
    public const int Blinks = 16;
    public const float Interval = 0.1f;

    private Color _color = Color.White;

    protected override void Start()
    {
        // Blink in the label's own colour, so a dark hint on a light screen stays dark.
        if (GetComponent<TextLabel>() is { } label) _color = label.Color;
        else if (GetComponent<Text>() is { } text) _color = text.Color;
        StartSequence(Blink());
    }

    private IEnumerator<Wait> Blink()
    {
        yield return Wait.Seconds(Interval);
        for (int step = 1; step <= Blinks; step++)
        {
            SetAlpha(step % 2 == 1 ? 0.7f : 1f);
            yield return Wait.Seconds(Interval);
        }
        SetAlpha(0f);
    }

    private void SetAlpha(float alpha)
    {
        var color = _color.WithAlpha(_color.A * alpha);
        if (GetComponent<TextLabel>() is { } label) label.Color = color;
        if (GetComponent<Text>() is { } text) text.Color = color;
    }
}
