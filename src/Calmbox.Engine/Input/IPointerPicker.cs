using System.Numerics;

namespace Calmbox.Engine;

/// <summary>What a picker found under the pointer.</summary>
public readonly record struct PointerHit(GameObject Object, float Distance, Vector3 WorldPoint);

/// <summary>
/// Finds the object under a screen point. UI pickers (<see cref="IsScreenSpace"/>) are asked first and
/// win; among world pickers (2D and 3D colliders) the nearest hit wins.
/// </summary>
public interface IPointerPicker
{
    bool IsScreenSpace { get; }
    bool TryPick(Vector2 screenPoint, out PointerHit hit);
}
