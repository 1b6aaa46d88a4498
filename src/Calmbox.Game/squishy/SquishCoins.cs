using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The squeeze coins on screen: shows the stored total and gives the pill a small pop each time it grows,
/// so a coin earned by a squeeze is seen as it lands.
/// </summary>
public sealed class SquishCoins : Component
{
    public const float PopSeconds = 0.3f, PopScale = 1.18f;

    public Text label;

    private int _shown = -1;
    private float _pop = PopSeconds;

    protected override void Update()
    {
        int total = Prefs.GetInt(MeshDeformerSquishy.TotalKey);
        if (total != _shown)
        {
            if (_shown >= 0) _pop = 0f;
            _shown = total;
            if (label != null) label.Value = NumberText.Whole(total);
        }
        if (_pop >= PopSeconds) return;
        _pop = MathF.Min(PopSeconds, _pop + Time.DeltaTime);
        float s = 1f + (PopScale - 1f) * MathF.Sin(MathF.PI * _pop / PopSeconds);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
