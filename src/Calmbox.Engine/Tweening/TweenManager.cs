namespace Calmbox.Engine;

/// <summary>
/// Runs a scene's tweens once per frame with scaled game time (a time scale of 0 holds them), in the
/// order they were created. Each frame it first lets every new tween replace older ones of the same owner
/// and property, then advances every playing tween that was not created in this frame, then drops the
/// finished and killed ones. Members of a <see cref="TweenSequence"/> are driven by their sequence.
/// Tweens keep running while their owner is inactive, and all of them end with the scene.
/// </summary>
public sealed class TweenManager : SceneModule
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Random source of shakes, fixed-seeded so a scene replays the same way.</summary>
    public Random Random { get; } = new(7411);

    /// <summary>Tweens the manager is running (sequence members not counted).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (IsRunning(t)) n++;
            return n;
        }
    }

    /// <summary>True when a tween (or sequence) owned by this object is running.</summary>
    public bool IsTweening(GameObject owner)
    {
        foreach (var t in _tweens)
            if (t.Owner == (object)owner && IsRunning(t)) return true;
        return false;
    }

    /// <summary>Kills every tween and sequence owned by the object; with completion they jump to their ends first.</summary>
    public void KillAll(GameObject owner, bool complete = false)
    {
        // Completion actions may start new tweens; those are not part of this kill.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
            if (_tweens[i].Owner == (object)owner && IsRunning(_tweens[i])) _tweens[i].Kill(complete);
    }

    public void PauseAll(GameObject owner) => SetPaused(owner, true);
    public void PlayAll(GameObject owner) => SetPaused(owner, false);

    private void SetPaused(GameObject owner, bool paused)
    {
        foreach (var t in _tweens)
            if (t.Owner == (object)owner && IsRunning(t))
            {
                if (paused) t.Pause();
                else t.Play();
            }
    }

    internal void Add(Tween tween)
    {
        tween.CreatedFrame = Game.Time.FrameCount;
        tween.InManager = true;
        _tweens.Add(tween);
    }

    protected internal override void OnFrame(float dt)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++) Claim(i);
        int frame = Game.Time.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (IsRunning(t) && !t.IsPaused && t.CreatedFrame != frame) Step(t, dt);
        }
        Compact();
    }

    protected internal override void OnUnload()
    {
        foreach (var t in _tweens) t.Kill();
        _tweens.Clear();
    }

    private static bool IsRunning(Tween t) => t.IsActive && t.Parent == null;

    private void Claim(int index)
    {
        var t = _tweens[index];
        if (t.Claimed || !IsRunning(t)) return;
        t.Claimed = true;
        if (t.Property == null) return;
        for (int i = 0; i < index; i++)
        {
            var old = _tweens[i];
            if (old.Owner != (object)t.Owner || old.Property != t.Property || !IsRunning(old)) continue;
            t.TakeOver(old);
            old.Kill();
        }
    }

    private void Step(Tween t, float dt)
    {
        try
        {
            t.Advance(dt);
        }
        catch (Exception e) when (!Game.RethrowErrors)
        {
            Game.Log.Write($"Error in a tween on \"{t.Owner.Name}\": {e.GetType().Name}: {e.Message}");
            t.Kill();
        }
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Owner.IsDestroyed) t.Kill();
            if (IsRunning(t)) _tweens[kept++] = t;
            else t.InManager = false;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
