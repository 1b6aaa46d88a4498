using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A piano key: pressing it, or sliding onto it with the button held, sinks it a little, darkens it and plays
/// its note on its own audio source; it comes back up when the finger leaves or lifts.
/// </summary>
public sealed class PianoKeyScript : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public const float Sink = 0.06f;

    public int midiNote = 60;
    public bool IsDown { get; private set; }

    private Vector3 _rest;
    private Color _colour;
    private SpriteRenderer _picture;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _picture = GetComponentInChildren<SpriteRenderer>();
        _colour = _picture?.Color ?? Color.White;
    }

    public void OnPointerDown(PointerEventData e) => Strike();

    public void OnPointerEnter(PointerEventData e)
    {
        if (Input.GetButton("Fire1")) Strike();
    }

    public void OnPointerExit(PointerEventData e) => Lift();

    public void OnPointerUp(PointerEventData e) => Lift();

    public void Strike()
    {
        GetComponent<AudioSource>()?.Play();
        IsDown = true;
        Transform.LocalPosition = _rest - new Vector3(0, Sink, 0);
        if (_picture != null) _picture.Color = ToyPaint.Darken(_colour, 0.18f);
    }

    private void Lift()
    {
        if (!IsDown) return;
        IsDown = false;
        Transform.LocalPosition = _rest;
        if (_picture != null) _picture.Color = _colour;
    }

    // The finger sliding off the keyboard lifts the key it left on, too.
    protected override void Update()
    {
        if (IsDown && !Input.GetButton("Fire1")) Lift();
    }
}
