using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Starts a ring on its object's <see cref="RippleEffect"/> every <see cref="Rate"/> seconds, at <see cref="Offset"/>,
/// cycling the effect's colour through <see cref="Colors"/> (each colour applies from the next ring on).
/// </summary>
public sealed class RippleTimer : Component
{
    public Vector2 Offset;
    public float Rate = 0.8f;
    public float T;
    public List<Color> Colors = new();
    public int ColorIndex;

    protected override void Update()
    {
        float now = Time.Time;
        if (now - T < Rate) return;
        var effect = GetComponent<RippleEffect>();
        if (effect == null) return;
        effect.CreateRipple(Offset);
        T = now;
        if (Colors.Count == 0) return;
        effect.StartColor = effect.EndColor = Colors[ColorIndex];
        ColorIndex = (ColorIndex + 1) % Colors.Count;
    }
}
