using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Cuts a flat object (a sprite, or a piece of an earlier cut) in two along a line: its picture becomes two
/// textured flat meshes and its convex colliders two sets of polygon colliders, one per side.
/// </summary>
public static class SpriteCutter
{
    public const string SecondSideSuffix = "_secondSide", FirstSideSuffix = "_firstSide";

    /// <summary>The two pieces, or null when the line does not cut the object (it is then left untouched).</summary>
    public static SpriteCutterOutput Cut(SpriteCutterInput input)
    {
        var target = input.targetObject;
        if (target == null || target.IsDestroyed) return null; // nothing to cut, and no scene to tell
        var t = target.Transform;
        var start = Local(t, input.lineStart);
        var end = Local(t, input.lineEnd);

        var sprite = target.GetComponent<SpriteRenderer>();
        var flat = target.GetComponent<SpriteMeshRenderer>();
        Mesh source = sprite != null ? SpriteMeshConstructor.ConstructFromRendererBounds(sprite) : flat?.Mesh;
        if (source == null) return null;
        var look = sprite != null ? RendererParametersRepresentation.CopyFrom(sprite) : RendererParametersRepresentation.CopyFrom(flat);

        var meshes = FlatConvexPolygonMeshCutter.Cut(start, end, source);
        if (meshes.DidNotCut) return null;
        FlatConvexCollidersCutter.CutResult colliders = null;
        if (!input.dontCutColliders)
        {
            colliders = FlatConvexCollidersCutter.Cut(start, end, target.GetComponents<Collider2D>());
            if (colliders.DidNotCut) return null;
        }

        var second = Copy(target, target.Name + SecondSideSuffix);
        Prepare(second, meshes.secondSideMesh, look, colliders?.secondSideColliderRepresentations);
        GameObject first;
        if (input.objectCreationMode == ObjectCreationMode.CUT_INTO_TWO)
        {
            first = Copy(target, target.Name + FirstSideSuffix);
        }
        else
        {
            first = target;
            // This engine lets the sprite go at once, so no stand-in is needed to keep the picture from flickering.
            if (sprite != null) target.Scene.DestroyImmediate(sprite);
        }
        Prepare(first, meshes.firstSideMesh, look, colliders?.firstSideColliderRepresentations);
        return new SpriteCutterOutput { firstSideObject = first, secondSideObject = second };
    }

    private static Vector2 Local(Transform t, Vector2 world)
    {
        var p = t.InverseTransformPoint(new Vector3(world, t.Position.Z));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A new object placed like the source, with its layer and tag, without its parts.</summary>
    private static GameObject Copy(GameObject source, string name)
    {
        var copy = source.Scene.Create(name);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.Transform.Position = source.Transform.Position;
        copy.Transform.Rotation = source.Transform.Rotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        return copy;
    }

    private static void Prepare(GameObject piece, Mesh mesh, RendererParametersRepresentation look, List<PolygonColliderParametersRepresentation> colliders)
    {
        var filter = piece.GetComponent<MeshFilter>() ?? piece.AddComponent<MeshFilter>();
        filter.Mesh = mesh;
        var renderer = piece.GetComponent<SpriteMeshRenderer>() ?? piece.AddComponent<SpriteMeshRenderer>();
        look.PasteTo(renderer);
        if (colliders == null) return;
        foreach (var old in piece.GetComponents<Collider2D>()) piece.Scene.DestroyImmediate(old);
        foreach (var collider in colliders) collider.PasteTo(piece);
    }
}
