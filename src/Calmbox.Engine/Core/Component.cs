namespace Calmbox.Engine;

/// <summary>
/// Behaviour attached to a scene object. Call order for each component:
/// Awake (once, when its object is first active in a running scene; in a newly loaded scene every
/// object exists before any Awake), OnEnable, Start (once, at the start of the first frame it is
/// enabled), then every frame FixedUpdate (per 0.02 s physics step), Update, LateUpdate; OnDisable when
/// it or its object is switched off; OnDestroy last. Sequences started here end with the object.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; }
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public Game Game => GameObject.Scene?.Game;
    public GameTime Time => Game.Time;
    public Input Input => Game.Input;
    public Log Log => Game.Log;
    public Preferences Prefs => Game.Prefs;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Finishing;

    /// <summary>Disabled components get no frame calls, events or Start; toggling calls OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Scene?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsEnabledAndAwake && GameObject.ActiveInHierarchy;

    /// <summary>As <see cref="IsActiveAndEnabled"/> for a component whose object is known to be active.</summary>
    internal bool IsEnabledAndAwake => _enabled && !IsDestroyed && Awoken;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a fresh clone before it wakes, to drop runtime state copied from the original.</summary>
    protected internal virtual void OnCloned() { }

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence owned by this component; it stops when the object is disabled or destroyed.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine)
    {
        if (Scene == null) throw new InvalidOperationException("Sequences run only in a scene.");
        return Scene.Sequences.Start(this, routine);
    }

    public void StopSequence(Sequence sequence) => sequence?.Stop();
    public void StopAllSequences() => Scene?.Sequences.StopAll(this);

    /// <summary>Calls a method by name after a delay, like a scene event would.</summary>
    public void Invoke(string methodName, float delaySeconds) => StartSequence(InvokeLater(methodName, delaySeconds));

    private IEnumerator<Wait> InvokeLater(string methodName, float delay)
    {
        yield return Wait.Seconds(delay);
        MessageInvoker.Invoke(this, methodName, null);
    }

    /// <summary>Destroys an object or component at the end of this frame, or after a delay in seconds.</summary>
    public void Destroy(EngineObject target, float delaySeconds = 0f) => Scene?.Destroy(target, delaySeconds);

    public GameObject Instantiate(GameObject template) => Scene.Instantiate(template);
    public GameObject Instantiate(GameObject template, Transform parent) => Scene.Instantiate(template, parent);
    public GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent = null) =>
        Scene.Instantiate(template, position, rotation, parent);

    internal Component CloneForObject(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = owner;
        copy.Awoken = copy.Started = copy.EnabledCalled = copy.Finishing = false;
        copy.IsDestroyed = false;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
