using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A soap bar that is shaved layer by layer: it is cut into horizontal slabs, the top slab is diced into cells
/// (columns across x, then each column across z) that sit still until the knife knocks them off, and once few
/// enough are left the next slab is diced. After the last slab the hidden figure inside floats out.
/// </summary>
public sealed class Cutter : Component
{
    /// <summary>A middle slab is finished below this many cells; the last one at this many or fewer plus five.</summary>
    public const int MiddleSlabLeft = 7, LastSlabLeft = 11;

    /// <summary>
    /// The defaults give 5 x 3 = 15 cells in a slab, so a middle slab ends when nine are gone (6
    /// left) and the last when four are gone (11 left).
    /// </summary>
    public int xSlices = 5, ySlices = 4, zSlices = 3;
    public Color crossSectionMat = Color.Hex("#FFF8F0");
    public Transform toDestroyParent;
    public Transform finalPartsParent;
    public KnifeControl knife;
    public bool canCut;
    public bool first = true;
    public GameObject toReveal;
    public MeshRenderer renderer;
    public MeshFilter filter;
    public MeshCollider meshCol;
    /// <summary>
    /// Measured once in Start, because the bar's own mesh shrinks with every slab taken off.
    /// </summary>
    public (Vector3 Min, Vector3 Max) initialBounds;
    public List<cPlane> xSlicingPlanes, ySlicingPlanes, zSlicingPlanes;
    public List<GameObject> createdParts, toDestroy;
    public yStage[] yStages = Array.Empty<yStage>();
    public int currentStage;

    /// <summary>
    /// The height of one slab, and the world height of the top slab's underside; together they give
    /// the knife's height for each stage.
    /// </summary>
    private float _slabHeight, _firstPlaneY;

    protected override void Start()
    {
        first = true;
        knife = Scene.FindObjectOfType<KnifeControl>();
        renderer = GetComponent<MeshRenderer>();
        filter = GetComponent<MeshFilter>();
        meshCol = GetComponent<MeshCollider>();
        // The order matters from here: the bounds need the filter, BuildPlanes needs the bounds
        // and the empty lists, and GetSlice needs the planes and stages.
        initialBounds = WorldBounds();
        xSlicingPlanes = new List<cPlane>();
        ySlicingPlanes = new List<cPlane>();
        zSlicingPlanes = new List<cPlane>();
        createdParts = new List<GameObject>();
        toDestroy = new List<GameObject>();
        yStages = new yStage[Math.Max(0, ySlices)];
        for (int i = 0; i < yStages.Length; i++) yStages[i] = new yStage();
        toDestroyParent ??= GameObject.CreateChild("Columns").Transform;
        finalPartsParent ??= GameObject.CreateChild("Cells").Transform;
        BuildPlanes();
        GetSlice(0);
    }

    /// <summary>
    /// Moves two opposite corners of the mesh's box into world space and sorts them again, since a
    /// turn or mirroring can swap them. This relies on the bar's axes lining up with the world's.
    /// </summary>
    private (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var (min, max) = filter.Mesh.Bounds;
        var m = Transform.LocalToWorldMatrix;
        var a = Vector3.Transform(min, m);
        var b = Vector3.Transform(max, m);
        return (Vector3.Min(a, b), Vector3.Max(a, b));
    }

    private void BuildPlanes()
    {
        var p = Transform.Position;
        var size = initialBounds.Max - initialBounds.Min;
        Log.Write($"Soap size {size.X:0.###} x {size.Y:0.###} x {size.Z:0.###}");
        var (right, up, forward) = (Transform.Right, Transform.Up, Transform.Forward);
        // N slices need N - 1 planes, measured from the bar's position as its centre. With a width
        // of 1 and 5 slices they lie at -0.3, -0.1, 0.1 and 0.3. The x and z planes are reused for
        // each slab; the y planes run from the top down.
        for (int k = 1; k < xSlices; k++) xSlicingPlanes.Add(new cPlane(p - right * size.X / 2f + right * (size.X / xSlices) * k, right));
        for (int k = 1; k < ySlices; k++) ySlicingPlanes.Add(new cPlane(p + up * size.Y / 2f - up * (size.Y / ySlices) * k, -up));
        for (int k = 1; k < zSlices; k++) zSlicingPlanes.Add(new cPlane(p - forward * size.Z / 2f + forward * (size.Z / zSlices) * k, forward));
        _slabHeight = size.Y / Math.Max(1, ySlices);
        _firstPlaneY = ySlicingPlanes.Count > 0 ? ySlicingPlanes[0].position.Y : p.Y - size.Y / 2f;
    }

    /// <summary>Cuts slab <paramref name="i"/> off the bar (the last one is the bar itself) and dices it.</summary>
    public void GetSlice(int i)
    {
        if (ySlices < 2) return;
        if (i < ySlicingPlanes.Count)
        {
            var plane = ySlicingPlanes[i];
            // The plane's normal points down, so the hull on its side is what stays of the bar.
            var (below, above) = MeshSlicer.SliceObject(GameObject, plane.position, plane.normal, crossSectionMat);
            if (below == null) return;
            filter.Mesh = below.GetComponent<MeshFilter>().Mesh;
            SoapCutFace.Shade(filter.Mesh);
            if (meshCol != null) meshCol.Mesh = filter.Mesh;
            Destroy(below);
            StartSequence(Dice(above, i));
        }
        else
        {
            if (meshCol != null) meshCol.Enabled = false;
            renderer.Enabled = false;
            StartSequence(Dice(GameObject, i));
        }
    }

