using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The outlines of a 2D collider as point lists in its own frame (the offset is kept apart).</summary>
public static class ColliderPathsCreator
{
    public const uint circleColliderSides = 64;

    /// <summary>A polygon's outline, a circle as a 64-gon, a box's four corners; null for an edge collider.</summary>
    /// <exception cref="NotSupportedException">A collider kind with no outline to cut.</exception>
    public static List<Vector2[]> GetPolygonColliderPathsFrom(Collider2D collider)
    {
        switch (collider)
        {
            case PolygonCollider2D polygon:
                return new List<Vector2[]> { (Vector2[])polygon.Points.Clone() };
            case EdgeCollider2D:
                return null;
            case CircleCollider2D circle:
            {
                int sides = (int)Math.Max(3u, circleColliderSides);
                var points = new Vector2[sides];
                for (int i = 0; i < sides; i++)
                {
                    float theta = 2f * MathF.PI * i / sides;
                    points[i] = new Vector2(MathF.Cos(theta), MathF.Sin(theta)) * circle.Radius;
                }
                return new List<Vector2[]> { points };
            }
            case BoxCollider2D box:
            {
                float w = box.Size.X / 2f, h = box.Size.Y / 2f;
                return new List<Vector2[]> { new[] { new Vector2(-w, h), new Vector2(w, h), new Vector2(w, -h), new Vector2(-w, -h) } };
            }
            default:
                throw new NotSupportedException($"Cannot cut a {collider.GetType().Name} on \"{collider.GameObject.Name}\": no outline for that collider kind.");
        }
    }
}
