namespace Calmbox.Engine;

/// <summary>
/// Turns the set of touching collider pairs seen after each physics step into enter, stay and exit
/// events. A pair that vanishes because a collider was disabled or destroyed exits like any other.
/// Pairs are kept in the order they were seen, so delivery order repeats from run to run.
/// <para>Runs every step, so it allocates little: pair records are recycled, and the event argument
/// made for a side is handed out again while its contact stays unchanged (arguments are immutable, so a
/// resting contact reports the very same one). A contact that moves makes a new argument on each step
/// for each side that listens, which a handler may keep (a 2D one is 48 bytes).</para>
/// </summary>
internal sealed class ContactTracker<TCollider, TInfo, TArg>
    where TCollider : class, IContactParty where TArg : class
{
    private sealed class Pair
    {
        public TCollider A, B;
        public TInfo Info;
        public TArg ForA, ForB; // made on the first delivery that has a listener
    }

    private readonly Func<TCollider, TCollider, TInfo, bool, TArg> _argFor;
    private readonly Func<TInfo, TInfo> _flip;
    private Dictionary<(TCollider A, TCollider B), Pair> _previous = new();
    private Dictionary<(TCollider A, TCollider B), Pair> _current = new();
    private readonly List<Pair> _entered = new(), _stayed = new(), _exited = new();
    private readonly Stack<Pair> _spare = new();

    /// <param name="argFor">Makes the event argument for one side: (self, other, info from A's side, self is A).</param>
    /// <param name="flip">Turns an info from one side to the other's; null when the info has no side.</param>
    public ContactTracker(Func<TCollider, TCollider, TInfo, bool, TArg> argFor, Func<TInfo, TInfo> flip = null)
    {
        _argFor = argFor;
        _flip = flip;
    }

    /// <summary>Starts collecting the pairs touching after this step.</summary>
    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Records a touching pair; the info must describe it from <paramref name="a"/>'s side.</summary>
    /// <returns>False when the pair was already recorded this step.</returns>
    public bool Touch(TCollider a, TCollider b, TInfo info)
    {
        if (a.Serial > b.Serial)
        {
            (a, b) = (b, a);
            if (_flip != null) info = _flip(info);
        }
        var key = (a, b);
        if (_current.ContainsKey(key)) return false;
        if (!_previous.TryGetValue(key, out var pair)) pair = Rent(a, b);
        else if (!EqualityComparer<TInfo>.Default.Equals(pair.Info, info)) pair.ForA = pair.ForB = null; // they describe the old contact
        pair.Info = info;
        _current.Add(key, pair);
        return true;
    }

    /// <summary>
    /// Delivers this step's events: enters, then stays, then exits. Each side hears about the other;
    /// handlers may enable, disable or destroy colliders, which takes effect from the next step.
    /// </summary>
    public void Deliver<TEnter, TStay, TExit>(Action<TEnter, TArg> enter, Action<TStay, TArg> stay, Action<TExit, TArg> exit)
        where TEnter : class where TStay : class where TExit : class
    {
        _entered.Clear();
        _stayed.Clear();
        _exited.Clear();
        foreach (var (key, pair) in _current)
            (_previous.ContainsKey(key) ? _stayed : _entered).Add(pair);
        foreach (var (key, pair) in _previous)
            if (!_current.ContainsKey(key)) _exited.Add(pair);
        Send(_entered, enter);
        Send(_stayed, stay);
        Send(_exited, exit);
        foreach (var pair in _exited) Recycle(pair);
        _exited.Clear();
    }

    private void Send<THandler>(List<Pair> pairs, Action<THandler, TArg> call) where THandler : class
    {
        foreach (var pair in pairs)
        {
            if (PhysicsEvents.Listens<THandler>(pair.A))
                PhysicsEvents.Send(pair.A, pair.ForA ??= _argFor(pair.A, pair.B, pair.Info, true), call);
            if (PhysicsEvents.Listens<THandler>(pair.B))
                PhysicsEvents.Send(pair.B, pair.ForB ??= _argFor(pair.B, pair.A, pair.Info, false), call);
        }
    }

    private Pair Rent(TCollider a, TCollider b)
    {
        var pair = _spare.Count > 0 ? _spare.Pop() : new Pair();
        pair.A = a;
        pair.B = b;
        return pair;
    }

    private void Recycle(Pair pair)
    {
        pair.A = pair.B = null;
        pair.ForA = pair.ForB = null;
        pair.Info = default;
        _spare.Push(pair);
    }

    /// <summary>Forgets every pair that involves a collider (used when a world is torn down).</summary>
    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
    }
}
