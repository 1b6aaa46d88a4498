using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>
/// The lighting raylib's unlit default material lacks, worked out per vertex on the CPU: a soft key
/// light from the viewer's upper left front, a sky-to-ground ambient, a faint rim and a highlight that
/// tightens with gloss. Soft wrap-around shading is what makes dents in squishy shapes read.
/// </summary>
internal readonly struct MeshLighting
{
    private const float Wrap = 0.5f, KeyStrength = 0.62f, RimStrength = 0.18f, SpecularStrength = 0.55f;

    private readonly Vector3 _toLight, _skyUp;
    private readonly float _gloss, _shininess;

    public MeshLighting(in ViewBasis view, float gloss)
    {
        _toLight = Vector3.Normalize(view.InPlane(-0.45f, 0.75f) - view.Forward * 0.6f);
        _skyUp = view.Up;
        _gloss = Math.Clamp(gloss, 0f, 1f);
        _shininess = 6f + 58f * _gloss;
    }

    /// <summary>Lit colour of a surface point with a unit normal, looked at along toEye.</summary>
    public Color Shade(Color baseColour, Vector3 normal, Vector3 toEye)
    {
        float nl = Vector3.Dot(normal, _toLight);
        float diffuse = MathF.Max(0f, (nl + Wrap) / (1f + Wrap));
        float ambient = 0.40f + 0.12f * (Vector3.Dot(normal, _skyUp) * 0.5f + 0.5f);
        float facing = MathF.Max(0f, Vector3.Dot(normal, toEye));
        float rim = RimStrength * MathF.Pow(1f - facing, 3f);
        float light = ambient + KeyStrength * diffuse + rim;
        float spec = 0f;
        if (_gloss > 0f && nl > 0f)
        {
            var half = Vector3.Normalize(_toLight + toEye);
            spec = SpecularStrength * _gloss * MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, half)), _shininess);
        }
        return new Color(
            MathF.Min(1f, baseColour.R * light + spec),
            MathF.Min(1f, baseColour.G * light + spec),
            MathF.Min(1f, baseColour.B * light + spec),
            baseColour.A);
    }
}
