using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Writes a count on the label of the first child of "TextMesh", every frame as the toys ask, but
/// formats it only when it changed so a steady frame allocates nothing.
/// </summary>
public sealed class CounterText
{
    public const string ObjectName = "TextMesh";

    private TextLabel _label;
    private int _shown = int.MinValue;

    public void Show(Scene scene, int value)
    {
        if (_label == null || _label.IsDestroyed)
        {
            var counter = scene.Find(ObjectName);
            if (counter == null || counter.Transform.ChildCount == 0) return;
            _label = counter.Transform.GetChild(0).GameObject.GetComponent<TextLabel>();
            if (_label == null) return;
            _shown = int.MinValue;
        }
        if (value == _shown) return;
        _shown = value;
        _label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
