using System.Collections.Concurrent;
using System.Reflection;

namespace Calmbox.Engine;

/// <summary>
/// The awake components of a scene that have per-frame code, one list per frame call, each in the order
/// the components woke. Most components (renderers, colliders, labels) have none: calling every one of
/// them three times a frame was most of a step in a scene of many sprites.
/// </summary>
internal sealed class FrameCallers
{
    [Flags]
    private enum Calls { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4 }

    private static readonly ConcurrentDictionary<Type, Calls> CallsByType = new();

    private readonly List<Component> _update = new(), _lateUpdate = new(), _fixedUpdate = new();

    public List<Component> Update => _update;
    public List<Component> LateUpdate => _lateUpdate;
    public List<Component> FixedUpdate => _fixedUpdate;

    public void Add(Component c)
    {
        var calls = CallsOf(c.GetType());
        if ((calls & Calls.Update) != 0) _update.Add(c);
        if ((calls & Calls.LateUpdate) != 0) _lateUpdate.Add(c);
        if ((calls & Calls.FixedUpdate) != 0) _fixedUpdate.Add(c);
    }

    /// <summary>Takes a component out; true when it was in any list.</summary>
    public bool Remove(Component c)
    {
        var calls = CallsOf(c.GetType());
        bool removed = false;
        if ((calls & Calls.Update) != 0) removed |= _update.Remove(c);
        if ((calls & Calls.LateUpdate) != 0) removed |= _lateUpdate.Remove(c);
        if ((calls & Calls.FixedUpdate) != 0) removed |= _fixedUpdate.Remove(c);
        return removed;
    }

    private static Calls CallsOf(Type type) => CallsByType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.Update)) ? Calls.Update : Calls.None)
        | (Overrides(t, nameof(Component.LateUpdate)) ? Calls.LateUpdate : Calls.None)
        | (Overrides(t, nameof(Component.FixedUpdate)) ? Calls.FixedUpdate : Calls.None));

    /// <summary>Whether a type or one of its bases between it and Component overrides the named frame call.</summary>
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, declared, Type.EmptyTypes);
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
