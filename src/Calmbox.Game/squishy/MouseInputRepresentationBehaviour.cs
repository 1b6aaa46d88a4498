/*
 * Each frame this reads the pointer's world position, stores its X and Y as the line's start on
 * the frame button 0 goes down, and rewrites both ends while it stays held.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A straight line from where the pointer went down to where it is now, shown while it is held.</summary>
public sealed class MouseInputRepresentationBehaviour : Component
{
    public LineRenderer lineRenderer;
    public System.Numerics.Vector2 mouseStart;

    protected override void Start()
    {
        // A renderer assigned beforehand is kept; if the object has none either, Update returns at
        // once.
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.SortingLayer = "Foreground";
    }

    protected override void Update()
    {
        if (lineRenderer == null) return;
        var pointer = PointerWorld.Of(this);
        // Runs before the held check, so a new press never draws from the previous start.
        if (Input.GetMouseButtonDown(0)) mouseStart = new System.Numerics.Vector2(pointer.X, pointer.Y);
        if (!Input.GetMouseButton(0))
        {
            lineRenderer.Enabled = false;
            return;
        }
        lineRenderer.Enabled = true;
        lineRenderer.SetPositionCount(2);
        lineRenderer.SetPosition(0, new System.Numerics.Vector3(mouseStart, 0));
        lineRenderer.SetPosition(1, new System.Numerics.Vector3(pointer.X, pointer.Y, 0));
    }
}
