/*
 * Turns the held "Fire1" button into strokes, using the line state and drawing methods inherited
 * from LineBuilding.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Freehand drawing: every stroke of the pointer makes a new line that follows it.</summary>
public sealed class DrawLine : LineBuilding
{
    protected override void Awake() => thisCamera = Scene.MainCamera;

    protected override void Update()
    {
        var camera = thisCamera ?? Scene.MainCamera;
        if (camera == null) return;
        var pointer = Input.PointerPosition;
        // Must come before the held check, which is also true in the frame of the press, so the
        // new line exists before points are added.
        if (Input.GetButtonDown("Fire1")) InitLine(camera.ScreenToWorldPoint(new Vector3(pointer, 0f)));
        if (Input.GetButton("Fire1"))
        {
            var p = camera.ScreenToWorldPoint(new Vector3(pointer, camera.NearClip));
            if (Vector3.Distance(lastPos, p) > threshold) DrawLine(p);
        }
        if (Input.GetButtonUp("Fire1")) ResetLine();
    }
}
