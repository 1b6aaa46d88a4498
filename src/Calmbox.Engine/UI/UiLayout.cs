using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Rectangle maths shared by picking, drawing and the controls: a canvas gives the root node, and each
/// child's node follows from its parent's by anchors, pivot, size, then the transform's scale and z
/// rotation about the pivot. An object without a <see cref="RectTransform"/> fills its parent.
/// </summary>
internal static class UiLayout
{
    public static UiNode Root(Canvas canvas)
    {
        float scale = canvas.ScaleFactor;
        var screen = canvas.ScreenSize;
        // A canvas scaled to nothing (how a toy puts a whole interface away) shows and takes nothing.
        var own = canvas.Transform.LocalScale;
        var toScreen = own.X == 0f || own.Y == 0f ? Matrix3x2.CreateScale(0f) : Matrix3x2.CreateScale(scale);
        var node = new UiNode(toScreen, new UiRect(0, 0, screen.X / scale, screen.Y / scale),
            1f, true, true, new UiRect(0, 0, screen.X, screen.Y), false);
        return WithGroup(node, canvas.GameObject);
    }

    /// <summary>
    /// A child's node. Press feedback scale is applied only for drawing (<paramref name="withFeedback"/>):
    /// hits use the resting size, so a button shrinking under the finger cannot slip out from under it.
    /// </summary>
    public static UiNode Child(in UiNode parent, GameObject go, bool withFeedback = false)
    {
        var rt = go.GetComponent<RectTransform>();
        Vector2 anchorMin = Vector2.Zero, anchorMax = Vector2.One, pivot = UiAnchor.Center, sizeDelta = Vector2.Zero;
        float feedback = 1f;
        if (rt != null)
        {
            anchorMin = rt.AnchorMin;
            anchorMax = rt.AnchorMax;
            pivot = rt.Pivot;
            sizeDelta = rt.SizeDelta;
            if (withFeedback) feedback = rt.FeedbackScale;
        }
        var t = go.Transform;
        var offset = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var parentRect = parent.Rect;
        var size = (anchorMax - anchorMin) * parentRect.Size + sizeDelta;
        var pivotPos = parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot) + offset;
        var scale = new Vector2(t.LocalScale.X, t.LocalScale.Y) * feedback;
        var local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(ZRadians(t.LocalRotation)) *
                    Matrix3x2.CreateTranslation(pivotPos);
        var node = parent with
        {
            ToScreen = local * parent.ToScreen,
            Rect = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y),
        };
        return WithGroup(node, go);
    }

    /// <summary>What an element passes to its children: its own node, clipped to its rectangle when it carries a mask.</summary>
    public static UiNode ForChildren(in UiNode node, GameObject go)
    {
        var mask = go.GetComponent<RectMask>();
        if (mask == null || !mask.Enabled) return node;
        return node with { Clip = node.Clip.Intersect(node.ScreenBounds), Clipped = true };
    }

    /// <summary>The topmost enabled canvas at or above the object, or null when it is not on a canvas.</summary>
    public static Canvas RootCanvasOf(GameObject go)
    {
        Canvas root = null;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null && c.Enabled) root = c;
        }
        return root;
    }

    /// <summary>Resolves one element by walking down from its root canvas; false when it is on no canvas.</summary>
    public static bool TryResolve(GameObject go, out UiNode node)
    {
        var root = RootCanvasOf(go);
        if (root == null) { node = default; return false; }
        node = ResolveBelow(root, go);
        return true;
    }

    private static UiNode ResolveBelow(Canvas root, GameObject go)
    {
        if (go == root.GameObject) return Root(root);
        var parentGo = go.Transform.Parent.GameObject;
        var parent = ForChildren(ResolveBelow(root, parentGo), parentGo);
        return Child(parent, go);
    }

    private static UiNode WithGroup(in UiNode node, GameObject go)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group == null || !group.Enabled) return node;
        return node with
        {
            Alpha = node.Alpha * group.Alpha,
            Interactable = node.Interactable && group.Interactable,
            BlocksRaycasts = node.BlocksRaycasts && group.BlocksRaycasts,
        };
    }

    private static float ZRadians(Quaternion q)
    {
        if (q.IsIdentity) return 0f;
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X);
    }
}
