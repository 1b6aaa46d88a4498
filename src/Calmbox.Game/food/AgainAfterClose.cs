using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Watches an ending's callout: once it has come in and then been closed away, an Again button stays on the
/// screen, so a closed ending still offers what is next.
/// </summary>
public sealed class AgainAfterClose : Component
{
    public const float InView = 0.5f, Away = 4f;

    public GameObject Canvas;
    private bool _shown, _offered;

    protected override void Update()
    {
        if (_offered) return;
        float x = Transform.Position.X;
        if (MathF.Abs(x) < InView) _shown = true;
        else if (_shown && x > Away)
        {
            _offered = true;
            ToyUi.AgainButton(Canvas, UiAnchor.Bottom, new Vector2(0, 70));
        }
    }
}
