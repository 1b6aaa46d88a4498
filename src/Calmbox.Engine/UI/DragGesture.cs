using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// The press-and-drag state a scrolling control keeps. Drag calls arrive every frame the pointer is held;
/// the drag proper begins once the pointer has moved past the dispatcher's click slop, measured from
/// where it was then, so the content does not jump by the slop. A release is seen by polling, because
/// the pointer-up goes to the pressed control (a button inside the list), not to the list.
/// </summary>
internal struct DragGesture
{
    public bool Held;
    public bool Dragging;

    /// <summary>Pointer position in the viewport's local units when the drag began.</summary>
    public Vector2 StartLocal;

    /// <summary>
    /// Follows one drag call. True when the drag is under way and <paramref name="local"/> holds the pointer
    /// in the viewport's local units; <paramref name="began"/> is true on the call that started it.
    /// </summary>
    public bool Follow(PointerEventData e, GameObject viewport, out Vector2 local, out bool began)
    {
        began = false;
        local = default;
        Held = true;
        if (!e.Dragging || !UiLayout.TryResolve(viewport, out var node) || !node.TryScreenToLocal(e.Position, out local))
            return false;
        if (!Dragging)
        {
            Dragging = true;
            began = true;
            StartLocal = local;
        }
        return true;
    }

    /// <summary>True once, on the frame after which the pointer that was held is up; the state is cleared then.</summary>
    public bool EndIfReleased(Input input)
    {
        if (!Held || input.GetMouseButton(0)) return false;
        Held = Dragging = false;
        return true;
    }

    public void Cancel() => Held = Dragging = false;

    /// <summary>Resistance when pulled past an end by overStretch: the content follows less the farther it goes, never beyond size.</summary>
    public static float Resist(float overStretch, float size) => size <= 0f ? 0f :
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / size + 1f)) * size * MathF.Sign(overStretch);
}
