using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// The live objects of one loaded scene and everything they run: components, timed sequences and
/// per-scene modules. Structural changes (destroys, scene switches) land at frame boundaries.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _objects = new();
    private readonly FrameCallers _live = new();
    private readonly List<Component> _scratch = new();
    private readonly List<Component> _toStart = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(EngineObject target, double at)> _delayedDestroys = new();
    private readonly List<SceneModule> _modules = new();
    private readonly Dictionary<Type, SceneModule> _moduleByType = new();
    private float _fixedAccumulator;

    internal Scene(Game game, string name, int buildIndex)
    {
        Game = game;
        Name = name;
        BuildIndex = buildIndex;
        Sequences = new SequenceRunner(game.Time);
        Pointer = new PointerDispatcher(this);
        GetModule<KeyboardFocus>(); // every scene can be played from the keyboard
    }

    public Game Game { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public SequenceRunner Sequences { get; }
    public PointerDispatcher Pointer { get; }
    public bool IsLoaded { get; private set; }
    internal bool IsBuilding { get; private set; } = true;

    public IReadOnlyList<GameObject> RootObjects => _roots;
    public IReadOnlyList<GameObject> AllObjects => _objects;

    /// <summary>
    /// How many objects have joined this scene so far (made here or moved in); it only grows, so a frame that
    /// raised it made something even when another object went in the same frame.
    /// </summary>
    public int JoinedCount { get; private set; }
    public IReadOnlyList<SceneModule> Modules => _modules;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera MainCamera
    {
        get
        {
            Camera first = null;
            foreach (var o in _objects)
            {
                if (!o.ActiveInHierarchy) continue;
                var cam = o.GetComponent<Camera>();
                if (cam == null || !cam.Enabled) continue;
                if (o.Tag == "MainCamera") return cam;
                first ??= cam;
            }
            return first;
        }
    }

    // ---- Objects ----

    /// <summary>Creates an object in this scene, optionally under a parent.</summary>
    public GameObject Create(string name, GameObject parent = null)
    {
        if (parent != null) return parent.CreateChild(name);
        var go = new GameObject(name, this);
        Register(go);
        return go;
    }

    internal void Register(GameObject go)
    {
        JoinedCount++;
        _objects.Add(go);
        if (go.Transform.Parent == null) _roots.Add(go);
    }

    internal void OnParentChanged(GameObject go)
    {
        bool isRoot = go.Transform.Parent == null;
        bool listed = _roots.Contains(go);
        if (isRoot && !listed) _roots.Add(go);
        else if (!isRoot && listed) _roots.Remove(go);
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    /// <summary>The first active object with exactly this name, or null.</summary>
    public GameObject Find(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.Split('/', 2);
            foreach (var r in _roots)
                if (r.Name == parts[0] && r.ActiveInHierarchy)
                    return r.Transform.Find(parts[1]) is { } t && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
            return null;
        }
        foreach (var o in _objects)
            if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>Like <see cref="Find"/> but also returns inactive objects.</summary>
    public GameObject FindIncludingInactive(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    public GameObject FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag) =>
        _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed).ToList();

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    // ---- Cloning ----

    public GameObject Instantiate(GameObject template) => Instantiate(template, null);

    /// <summary>
    /// Clones a template (or a live object) with its children and component values. Under a parent the clone
    /// takes the original's local pose; without one it stands where the original stands in the world.
    /// </summary>
    public GameObject Instantiate(GameObject template, Transform parent)
    {
        var clone = ObjectCloner.Clone(template, this);
        if (parent != null) clone.Transform.SetParent(parent, false);
        else if (template.Transform.Parent != null)
            clone.Transform.SetPositionAndRotation(template.Transform.Position, template.Transform.Rotation);
        Wake(clone);
        return clone;
    }

    /// <summary>Clones a template (with children and component values) at a world pose, optionally under a parent.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform parent = null)
    {
        var clone = ObjectCloner.Clone(template, this);
        if (parent != null) clone.Transform.SetParent(parent, false);
        clone.Transform.Position = position;
        clone.Transform.Rotation = rotation;
        Wake(clone);
        return clone;
    }

    // ---- Destroying ----

    /// <summary>Destroys an object (with its children) or a component at the end of this frame, or after a delay.</summary>
    public void Destroy(EngineObject target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((target, Game.Time.PreciseTime + delaySeconds));
            return;
        }
        if (target is GameObject go) { if (!_destroyQueue.Contains(go)) _destroyQueue.Add(go); }
        else if (target is Component c) { if (!_componentDestroyQueue.Contains(c)) _componentDestroyQueue.Add(c); }
    }

    /// <summary>Destroys at once. Prefer <see cref="Destroy"/> inside frame callbacks.</summary>
    public void DestroyImmediate(EngineObject target)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is GameObject go) DestroyObjectNow(go);
        else if (target is Component c) DestroyComponentNow(c);
    }

    private void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var all = ScratchList<GameObject>.Rent();
        go.CollectSelfAndDescendants(all);
        foreach (var d in all)
        {
            Sequences.StopAllOf(d);
            var components = ScratchList<Component>.RentCopyOf(d.Components);
            foreach (var c in components) FinishComponent(c);
            ScratchList<Component>.Return(components);
            d.IsDestroyed = true;
            _objects.Remove(d);
            _roots.Remove(d);
        }
        ScratchList<GameObject>.Return(all);
        go.Transform.DetachFromParent();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        FinishComponent(c);
        c.GameObject.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        // A hook that destroys its own object (or component) again reaches here a second time.
        if (c.IsDestroyed || c.Finishing) return;
        c.Finishing = true;
        Sequences.StopAll(c);
        if (c.EnabledCalled) { c.EnabledCalled = false; Safe(c, static x => x.OnDisable()); }
        if (c.Awoken) Safe(c, static x => x.OnDestroy());
        c.IsDestroyed = true;
        _live.Remove(c);
        _toStart.Remove(c);
    }

    // ---- Lifecycle ----

    internal void OnComponentAdded(Component c)
    {
        if (IsBuilding) return;
        if (c.GameObject.ActiveInHierarchy) WakeComponent(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // While building, only kept objects are awake; switching one on waits for the build's end like
        // everything else, switching one off takes effect at once.
        if (!c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledCalled)
        {
            if (IsBuilding) return;
            c.EnabledCalled = true;
            Safe(c, static x => x.OnEnable());
            if (!c.Started && !_toStart.Contains(c)) _toStart.Add(c);
        }
        else if (!c.Enabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Safe(c, static x => x.OnDisable());
        }
    }

    internal void OnActiveChanged(GameObject go, bool becameActive)
    {
        if (becameActive) Wake(go);
        else Sleep(go);
    }

    private void Wake(GameObject go)
    {
        if (IsBuilding || !go.ActiveInHierarchy) return;
        WakeTree(go);
    }

    private void WakeTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = ScratchList<Component>.RentCopyOf(go.Components);
        foreach (var c in components) WakeComponent(c);
        ScratchList<Component>.Return(components);
        var children = ScratchList<Transform>.RentCopyOf(go.Transform.Children);
        foreach (var child in children) WakeTree(child.GameObject);
        ScratchList<Transform>.Return(children);
    }

    private void WakeComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            _live.Add(c);
            Safe(c, static x => x.Awake());
        }
        if (c.Enabled && !c.EnabledCalled && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            Safe(c, static x => x.OnEnable());
        }
        if (!c.Started && !_toStart.Contains(c)) _toStart.Add(c);
    }

    private void Sleep(GameObject go)
    {
        var components = ScratchList<Component>.RentCopyOf(go.Components);
        foreach (var c in components)
            if (c.EnabledCalled) { c.EnabledCalled = false; Safe(c, static x => x.OnDisable()); }
        ScratchList<Component>.Return(components);
        var children = ScratchList<Transform>.RentCopyOf(go.Transform.Children);
        foreach (var child in children)
            if (child.GameObject.ActiveSelf) Sleep(child.GameObject);
        ScratchList<Transform>.Return(children);
    }

    /// <summary>Ends the build step: every object exists, now every active one wakes.</summary>
    internal void FinishBuilding()
    {
        IsBuilding = false;
        IsLoaded = true;
        foreach (var root in _roots.ToArray()) Wake(root);
    }

    internal void Adopt(GameObject persistentRoot, Scene from)
    {
        foreach (var d in persistentRoot.SelfAndDescendants())
        {
            from._objects.Remove(d);
            from._roots.Remove(d);
            d.Scene = this;
            Register(d);
            from.Sequences.MoveTo(Sequences, d);
            for (int i = from._delayedDestroys.Count - 1; i >= 0; i--)
            {
                var target = from._delayedDestroys[i].target;
                if (target != (object)d && (target as Component)?.GameObject != (object)d) continue;
                _delayedDestroys.Add(from._delayedDestroys[i]);
                from._delayedDestroys.RemoveAt(i);
            }
            foreach (var c in d.Components)
            {
                if (from._live.Remove(c)) _live.Add(c);
                if (from._toStart.Remove(c)) _toStart.Add(c);
            }
        }
    }

    // ---- Modules ----

    /// <summary>The scene's module of type T, created on first use.</summary>
    public T GetModule<T>() where T : SceneModule, new()
    {
        if (_moduleByType.TryGetValue(typeof(T), out var m)) return (T)m;
        var module = new T { Scene = this };
        _moduleByType[typeof(T)] = module;
        _modules.Add(module);
        if (module is IPointerPicker picker) Pointer.AddPicker(picker);
        module.OnCreated();
        return module;
    }

    public T TryGetModule<T>() where T : SceneModule =>
        _moduleByType.TryGetValue(typeof(T), out var m) ? (T)m : null;

    // ---- The frame ----

    /// <summary>Runs one frame: Start, physics steps, pointer events, Update, sequences, modules, LateUpdate, end of frame.</summary>
    internal void Tick(float dt)
    {
        RunStarts();
        RunFixedSteps(dt);
        Pointer.Dispatch();
        ForEachLive(_live.Update, static c => c.Update());
        Sequences.Tick();
        for (int i = 0; i < _modules.Count; i++) _modules[i].OnFrame(dt);
        ForEachLive(_live.LateUpdate, static c => c.LateUpdate());
        for (int i = 0; i < _modules.Count; i++) _modules[i].OnLateFrame(dt);
        Sequences.TickEndOfFrame();
        FlushDestroys();
    }

    private void RunStarts()
    {
        // Components woken during a Start run in the same pass, so a frame starts with everyone ready.
        for (int guard = 0; guard < 8 && _toStart.Count > 0; guard++)
        {
            _scratch.Clear();
            _scratch.AddRange(_toStart);
            foreach (var c in _scratch)
            {
                if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                _toStart.Remove(c);
                Safe(c, static x => x.Start());
            }
            _toStart.RemoveAll(static c => c.Started || c.IsDestroyed);
            if (!_toStart.Exists(static c => c.IsActiveAndEnabled)) break;
        }
    }

    private void RunFixedSteps(float dt)
    {
        _fixedAccumulator += dt;
        int steps = 0;
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f)
        {
            if (steps == 5) { _fixedAccumulator = 0; break; } // drop the debt after a long stall
            _fixedAccumulator -= GameTime.FixedStep;
            steps++;
            ForEachLive(_live.FixedUpdate, static c => c.FixedUpdate());
            for (int i = 0; i < _modules.Count; i++) _modules[i].OnFixedStep(GameTime.FixedStep);
        }
    }

    private void ForEachLive(List<Component> live, Action<Component> call)
    {
        _scratch.Clear();
        _scratch.AddRange(live);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            if (c.Started && c.EnabledCalled && !c.IsDestroyed) Safe(c, call);
        }
    }

    private void FlushDestroys()
    {
        double now = Game.Time.PreciseTime;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (now + 1e-4 < at) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            var comps = ScratchList<Component>.RentCopyOf(_componentDestroyQueue);
            _componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            ScratchList<Component>.Return(comps);
            var objs = ScratchList<GameObject>.RentCopyOf(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var go in objs) DestroyObjectNow(go);
            ScratchList<GameObject>.Return(objs);
        }
    }

    internal void Unload()
    {
        foreach (var root in _roots.ToArray()) DestroyObjectNow(root);
        foreach (var m in _modules) m.OnUnload();
        Sequences.Clear();
        IsLoaded = false;
    }

    /// <summary>
    /// Runs a component callback. An exception in one toy component is logged and does not stop the
    /// frame, as on the phone engine; <see cref="Game.RethrowErrors"/> makes tests fail loudly instead.
    /// </summary>
    internal void Safe(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) when (!Game.RethrowErrors) { Report(c, e); }
    }

    /// <summary>Like <see cref="Safe(Component, Action{Component})"/> with an argument, so hot callers can pass a static lambda.</summary>
    internal void Safe<TArg>(Component c, TArg arg, Action<Component, TArg> call)
    {
        try { call(c, arg); }
        catch (Exception e) when (!Game.RethrowErrors) { Report(c, e); }
    }

    private void Report(Component c, Exception e) =>
        Game.Log.Write($"Error in {c.GetType().Name} on \"{c.GameObject?.Name}\": {e.GetType().Name}: {e.Message}");
}
