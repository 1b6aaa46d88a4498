using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// The scene's UI service: keeps the enabled canvases, finds the topmost raycast-target graphic under a
/// screen point for the pointer dispatcher (higher canvases first; within a canvas the last drawn wins,
/// i.e. later siblings and children over parents), tracks the selected control, and sends wheel turns to
/// the hovered element. Created by the first canvas that is enabled.
/// </summary>
public sealed class UiModule : SceneModule, IPointerPicker
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private int _selectedOnFrame = -1;

    public bool IsScreenSpace => true;

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The control last pressed (or selected in code); null after a press on anything else.</summary>
    public Selectable Selected { get; private set; }

    /// <summary>Makes a control the selected one (null clears); the previous one is told first.</summary>
    public void Select(Selectable selectable)
    {
        if (selectable != null) _selectedOnFrame = Game.Time.FrameCount;
        if (Selected == selectable) return;
        var previous = Selected;
        Selected = selectable;
        if (previous != null) previous.NotifyDeselected();
        if (selectable != null) selectable.NotifySelected();
    }

    public bool TryPick(Vector2 screenPoint, out PointerHit hit)
    {
        var roots = SortedRoots();
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var picker = new PickVisitor(screenPoint);
            WalkCanvas(roots[i], ref picker);
            if (picker.Hit != null)
            {
                hit = new PointerHit(picker.Hit, 0f, Vector3.Zero);
                return true;
            }
        }
        hit = default;
        return false;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The enabled root canvases in draw order (ascending sorting order, stable).</summary>
    internal List<Canvas> SortedRoots()
    {
        _roots.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && UiLayout.RootCanvasOf(c.GameObject) == c) _roots.Add(c);
        for (int i = 1; i < _roots.Count; i++)
        {
            var item = _roots[i];
            int j = i - 1;
            for (; j >= 0 && _roots[j].SortingOrder > item.SortingOrder; j--) _roots[j + 1] = _roots[j];
            _roots[j + 1] = item;
        }
        return _roots;
    }

    /// <summary>Visits a canvas and its visible descendants depth first, parents before children.</summary>
    internal static void WalkCanvas<T>(Canvas canvas, ref T visitor) where T : struct, IUiVisitor =>
        Walk(canvas.GameObject, UiLayout.Root(canvas), ref visitor);

    private static void Walk<T>(GameObject go, in UiNode node, ref T visitor) where T : struct, IUiVisitor
    {
        if (node.IsCollapsed || !visitor.Visit(go, node)) return;
        var children = go.Transform.Children;
        if (children.Count == 0) return;
        var inherited = UiLayout.ForChildren(node, go);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) Walk(child, UiLayout.Child(inherited, child, visitor.WithFeedback), ref visitor);
        }
    }

    protected internal override void OnFrame(float dt)
    {
        var input = Game.Input;
        if (input.GetMouseButtonDown(0) && _selectedOnFrame != Game.Time.FrameCount) Select(null);
        if (input.ScrollDelta != 0f && Scene.Pointer.IsOverUi) SendScroll(Scene.Pointer.Hovered, input.ScrollDelta);
    }

    protected internal override void OnUnload()
    {
        _canvases.Clear();
        Selected = null;
    }

    private void SendScroll(GameObject target, float notches)
    {
        for (var t = target?.Transform; t != null; t = t.Parent)
        {
            bool handled = false;
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not IScrollHandler || !c.IsActiveAndEnabled) continue;
                handled = true;
                Scene.Safe(c, x => ((IScrollHandler)x).OnScroll(notches));
            }
            if (handled) return;
        }
    }

    private struct PickVisitor : IUiVisitor
    {
        private readonly Vector2 _point;

        public PickVisitor(Vector2 point)
        {
            _point = point;
            Hit = null;
        }

        public GameObject Hit { get; private set; }

        public bool WithFeedback => false;

        public bool Visit(GameObject go, in UiNode node)
        {
            if (!node.BlocksRaycasts) return false;
            var graphic = go.GetComponent<Graphic>();
            if (graphic != null && graphic.Enabled && graphic.RaycastTarget && node.ContainsScreenPoint(_point)
                && (graphic is not Image image || image.TakesPressAt(node, _point))) Hit = go;
            return true;
        }
    }
}
