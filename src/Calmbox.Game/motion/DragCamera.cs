using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Scrolls its camera up and down a long panel with a dragging finger, between two heights.</summary>
public sealed class DragCamera : Component
{
    /// <summary>The highest the camera may go: the panel's top edge.</summary>
    public const float Top = -0.2652569f;

    public float dragSpeed = 40f;
    public Vector3 oldPosition;
    public float XtendPannelLength;
    public static DragCamera Instancne;

    protected override void Start() => Instancne = this;

    protected override void OnDestroy()
    {
        if (Instancne == this) Instancne = null;
    }

    protected override void Update()
    {
        var pointer = new Vector3(Input.PointerPosition, 0f);
        if (Input.GetMouseButtonDown(0))
        {
            oldPosition = pointer;
            return;
        }
        if (!Input.GetMouseButton(0) || pointer == oldPosition) return;
        float height = Game.Screen.Height;
        float fraction = height > 0f ? (oldPosition.Y - pointer.Y) / height : 0f;
        var at = Transform.Position + new Vector3(0f, fraction * dragSpeed, 0f);
        at.Y = Math.Clamp(at.Y, MathF.Min(XtendPannelLength, Top), Top);
        Transform.Position = at;
        oldPosition = pointer;
    }
}
