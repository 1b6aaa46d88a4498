using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A tool the player drags: it follows the pointer and, while it is inside the drawing area (strictly between
/// the area's children "BL" and "TR"), draws a line from its nib, with the "cream_s" sound while it moves.
/// Leaving the area ends the line; coming back opens a new one. The width controls and Clear act on the
/// <see cref="DragDrop2D"/> of "ToolParent".
/// </summary>
public abstract class LineTool : LineBuilding, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public const string SoundName = "cream_s", ToolName = "ToolParent", LinesName = "LineParent";
    public const float Depth = 10f;

    public GameObject startingPoint;
    public GameObject lineDrawArea;
    public Vector3 offset;
    public Vector3 BL, TR;
    public bool initLine;
    public bool create_line;
    public Slider sLIDE;
    /// <summary>Where the tool goes back to when let go, so it never rests over the picture or off its edge; null stays put.</summary>
    public Vector3? restPosition;

    private int _seenVersion = -1;

    protected override void Awake() => thisCamera = Scene.MainCamera;

    protected override void Start()
    {
        var area = lineDrawArea?.Transform;
        BL = Child(area, "BL")?.LocalPosition ?? Vector3.Zero;
        TR = Child(area, "TR")?.LocalPosition ?? Vector3.Zero;
        create_line = false;
        if (sLIDE != null)
        {
            sLIDE.Max = 0.11f;
            sLIDE.Min = 0.03f;
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (create_line) return;
        MoveToPointer();
        Pressed();
    }

    public void OnPointerDrag(PointerEventData e)
    {
        if (create_line) return;
        DragStep();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (create_line) return;
        ResetLine();
        initLine = false;
        Released();
        if (restPosition is { } rest) Transform.TweenPosition(rest, 0.35f).SetEase(Ease.OutCubic);
    }

    /// <summary>
    /// One drag step: follow the pointer, then sound and draw inside the area, or end the line outside it (where the
    /// tool is silent: starting its sound there only to stop it again would make a new voice every frame).
    /// </summary>
    protected void DragStep()
    {
        // Every assignment of the tool's placement counts as a change, even to the same value.
        bool moved = Transform.Version != _seenVersion;
        _seenVersion = Transform.Version;
        MoveToPointer();
        bool inside = IsInside(Transform.LocalPosition);
        var sound = Sound(SoundName);
        if (sound != null && inside)
        {
            if (moved && !sound.IsPlaying) sound.Play();
            else if (!moved) sound.Stop();
            Moving(moved);
        }
        if (inside)
        {
            if (!initLine)
            {
                InitLine(Nib);
                initLine = true;
            }
            DrawLine(Nib);
        }
        else
        {
            ResetLine();
            initLine = false;
            Outside();
        }
    }

    /// <summary>Strictly inside the rectangle between <see cref="BL"/> and <see cref="TR"/>: the edge is outside.</summary>
    public bool IsInside(Vector3 local) => Inside(BL, TR, local);

    public static bool Inside(Vector3 bl, Vector3 tr, Vector3 local) => bl.X < local.X && local.X < tr.X && bl.Y < local.Y && local.Y < tr.Y;

    private Vector3 Nib => (startingPoint ?? GameObject).Transform.Position;

    private void MoveToPointer()
    {
        var camera = thisCamera ?? Scene.MainCamera;
        if (camera == null) return;
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, Depth)) + offset;
    }

    protected AudioSource Sound(string name) => Scene.Find(name)?.GetComponent<AudioSource>();

    /// <summary>After the press has moved the tool.</summary>
    protected virtual void Pressed() { }

    /// <summary>In a drag step's sound step: whether the tool moved since the last one.</summary>
    protected virtual void Moving(bool moved) { }

    /// <summary>A drag step outside the drawing area.</summary>
    protected virtual void Outside() => Sound(SoundName)?.Stop();

    protected virtual void Released() => Sound(SoundName)?.Stop();

    private static Transform Child(Transform parent, string name)
    {
        if (parent == null) return null;
        foreach (var c in parent.Children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    private DragDrop2D ToolOnParent => Scene.Find(ToolName)?.GetComponent<DragDrop2D>();

    /// <summary>Width from the slider (ends 0.01 thinner).</summary>
    public void Onex()
    {
        var tool = ToolOnParent;
        if (tool == null || sLIDE == null) return;
        tool.startWidth = sLIDE.Value;
        tool.endWidth = sLIDE.Value - 0.01f;
    }

    public void Twox() => SetWidths(0.03f, 0.02f);

    public void Threex() => SetWidths(0.04f, 0.03f);

    /// <summary>Destroys every line drawn so far, the one being drawn included.</summary>
    public void Clear()
    {
        var parent = Scene.Find(LinesName);
        if (parent == null) return;
        foreach (var child in parent.Transform.Children) Scene.Destroy(child.GameObject);
    }

    private void SetWidths(float start, float end)
    {
        var tool = ToolOnParent;
        if (tool == null) return;
        tool.startWidth = start;
        tool.endWidth = end;
        // Only a line still growing takes the new width; a finished one keeps its shape and widths.
        if (tool.isDrawLine) tool.UpdateLine();
    }
}
