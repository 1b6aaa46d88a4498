/*
 * Picks, by the type of T, the pair of functions that blends two values and the one that offsets a
 * value. The choice is made in the static constructor, so it runs once per T and tweens then call
 * plain delegates. A type with no branch leaves both null, which Tween.To checks through Supported
 * before it builds a tween.
 */
using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Interpolation and offset for each value type a tween can drive, resolved once per type.</summary>
internal static class TweenMath<T>
{
    /// <summary>Unclamped: progress past 1 extrapolates (incremental loops, overshooting eases).</summary>
    public static readonly Func<T, T, float, T> Lerp;

    /// <summary>A value moved by a relative amount (for quaternions: rotated by it).</summary>
    public static readonly Func<T, T, T> Add;

    static TweenMath()
    {
        // Held as object because the compiler allows no direct cast from Func<float, ...> to
        // Func<T, ...>; the casts at the end succeed since each branch has matched T exactly.
        object lerp = null, add = null;
        if (typeof(T) == typeof(float))
        {
            lerp = (Func<float, float, float, float>)MathUtil.LerpUnclamped;
            add = (Func<float, float, float>)(static (a, b) => a + b);
        }
        else if (typeof(T) == typeof(Vector2))
        {
            lerp = (Func<Vector2, Vector2, float, Vector2>)(static (a, b, t) => a + (b - a) * t);
            add = (Func<Vector2, Vector2, Vector2>)(static (a, b) => a + b);
        }
        else if (typeof(T) == typeof(Vector3))
        {
            lerp = (Func<Vector3, Vector3, float, Vector3>)(static (a, b, t) => a + (b - a) * t);
            add = (Func<Vector3, Vector3, Vector3>)(static (a, b) => a + b);
        }
        else if (typeof(T) == typeof(Color))
        {
            lerp = (Func<Color, Color, float, Color>)Color.LerpUnclamped;
            add = (Func<Color, Color, Color>)(static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));
        }
        else if (typeof(T) == typeof(Quaternion))
        {
            // Normalizing keeps rounding from pulling the result off unit length.
            lerp = (Func<Quaternion, Quaternion, float, Quaternion>)(static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)));
            // In a * b the rotation b applies first, so the offset turns about a's own axes.
            add = (Func<Quaternion, Quaternion, Quaternion>)(static (a, b) => Quaternion.Normalize(a * b));
        }
        Lerp = (Func<T, T, float, T>)lerp;
        Add = (Func<T, T, T>)add;
    }

    public static bool Supported => Lerp != null;
}
