namespace Calmbox.Engine;

/// <summary>
/// Turns the set of touching collider pairs seen after each physics step into enter, stay and exit
/// events. A pair that vanishes because a collider was disabled or destroyed exits like any other.
/// Pairs are kept in the order they were seen, so delivery order repeats from run to run.
/// </summary>
internal sealed class ContactTracker<TCollider, TInfo> where TCollider : class, IContactParty
{
    private Dictionary<(TCollider A, TCollider B), TInfo> _previous = new();
    private Dictionary<(TCollider A, TCollider B), TInfo> _current = new();
    private readonly List<(TCollider A, TCollider B, TInfo Info)> _entered = new(), _stayed = new(), _exited = new();

    /// <summary>Starts collecting the pairs touching after this step.</summary>
    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Records a touching pair; the info must describe it from <paramref name="a"/>'s side.</summary>
    /// <returns>False when the pair was already recorded this step.</returns>
    public bool Touch(TCollider a, TCollider b, TInfo info, Func<TInfo, TInfo> flip = null)
    {
        if (a.Serial > b.Serial)
        {
            (a, b) = (b, a);
            if (flip != null) info = flip(info);
        }
        return _current.TryAdd((a, b), info);
    }

    /// <summary>
    /// Delivers this step's events: enters, then stays, then exits. Each side hears about the other;
    /// handlers may enable, disable or destroy colliders, which takes effect from the next step.
    /// </summary>
    public void Deliver<TArg, TEnter, TStay, TExit>(
        Func<TCollider, TCollider, TInfo, bool, TArg> argFor,
        Action<TEnter, TArg> enter, Action<TStay, TArg> stay, Action<TExit, TArg> exit)
        where TEnter : class where TStay : class where TExit : class
    {
        _entered.Clear();
        _stayed.Clear();
        _exited.Clear();
        foreach (var (pair, info) in _current)
            (_previous.ContainsKey(pair) ? _stayed : _entered).Add((pair.A, pair.B, info));
        foreach (var (pair, info) in _previous)
            if (!_current.ContainsKey(pair)) _exited.Add((pair.A, pair.B, info));
        Send(_entered, argFor, enter);
        Send(_stayed, argFor, stay);
        Send(_exited, argFor, exit);
    }

    private static void Send<TArg, THandler>(List<(TCollider A, TCollider B, TInfo Info)> pairs,
        Func<TCollider, TCollider, TInfo, bool, TArg> argFor, Action<THandler, TArg> call) where THandler : class
    {
        foreach (var (a, b, info) in pairs)
        {
            PhysicsEvents.Send(a, () => argFor(a, b, info, true), call);
            PhysicsEvents.Send(b, () => argFor(b, a, info, false), call);
        }
    }

    /// <summary>Forgets every pair that involves a collider (used when a world is torn down).</summary>
    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
    }
}
