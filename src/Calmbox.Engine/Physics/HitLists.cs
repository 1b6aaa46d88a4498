namespace Calmbox.Engine;

/// <summary>Trims query results in place, so casts made every frame allocate nothing.</summary>
internal static class HitLists
{
    /// <summary>Keeps the first hit of each collider, in order (the list is sorted nearest first).</summary>
    /// <param name="seen">Scratch set, left empty.</param>
    public static void KeepFirstPerCollider<THit, TCollider>(List<THit> hits, HashSet<TCollider> seen, Func<THit, TCollider> colliderOf)
    {
        int kept = 0;
        for (int i = 0; i < hits.Count; i++)
            if (seen.Add(colliderOf(hits[i]))) hits[kept++] = hits[i];
        hits.RemoveRange(kept, hits.Count - kept);
        seen.Clear();
    }
}
