using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Cuts convex 2D colliders along a line (in the objects' local space) into polygon descriptions per side.</summary>
public static class FlatConvexCollidersCutter
{
    public sealed class CutResult
    {
        public List<PolygonColliderParametersRepresentation> firstSideColliderRepresentations = new();
        public List<PolygonColliderParametersRepresentation> secondSideColliderRepresentations = new();

        public bool DidNotCut => firstSideColliderRepresentations.Count == 0 || secondSideColliderRepresentations.Count == 0;
    }

    public static CutResult Cut(Vector2 lineStart, Vector2 lineEnd, IEnumerable<Collider2D> colliders)
    {
        var result = new CutResult();
        foreach (var collider in colliders)
        {
            var paths = ColliderPathsCreator.GetPolygonColliderPathsFrom(collider);
            if (paths == null) continue; // an edge has no inside to cut
            // The outline is in the collider's own frame, so the line is moved into it too.
            var offset = collider.Offset;
            foreach (var path in paths)
            {
                // A side of fewer than three points (a touched corner) has no inside to collide with.
                var sides = ShapeCutter.CutShapeIntoTwo(lineStart - offset, lineEnd - offset, path);
                if (sides.firstSidePoints.Length >= 3)
                    result.firstSideColliderRepresentations.Add(PolygonColliderParametersRepresentation.From(collider, sides.firstSidePoints));
                if (sides.secondSidePoints.Length >= 3)
                    result.secondSideColliderRepresentations.Add(PolygonColliderParametersRepresentation.From(collider, sides.secondSidePoints));
            }
        }
        return result;
    }
}
