using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A polygon collider described apart from any object, to be pasted onto a cut piece.</summary>
public sealed class PolygonColliderParametersRepresentation
{
    public List<Vector2[]> paths = new();
    public Vector2 offset;
    public bool isTrigger;
    /// <summary>The surface (friction, bounciness, density) of the collider it was cut from.</summary>
    public (float Friction, float Bounciness, float Density) sharedMaterial = (0.4f, 0f, 1f);
    public bool usedByEffector;
    public bool enabled = true;

    public static PolygonColliderParametersRepresentation From(Collider2D collider, Vector2[] path) => new()
    {
        paths = { path },
        offset = collider.Offset,
        isTrigger = collider.IsTrigger,
        sharedMaterial = (collider.Friction, collider.Bounciness, collider.Density),
        enabled = collider.Enabled,
    };

    /// <summary>Adds a polygon collider like this one to an object (the engine's polygon holds one outline a collider).</summary>
    public void PasteTo(GameObject target)
    {
        foreach (var path in paths)
        {
            var collider = target.AddComponent<PolygonCollider2D>();
            collider.Points = path;
            collider.Offset = offset;
            collider.IsTrigger = isTrigger;
            (collider.Friction, collider.Bounciness, collider.Density) = sharedMaterial;
            collider.Enabled = enabled;
        }
    }
}
