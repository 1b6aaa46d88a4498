using System.Numerics;

namespace Calmbox.Toys;

/// <summary>A cutting plane: a point on it and its normal.</summary>
public sealed record cPlane(Vector3 position, Vector3 normal);
