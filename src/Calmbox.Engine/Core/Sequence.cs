namespace Calmbox.Engine;

/// <summary>A running timed sequence. It ends when its routine finishes, when stopped, or with its owner.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal Wait Current;
    internal double ResumeAt;
    internal int WaitFrame;
    internal bool HasWait;

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
