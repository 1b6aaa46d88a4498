using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// While the pointer is held, pushes the deformable shape under it once per frame, at the touched
/// point lifted off the surface by <see cref="forceOffset"/>. The nearest collider decides: one without
/// a deformer shields whatever lies behind it.
/// </summary>
public sealed class MeshDeformerInputSquishy : Component
{
    public float force = 10f;
    /// <summary>World distance the push point sits above the surface, so the vertex under the finger is pushed in.</summary>
    public float forceOffset = 0.1f;

    protected override void Update() => HandleInput();

    private void HandleInput()
    {
        if (!Input.GetMouseButton(0)) return;
        var camera = Scene.MainCamera;
        if (camera == null) return;
        if (!Scene.Physics3D().Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)) return;
        var deformer = hit.GameObject.GetComponent<MeshDeformerSquishy>();
        if (deformer == null) return;
        deformer.AddDeformingForce(hit.Point + hit.Normal * forceOffset, force);
    }
}
