using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A text label laid out in its rectangle. It is not a raycast target unless asked, so a label over a
/// button lets the press through to the button.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Line height in reference units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Outline colour; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Drop-shadow colour; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Shadow offset in reference units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>Set by a focused input field while its caret is in the visible half of its blink.</summary>
    internal bool CaretVisible;

    internal override void AppendDrawCommands(List<UiDrawCommand> commands, in UiNode node)
    {
        var color = DrawColor(node);
        if (color.A <= 0f || (_value.Length == 0 && !CaretVisible)) return;
        var scale = node.AxisScale;
        float groupAlpha = node.Alpha;
        commands.Add(UiDrawCommand.At(UiDrawKind.Text, this, node, color) with
        {
            Text = _value,
            FontSize = FontSize * scale.Y,
            Alignment = Alignment,
            Bold = Bold,
            Wrap = Wrap,
            OutlineColor = OutlineColor with { A = OutlineColor.A * groupAlpha },
            ShadowColor = ShadowColor with { A = ShadowColor.A * groupAlpha },
            ShadowOffset = ShadowOffset * scale,
            ShowCaret = CaretVisible,
        });
    }
}
