namespace Calmbox.Engine;

/// <summary>A control's event with a value (a slider's new value, an input's text); same contract as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private ListenerSet<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Items.Length;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Items) listener(value);
    }

    internal UiEvent<T> Copy() => new() { _listeners = _listeners.Copy() };
}
