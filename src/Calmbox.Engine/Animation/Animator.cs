namespace Calmbox.Engine;

/// <summary>
/// A small state machine of timed states. Each Update (when enabled) it first takes at most one
/// transition whose condition holds (a trigger, consumed when taken, and/or a boolean value), checking
/// transitions in the order they were added, then advances the current state by
/// <c>DeltaTime × Speed</c> and samples it. When a state that does not loop runs out it raises
/// <see cref="StateEnded"/>, sends the state's end message to its object, and enters its next state if it
/// has one. Enabling the animator (again) puts it at the start of its default state; parameters are kept.
/// </summary>
public sealed class Animator : Component
{
    private List<AnimatorState> _states = new();
    private List<Transition> _transitions = new();
    private Dictionary<string, bool> _bools = new();
    private HashSet<string> _triggers = new();
    private AnimatorState _current;
    private float _time;
    private bool _ended;

    /// <summary>Playback rate; 0 holds the current frame.</summary>
    public float Speed = 1f;

    /// <summary>The state played when the animator is enabled; the first state added unless set.</summary>
    public string DefaultState;

    /// <summary>Raised with the state's name when a state that does not loop runs out.</summary>
    public event Action<string> StateEnded;

    public string CurrentState => _current?.Name;

    /// <summary>Progress through the current state: 0..1, wrapping on looping states; 1 once ended.</summary>
    public float NormalizedTime => _current == null || _current.Duration <= 0f ? (_ended ? 1f : 0f) : _time / _current.Duration;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Adds a state. The first one added becomes the default and starts playing at once if the animator runs.</summary>
    public AnimatorState AddState(string name, float duration, string next = null, bool loop = false)
    {
        if (FindState(name) != null) throw new ArgumentException($"State \"{name}\" already exists.", nameof(name));
        var state = new AnimatorState(name, duration, next, loop);
        _states.Add(state);
        DefaultState ??= name;
        if (_current == null && IsActiveAndEnabled) Enter(state);
        return state;
    }

    public AnimatorState GetState(string name) => FindState(name);

    /// <summary>
    /// Adds a transition from a state (null: from any other state) to another, taken when the trigger is set
    /// and/or the boolean parameter has the given value.
    /// </summary>
    public void AddTransition(string from, string to, string trigger = null, string whenBool = null, bool isTrue = true)
    {
        if (trigger == null && whenBool == null) throw new ArgumentException("A transition needs a trigger or a boolean.");
        _transitions.Add(new Transition(from, to, trigger, whenBool, isTrue));
    }

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public bool IsInState(string name) => _current?.Name == name;

    /// <summary>Enters a state at once, from its start. An unknown name is logged and ignored.</summary>
    public void Play(string state)
    {
        var s = FindState(state);
        if (s == null) { Log.Write($"Animator on \"{Name}\" has no state \"{state}\""); return; }
        Enter(s);
    }

    protected internal override void OnEnable()
    {
        var s = DefaultState == null ? null : FindState(DefaultState);
        if (s != null) Enter(s);
    }

    protected internal override void Update()
    {
        if (_current == null) return;
        TakeTransition();
        Advance(Time.DeltaTime * Speed);
    }

    protected internal override void OnCloned()
    {
        _bools = new Dictionary<string, bool>(_bools);
        _triggers = new HashSet<string>(_triggers);
        StateEnded = null;
        _current = null;
        _time = 0f;
        _ended = false;
    }

    private void TakeTransition()
    {
        foreach (var t in _transitions)
        {
            if (t.From == null ? t.To == _current.Name : t.From != _current.Name) continue;
            if (t.Trigger != null && !_triggers.Contains(t.Trigger)) continue;
            if (t.Bool != null && GetBool(t.Bool) != t.BoolValue) continue;
            var target = FindState(t.To);
            if (target == null) continue;
            if (t.Trigger != null) _triggers.Remove(t.Trigger);
            Enter(target);
            return;
        }
    }

    private void Advance(float dt)
    {
        if (_ended) return;
        var state = _current;
        _time += dt;
        if (state.Loop)
        {
            if (state.Duration > 0f) _time %= state.Duration;
            state.Sampler?.Invoke(this, NormalizedTime);
            return;
        }
        if (_time < state.Duration - Tween.Tolerance)
        {
            state.Sampler?.Invoke(this, NormalizedTime);
            return;
        }
        _time = state.Duration;
        _ended = true;
        state.Sampler?.Invoke(this, 1f);
        StateEnded?.Invoke(state.Name);
        if (state.EndMessage != null) GameObject.SendMessage(state.EndMessage);
        // A handler may have switched state already; only an untouched ending follows Next.
        if (_current == state && _ended && state.Next != null) Play(state.Next);
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        _time = 0f;
        _ended = false;
        state.Sampler?.Invoke(this, 0f);
    }

    private AnimatorState FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    private sealed record Transition(string From, string To, string Trigger, string Bool, bool BoolValue);
}
