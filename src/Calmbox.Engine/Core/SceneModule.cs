namespace Calmbox.Engine;

/// <summary>
/// A per-scene service (physics world, tweens, UI, particles...), created on first use through
/// <see cref="Scene.GetModule{T}"/> and disposed with its scene. Hooks run in creation order.
/// </summary>
public abstract class SceneModule
{
    public Scene Scene { get; internal set; }
    public Game Game => Scene.Game;

    /// <summary>Called once when the module is created.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>One physics step of <see cref="GameTime.FixedStep"/>, after every component's FixedUpdate.</summary>
    protected internal virtual void OnFixedStep(float dt) { }

    /// <summary>Once per frame after Update and the timed sequences, before LateUpdate (tweens, particles).</summary>
    protected internal virtual void OnFrame(float dt) { }

    /// <summary>Once per frame after LateUpdate.</summary>
    protected internal virtual void OnLateFrame(float dt) { }

    /// <summary>The scene is being unloaded.</summary>
    protected internal virtual void OnUnload() { }
}
