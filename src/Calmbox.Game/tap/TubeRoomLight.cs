using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Lets the room's light follow the tube while it flickers into life: the switch lifts the dark veil at once,
/// so a second veil on this object darkens the room again whenever the tube's picture is off or dim.
/// </summary>
public sealed class TubeRoomLight : Component
{
    public SpriteRenderer Tube;
    public string OffPicture, DimPicture;
    public float DarkAlpha = 0.86f;

    private SpriteRenderer _veil;
    private Transform _overlay;
    private bool _wasOn;
    private Sprite _warming; // the picture the tube showed as it was switched on, until its flicker takes over

    protected override void Start()
    {
        _veil = GetComponent<SpriteRenderer>();
        _overlay = Scene.Find(Switch.OverlayName)?.Transform;
    }

    protected override void LateUpdate()
    {
        if (_veil == null || Tube?.Sprite == null || _overlay == null) return;
        bool switchedOn = _overlay.LocalScale.X == 0f;
        if (switchedOn && !_wasOn) _warming = Tube.Sprite;
        _wasOn = switchedOn;
        if (_warming != null && !ReferenceEquals(_warming, Tube.Sprite)) _warming = null;
        string showing = Tube.Sprite.TextureKey;
        float dark = !switchedOn ? 0f
            : _warming != null || showing == OffPicture ? DarkAlpha
            : showing == DimPicture ? DarkAlpha * 0.55f : 0f;
        _veil.Color = _veil.Color.WithAlpha(dark);
    }
}
