using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Calmbox.Engine;

/// <summary>Keeps trigger shapes out of the solver: their overlaps are found by queries instead.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    private readonly JitterBodies _bodies;

    public TriggerPairFilter(JitterBodies bodies) => _bodies = bodies;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

    private bool IsTrigger(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && _bodies.OwnerOf(s.ShapeId) is { IsTrigger: true };
}
