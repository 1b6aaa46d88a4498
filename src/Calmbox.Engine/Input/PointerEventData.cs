using System.Numerics;

namespace Calmbox.Engine;

/// <summary>What a pointer handler is told: where the pointer is and which object it pressed.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels (origin bottom-left).</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>World point where the pointer ray met the object's collider (zero for UI).</summary>
    public Vector3 WorldPoint { get; internal set; }

    /// <summary>The object the current press started on, if any.</summary>
    public GameObject PressedObject { get; internal set; }

    /// <summary>The object under the pointer now, if any.</summary>
    public GameObject HoveredObject { get; internal set; }

    /// <summary>True when a drag moved farther than a click allows.</summary>
    public bool Dragging { get; internal set; }
}
