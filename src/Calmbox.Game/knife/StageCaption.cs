using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Places the small word "STAGE" in the blank that the stage label's leading spaces leave before the number
/// (the label is centred, so the blank moves with the number's width), and hides it while the label holds a
/// boss name instead.
/// </summary>
public sealed class StageCaption : Component
{
    public Text stageLabel;
    public Text caption;
    private string _measured;
    private float _numberWidth;

    protected override void LateUpdate()
    {
        if (stageLabel == null || caption == null) return;
        string value = stageLabel.Value;
        bool numbered = value.StartsWith(' ');
        caption.Enabled = numbered;
        if (!numbered) return;
        // Measured again only when the label's text changes: trimming makes a new string.
        if (!ReferenceEquals(value, _measured))
        {
            _measured = value;
            _numberWidth = TextWidth.Of(value.TrimStart(), stageLabel.FontSize, stageLabel.Bold);
        }
        float numberWidth = _numberWidth;
        var label = stageLabel.RectTransform;
        caption.RectTransform.AnchoredPosition = new Vector2(label.AnchoredPosition.X - numberWidth / 2f, caption.RectTransform.AnchoredPosition.Y);
    }
}
