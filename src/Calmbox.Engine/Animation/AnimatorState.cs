namespace Calmbox.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>: a named stretch of time that loops or ends, optionally
/// moving on to <see cref="Next"/>, sending <see cref="EndMessage"/> and driving properties through
/// <see cref="Sampler"/>. States are configuration and are shared by clones of the animator's object.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float duration, string next, bool loop)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
        Next = next;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; set; }

    /// <summary>The state entered when this one (not looping) ends; null stays on the last frame.</summary>
    public string Next { get; set; }

    public bool Loop { get; set; }

    /// <summary>Method name sent to the animator's object (<see cref="GameObject.SendMessage"/>) when the state ends.</summary>
    public string EndMessage { get; set; }

    /// <summary>
    /// Called on entering the state and every frame it plays, with the animator and the normalized time
    /// (0..1). It gets the animator rather than capturing objects, so a cloned object animates itself.
    /// </summary>
    public Action<Animator, float> Sampler { get; set; }

    public AnimatorState SendsOnEnd(string message)
    {
        EndMessage = message;
        return this;
    }

    public AnimatorState Samples(Action<Animator, float> sampler)
    {
        Sampler = sampler;
        return this;
    }
}
