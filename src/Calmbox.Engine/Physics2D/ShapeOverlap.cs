using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Calmbox.Engine;

/// <summary>
/// Exact shape overlap by the library's GJK distance, as its Collision.TestOverlap does, but with each
/// fixture shape's distance proxy made once: TestOverlap builds two (arrays) on every call, and the
/// trigger scan makes such calls every step. A proxy lives as long as its shape, or until the shape is
/// reshaped in place (a scale change), which forgets it.
/// </summary>
internal sealed class ShapeOverlap
{
    // TestOverlap's tolerance.
    private const float Tolerance = 10f * Settings.Epsilon;

    private readonly ConditionalWeakTable<AShape, DistanceProxy[]> _proxies = new();

    /// <summary>The proxy of one child of a fixture's shape.</summary>
    public DistanceProxy ProxyOf(AShape shape, int child)
    {
        if (!_proxies.TryGetValue(shape, out var proxies))
        {
            proxies = new DistanceProxy[shape.ChildCount];
            for (int i = 0; i < proxies.Length; i++) proxies[i] = new DistanceProxy(shape, i);
            _proxies.Add(shape, proxies);
        }
        return proxies[child];
    }

    /// <summary>Drops the proxies of a shape that was reshaped in place; they are made again when next needed.</summary>
    public void Forget(AShape shape) => _proxies.Remove(shape);

    /// <summary>Whether a shape child (given by its proxy, at <paramref name="xf"/>) touches any child of a fixture.</summary>
    public bool Touches(in DistanceProxy proxy, in ATransform xf, Fixture other)
    {
        other.Body.GetTransform(out ATransform xfB);
        var input = new DistanceInput { ProxyA = proxy, TransformA = xf, TransformB = xfB, UseRadii = true };
        for (int j = 0; j < other.Shape.ChildCount; j++)
        {
            input.ProxyB = ProxyOf(other.Shape, j);
            Distance.ComputeDistance(out var output, out _, input);
            if (output.Distance < Tolerance) return true;
        }
        return false;
    }
}
