using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// On "HandL" or "HandR": every finger drags whatever object its ray hits, so two fingers move two hands at once.
/// A finger that slides onto an object from empty space picks it up as soon as its ray meets it.
/// </summary>
public sealed class MultiTouch : Component
{
    public const float Depth = 11f, RayLength = 100f;

    public int TouchInputMask = PhysicsLayers.DefaultRaycastLayers;
    public List<GameObject> touchList = new();
    public GameObject[] touchesOld = Array.Empty<GameObject>();
    public Vector3 screenPoint;
    public Vector3 offset;

    protected override void Update()
    {
        var camera = Scene.MainCamera;
        if (Input.TouchCount == 0 || camera == null) return;
        touchList.Clear();
        if (Name != "HandL" && Name != "HandR") return;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var hit = HitUnder(camera, touch.Position);
            if (hit == null) continue;
            var world = camera.ScreenToWorldPoint(new Vector3(touch.Position, Depth));
            if (touch.Phase == TouchPhase.Moved) hit.Position = world;
            if (touch.Phase == TouchPhase.Began) offset = world - Transform.Position;
        }
    }

    /// <summary>The object under a screen point: a 3D collider along the camera's ray, else a 2D one at the point.</summary>
    private Transform HitUnder(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (Scene.TryGetModule<Physics3DWorld>() is { } world3D && world3D.Raycast(ray, out var hit, RayLength)) return hit.Transform;
        var point = camera.ScreenToWorld2D(screen);
        return Scene.TryGetModule<Physics2DWorld>()?.OverlapPoint(point)?.Transform;
    }
}
