namespace Calmbox.Engine;

/// <summary>One ad of one format at one network: loading for a delay, then ready until shown.</summary>
internal sealed class AdSlot
{
    private float _wait = -1f;

    public bool IsReady { get; private set; }

    public void Load(float delay)
    {
        IsReady = false;
        _wait = delay;
    }

    public void Advance(float seconds)
    {
        if (_wait < 0) return;
        _wait -= seconds;
        if (_wait <= 0)
        {
            _wait = -1f;
            IsReady = true;
        }
    }

    /// <summary>Hands out the loaded ad; false if none was loaded.</summary>
    public bool Take()
    {
        if (!IsReady) return false;
        IsReady = false;
        return true;
    }
}
