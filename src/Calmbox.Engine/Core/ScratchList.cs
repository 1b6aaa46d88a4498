namespace Calmbox.Engine;

/// <summary>
/// Reusable lists for walking a copy of something that may change while it is walked (an object's
/// components as their hooks destroy or add others). Each rent is its own list, so nested walks are
/// safe; per thread, because each game runs on one. Destroying or waking objects allocates nothing once warm.
/// </summary>
internal static class ScratchList<T>
{
    [ThreadStatic] private static Stack<List<T>> _spare;

    public static List<T> Rent()
    {
        var spare = _spare ??= new Stack<List<T>>();
        return spare.Count > 0 ? spare.Pop() : new List<T>();
    }

    /// <summary>Copies the items into a rented list.</summary>
    public static List<T> RentCopyOf(IReadOnlyList<T> items)
    {
        var list = Rent();
        for (int i = 0; i < items.Count; i++) list.Add(items[i]);
        return list;
    }

    public static void Return(List<T> list)
    {
        list.Clear();
        (_spare ??= new Stack<List<T>>()).Push(list);
    }
}
