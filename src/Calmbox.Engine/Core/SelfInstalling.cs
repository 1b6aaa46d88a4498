namespace Calmbox.Engine;

/// <summary>
/// A component that keeps the one live instance of its type in a static slot. When it wakes while
/// another instance is still live, it destroys its own object, so a scene that is loaded again
/// (or a kept object meeting a new copy) leaves exactly one.
/// </summary>
public abstract class SelfInstalling<T> : Component where T : SelfInstalling<T>
{
    private static T _instance;

    /// <summary>The live instance, or null when none is (destroyed instances read as null).</summary>
    public static T Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>True when this component won the slot on Awake.</summary>
    protected bool IsInstalled => ReferenceEquals(_instance, this);

    protected internal override void Awake()
    {
        if (Instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(GameObject);
            return;
        }
        _instance = (T)this;
        Installed();
    }

    /// <summary>Runs once when this component becomes the live instance (its Awake).</summary>
    protected virtual void Installed() { }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
