namespace Calmbox.Engine;

/// <summary>
/// An ordered, copy-on-write list of delegates: adding or removing builds a new array, so a listener
/// may change the set while it is being invoked and invoking never allocates.
/// </summary>
internal sealed class ListenerSet<TDelegate> where TDelegate : Delegate
{
    public TDelegate[] Items { get; private set; } = Array.Empty<TDelegate>();

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new TDelegate[Items.Length + 1];
        Items.CopyTo(next, 0);
        next[^1] = listener;
        Items = next;
    }

    /// <summary>Removes the last registration of the listener, if any.</summary>
    public void Remove(TDelegate listener)
    {
        int index = Array.LastIndexOf(Items, listener);
        if (index < 0) return;
        var next = new TDelegate[Items.Length - 1];
        Array.Copy(Items, 0, next, 0, index);
        Array.Copy(Items, index + 1, next, index, Items.Length - index - 1);
        Items = next;
    }

    public void Clear() => Items = Array.Empty<TDelegate>();

    public ListenerSet<TDelegate> Copy() => new() { Items = Items };
}
