namespace Calmbox.Engine;

/// <summary>
/// A control's event (a click): listeners run in the order they were added. A listener added or removed
/// during <see cref="Invoke"/> takes effect from the next invocation. A cloned control gets its own event
/// that starts with the template's listeners.
/// </summary>
public sealed class UiEvent
{
    private ListenerSet<Action> _listeners = new();

    public int ListenerCount => _listeners.Items.Length;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.Items) listener();
    }

    internal UiEvent Copy() => new() { _listeners = _listeners.Copy() };
}
