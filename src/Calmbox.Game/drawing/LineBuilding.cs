using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The line-building steps shared by the freehand pen, the drawing tools and the pointer follower: each line is
/// a clone of <see cref="line"/> under <see cref="lineParent"/>, extended by samples farther than
/// <see cref="threshold"/> apart. A fast pointer leaves big jumps between frames, so a long jump is filled with
/// in-between samples no farther apart than the line is wide; the stroke never shows a gap.
/// </summary>
public abstract class LineBuilding : Component
{
    public GameObject line;
    public GameObject lineParent;
    public float startWidth = 1f;
    public float endWidth = 1f;
    public float threshold = 0.001f;
    public List<Vector3> linePoints = new();
    public LineRenderer lineRenderer;
    public Camera thisCamera;
    public int lineCount;
    public Vector3 lastPos = new(float.MaxValue, float.MaxValue, float.MaxValue);
    public GameObject currLine;
    public bool isDrawLine;

    /// <summary>Raised with each newly written point of the current line (the reveal follows it).</summary>
    public event Action<Vector3> PointAdded;

    /// <summary>Opens a line: a clone of the template under the parent, its first position at the start point.</summary>
    public void InitLine(Vector3 start)
    {
        if (line == null) return;
        currLine = lineParent != null ? Scene.Instantiate(line, lineParent.Transform) : Scene.Instantiate(line);
        lineRenderer = currLine.GetComponent<LineRenderer>();
        // Each line counts its own written positions; carrying the count over would leave the next line's
        // first positions unwritten at the template's origin.
        lineCount = 0;
        linePoints.Clear();
        lastPos = new Vector3(float.MaxValue);
        if (lineRenderer != null)
        {
            lineRenderer.SetPositionCount(1);
            lineRenderer.SetPosition(0, start);
        }
        isDrawLine = true;
    }

    /// <summary>Offers a sample: dropped when within the threshold of the last one, else appended (and filled in).</summary>
    public void DrawLine(Vector3 p)
    {
        if (Vector3.Distance(lastPos, p) <= threshold) return;
        if (linePoints.Count > 0) FillGap(linePoints[^1], p);
        lastPos = p;
        linePoints.Add(p);
        if (isDrawLine) UpdateLine();
    }

    /// <summary>Writes the positions not yet written and applies the widths to the whole current line.</summary>
    public void UpdateLine()
    {
        if (lineRenderer == null || lineRenderer.IsDestroyed) return;
        lineRenderer.StartWidth = startWidth;
        lineRenderer.EndWidth = endWidth;
        int count = linePoints.Count;
        lineRenderer.SetPositionCount(count);
        for (int i = lineCount; i < count; i++)
        {
            lineRenderer.SetPosition(i, linePoints[i]);
            PointAdded?.Invoke(linePoints[i]);
        }
        lineCount = count;
    }

    /// <summary>Closes the line; the clone stays as a finished line.</summary>
    public void ResetLine()
    {
        linePoints.Clear();
        isDrawLine = false;
    }

    /// <summary>The largest distance allowed between neighbouring points: the thinner end's width.</summary>
    public float MaxGap => MathF.Max(MathF.Min(startWidth, endWidth), 0.005f);

    private void FillGap(Vector3 from, Vector3 to)
    {
        float distance = Vector3.Distance(from, to);
        int steps = (int)MathF.Ceiling(distance / MaxGap);
        // A teleporting pointer (a tap far away) is not worth thousands of points.
        steps = Math.Min(steps, 512);
        for (int i = 1; i < steps; i++) linePoints.Add(Vector3.Lerp(from, to, i / (float)steps));
    }

    protected override void OnCloned()
    {
        linePoints = new List<Vector3>();
        PointAdded = null;
        currLine = null;
        lineRenderer = null;
        isDrawLine = false;
    }
}
