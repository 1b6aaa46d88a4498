using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Marks the bicycle scene; it has no behaviour of its own.</summary>
public sealed class CycleManager : Component
{
}