    private IEnumerator<Wait> Dice(GameObject slab, int stage)
    {
        yield return Wait.NextFrame;
        createdParts.Clear();
        var columns = new List<GameObject>();
        var piece = slab;
        foreach (var plane in xSlicingPlanes)
        {
            // The first hull lies on the normal's side, to the right. The left one is a finished
            // column and the right one goes on to the next plane, so four planes leave four
            // columns and a remainder.
            var (plus, minus) = MeshSlicer.SliceObject(piece, plane.position, plane.normal, crossSectionMat);
            if (plus == null) continue;
            columns.Add(minus);
            if (piece != GameObject) Destroy(piece);
            piece = plus;
        }
        // If the piece is still the bar, no plane cut it, and it must not be parented below its
        // own child.
        if (piece != GameObject) columns.Add(piece);
        foreach (var column in columns)
        {
            column.Transform.SetParent(toDestroyParent);
            createdParts.Add(column);
        }

        if (zSlices > 1)
        {
            yield return Wait.NextFrame;
            toDestroy.Clear();
            foreach (var column in columns)
            {
                var current = column;
                for (int k = 0; k < zSlicingPlanes.Count; k++)
                {
                    var plane = zSlicingPlanes[k];
                    var (plus, minus) = MeshSlicer.SliceObject(current, plane.position, plane.normal, crossSectionMat);
                    if (plus == null) continue;
                    AddCell(minus, stage);
                    // Intermediate pieces wait in the list until all columns are cut. The column
                    // itself is queued after its loop, so it is not added twice.
                    if (current != column) toDestroy.Add(current);
                    current = plus;
                }
                if (current == column) { AddCell(column, stage); continue; } // no plane crossed it: it is a cell
                AddCell(current, stage);
                toDestroy.Add(column);
                // Cutting one column per frame spreads the work.
                yield return Wait.NextFrame;
            }
            while (toDestroy.Count > 0)
            {
                Destroy(toDestroy[0]);
                toDestroy.RemoveAt(0);
            }
        }
        else
        {
            foreach (var column in columns) yStages[stage].Add(column);
        }

        // Set only now because Update would take a half-filled parent for a slab that is nearly
        // used up.
        canCut = true;
        // Only the first slab starts the knife, at the slab's middle; later ones move it from
        // Update.
        if (first && knife != null)
        {
            first = false;
            knife.CanCut(_firstPlaneY + _slabHeight / 2f);
        }
    }

    private void AddCell(GameObject cell, int stage)
    {
        SoapCutFace.Shade(cell.GetComponent<MeshFilter>()?.Mesh);
        // Soap lets a little light through: a faint glow of its inside keeps the cubes' shaded sides from going grey.
        if (cell.GetComponent<MeshRenderer>() is { } look) look.Emission = crossSectionMat * SoapCutFace.Glow;
        cell.Transform.SetParent(finalPartsParent);
        yStages[stage].Add(cell);
    }

    protected override void Update()
    {
        if (!canCut) return;
        // Cells knocked loose count while they fly, so the slab ends once they have fallen; one that comes to rest
        // on the table instead of the floor must stop counting, or the slab could never finish.
        int n = 0;
        for (int i = 0; i < finalPartsParent.ChildCount; i++)
        {
            var cell = finalPartsParent.GetChild(i).GameObject;
            if (cell.IsDestroyed) continue;
            if (cell.GetComponent<Rigidbody>() is { IsKinematic: false, IsSleeping: true }) continue; // come to rest off the bar
            n++;
        }
        bool last = currentStage >= yStages.Length - 1;
        if (last ? n > LastSlabLeft : n >= MiddleSlabLeft) return;

        canCut = false;
        for (int i = finalPartsParent.ChildCount - 1; i >= 0; i--)
        {
            var cell = finalPartsParent.GetChild(i).GameObject;
            cell.Transform.SetParent(null);
            Destroy(cell);
        }
        currentStage++;
        if (currentStage < yStages.Length)
        {
            GetSlice(currentStage);
            knife?.SetTargetElevation(_firstPlaneY - _slabHeight * currentStage + _slabHeight / 2f);
            return;
        }
        knife?.CantCut();
        if (toReveal != null) StartSequence(Reveal());
        GetComponentInParent<SoapManager>()?.BarFinished();
    }

    private IEnumerator<Wait> Reveal()
    {
        var camera = Scene.MainCamera;
        var from = toReveal.Transform.Position;
        // The goal is 8 units from the start towards the camera, or along negative z when there is
        // no camera.
        var target = from + 8f * Vector3.Normalize((camera != null ? camera.Transform.Position : from + Vector3.UnitZ * -1) - from);
        while (toReveal != null && !toReveal.IsDestroyed)
        {
            toReveal.Transform.Rotate(new Vector3(0, -90f * Time.DeltaTime, 0));
            // Each frame covers a fifth of the remaining way, 8 units to 6.4 and then 5.12, so the
            // figure slows as it nears. The loop has no arrival test; it keeps turning until the
            // figure is destroyed.
            toReveal.Transform.Position = Vector3.Lerp(toReveal.Transform.Position, target, 0.2f);
            yield return Wait.NextFrame;
        }
    }
}
