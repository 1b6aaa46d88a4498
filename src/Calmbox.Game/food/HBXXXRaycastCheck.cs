using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A trail under the held finger: every frame the pointer is down over a collider, a copy of "circle" (a ring that
/// spreads and clears itself) is left at the pointer.
/// </summary>
public sealed class HBXXXRaycastCheck : Component
{
    public const string RingName = "circle", HitLine = "Racaset";

    public Vector3 screenPoint;
    public Vector3 offset;

    protected override void Update()
    {
        if (!Input.GetButton("Fire1")) return;
        var camera = Scene.MainCamera;
        if (camera == null) return;
        if (!Scene.Physics3D().Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 100f)) return;
        var hitObject = hit.GameObject;
        Log.Write($"{hitObject.Name} {hitObject.Tag} {HitLine}");
        // Where the pointer meets the world: in a flat scene the pointer's own point, and on the surface it
        // rests on when the camera looks down at a slant (the lotus pond).
        offset = hit.Point;
        var ring = Scene.Find(RingName);
        if (ring != null) Instantiate(ring, new Vector3(offset.X, offset.Y, 0f), Quaternion.Identity);
        Log.Write(hitObject.Tag);
    }
}
