using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A named node of a scene: transform, tag, layer, active flag and components.
/// An object created with <see cref="CreateTemplate"/> belongs to no scene; it is a template that
/// <see cref="Scene.Instantiate(GameObject)"/> clones, and its components never run.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    /// <summary>Creates a template: an object outside every scene, for cloning.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>The scene this object lives in, or null for a template.</summary>
    public Scene Scene { get; internal set; }

    public bool IsTemplate => Scene == null;
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Creates a child object in the same scene (or template) as this one.</summary>
    public GameObject CreateChild(string name)
    {
        var child = new GameObject(name, Scene);
        child.Transform.SetParent(Transform, false);
        Scene?.Register(child);
        return child;
    }

    /// <summary>
    /// Adds a component. In a running scene its Awake and OnEnable run at once (if the object is active);
    /// while a scene is being built they wait until every object of the scene exists.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException("Component already belongs to an object.");
        component.GameObject = this;
        _components.Add(component);
        Scene?.OnComponentAdded(component);
        return component;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or a descendant, depth first.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in Transform.Children)
        {
            var found = c.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Activates or deactivates this object; components below get OnEnable / OnDisable as their state changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool before = ActiveInHierarchy;
        _activeSelf = value;
        if (before != ActiveInHierarchy) Scene?.OnActiveChanged(this, !before);
    }

    /// <summary>
    /// Calls the parameterless (or one-argument) method of that name on every component of this object,
    /// as scene events and animation events do. Missing methods are ignored.
    /// </summary>
    public void SendMessage(string methodName, object argument = null)
    {
        var components = ScratchList<Component>.RentCopyOf(_components);
        try
        {
            foreach (var c in components)
                if (!c.IsDestroyed) MessageInvoker.Invoke(c, methodName, argument);
        }
        finally { ScratchList<Component>.Return(components); }
    }

    /// <summary>
    /// Binds the message's methods on this object's components now (while a scene is built, say), so its first
    /// <see cref="SendMessage"/> in play allocates nothing either.
    /// </summary>
    public void PrepareMessage(string methodName)
    {
        foreach (var c in _components) MessageInvoker.Prepare(c.GetType(), methodName);
    }

    /// <summary>Sends the message to this object and every descendant.</summary>
    public void BroadcastMessage(string methodName, object argument = null)
    {
        SendMessage(methodName, argument);
        foreach (var c in Transform.Children.ToArray()) c.GameObject.BroadcastMessage(methodName, argument);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void AttachClonedComponent(Component c) => _components.Add(c);

    internal GameObject CreateChildNoRegister(string name)
    {
        var child = new GameObject(name, Scene);
        child.Transform.SetParent(Transform, false);
        return child;
    }

    internal void OnParentChanged(bool wasActive)
    {
        Scene?.OnParentChanged(this);
        // Moving under an inactive parent (or out from one) switches the object like SetActive does.
        if (ActiveInHierarchy != wasActive) Scene?.OnActiveChanged(this, !wasActive);
    }

    internal int RootIndex() => Scene?.RootIndexOf(this) ?? 0;

    /// <summary>Adds this object and all below it, parents before children, as <see cref="SelfAndDescendants"/> lists them.</summary>
    internal void CollectSelfAndDescendants(List<GameObject> into)
    {
        into.Add(this);
        foreach (var c in Transform.Children) c.GameObject.CollectSelfAndDescendants(into);
    }

    internal IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in Transform.Children.ToArray())
            foreach (var d in c.GameObject.SelfAndDescendants())
                yield return d;
    }

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    public override string ToString() => $"{Name} ({(IsDestroyed ? "destroyed" : Scene?.Name ?? "template")})";

    /// <summary>Convenience for builders: sets the local position and returns this object.</summary>
    public GameObject At(float x, float y, float z = 0f)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }
}
