using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The cells of one slab of a bar.</summary>
public sealed class yStage
{
    public List<GameObject> cells = new();

    public void Add(GameObject cell) => cells.Add(cell);

    /// <summary>How many of the slab's cells still exist.</summary>
    public int GetCurrentActive() => cells.Count(c => c != null && !c.IsDestroyed);
}
