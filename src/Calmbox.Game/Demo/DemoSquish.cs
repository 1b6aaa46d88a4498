/*
 * Reshapes the sphere from an untouched copy of its vertices, so breathing and dents don't build
 * up from frame to frame. Start takes the copy; Update finds the pressed point through TryHit,
 * eases the dent's strength and overwrites the mesh's vertex array. The last hit point is kept, so
 * a released dent fades where it was made.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Makes the demo's sphere breathe and dents it where the pointer presses it, rewriting its vertices every frame.</summary>
public sealed class DemoSquish : Component
{
    public float Radius = 1f;
    public float DentDepth = 0.35f;
    public float DentWidth = 0.55f;

    private Mesh _mesh;
    private Vector3[] _rest;
    private Vector3 _dentAt;
    private float _dent;

    protected override void Start()
    {
        var filter = GetComponent<MeshFilter>();
        _mesh = filter.Mesh;
        _rest = (Vector3[])_mesh.Vertices.Clone();
    }

    protected override void Update()
    {
        if (_mesh == null) return;
        var camera = Scene.MainCamera;
        bool pressing = Input.GetMouseButton(0) && camera != null && TryHit(camera.ScreenPointToRay(Input.PointerPosition), out _dentAt);
        // Strength moves between 0 and 1 at 4 per second, so a full dent takes a quarter second to
        // form or fade.
        _dent = MathUtil.MoveTowards(_dent, pressing ? 1f : 0f, Time.DeltaTime * 4f);

        float t = Time.Time;
        var vertices = _mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = _rest[i];
            var dir = Vector3.Normalize(p);
            float breathe = 1f + 0.03f * MathF.Sin(t * 2.2f + p.Y * 3f);
            float d = Vector3.Distance(dir * Radius, _dentAt);
            // Full depth at the hit point, about 37% of it at DentWidth away.
            float dent = _dent * DentDepth * MathF.Exp(-d * d / (DentWidth * DentWidth));
            vertices[i] = dir * (p.Length() * breathe - dent);
        }
        _mesh.MarkVerticesChanged();
        _mesh.RecalculateNormals();
    }

    /// <summary>Where a ray meets the resting sphere, in the object's local space.</summary>
    private bool TryHit(Ray ray, out Vector3 local)
    {
        local = _dentAt;
        var o = Transform.InverseTransformPoint(ray.Origin);
        var d = Vector3.Normalize(Transform.InverseTransformDirection(ray.Direction));
        float b = Vector3.Dot(o, d), c = o.LengthSquared() - Radius * Radius;
        float disc = b * b - c;
        if (disc < 0) return false;
        // With d of unit length, the smaller root is the nearer crossing: from 10 units out, aimed
        // at the centre with radius 1.3, it is 8.7.
        local = o + d * (-b - MathF.Sqrt(disc));
        return true;
    }
}
