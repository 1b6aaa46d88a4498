using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A volume slider for its object's own sound: 0 silences it, 1 plays it at full volume.</summary>
public sealed class VolumeMixture : Component
{
    public Slider sLIDE;

    protected override void Start()
    {
        if (sLIDE == null) return;
        sLIDE.Min = 0f;
        sLIDE.Max = 1f;
    }

    public void Onex()
    {
        var source = GetComponent<AudioSource>();
        if (source != null && sLIDE != null) source.Volume = sLIDE.Value;
    }
}
