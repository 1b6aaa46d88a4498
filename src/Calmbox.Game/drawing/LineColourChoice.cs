using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A colour choice (a jar, a polish, a lipstick) that also gives the tool's next lines its colour; the first choice is the toy's first success.</summary>
public sealed class LineColourChoice : Component, IPointerDownHandler
{
    public LineTool tool;
    public Color colour = Color.White;

    public void OnPointerDown(PointerEventData e)
    {
        ToyHint.Done(Scene);
        var line = tool?.line?.GetComponent<LineRenderer>();
        if (line == null) return;
        line.StartColor = colour;
        line.EndColor = ToyPaint.Lighten(colour, 0.12f);
    }
}
