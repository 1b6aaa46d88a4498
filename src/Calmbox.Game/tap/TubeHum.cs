using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The lit tube's faint hum: its looping source plays while the dark overlay "bg-black" is hidden.</summary>
public sealed class TubeHum : Component
{
    private AudioSource _hum;
    private Transform _overlay;

    protected override void Start()
    {
        _hum = GetComponent<AudioSource>();
        _overlay = Scene.Find(Switch.OverlayName)?.Transform;
    }

    protected override void Update()
    {
        if (_hum == null || _overlay == null) return;
        bool lit = _overlay.LocalScale.X == 0f;
        if (lit && !_hum.IsPlaying) _hum.Play();
        else if (!lit && _hum.IsPlaying) _hum.Stop();
    }
}
