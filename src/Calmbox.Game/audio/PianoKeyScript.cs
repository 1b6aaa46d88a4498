using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A piano key: pressing it, or sliding onto it with the button held, sinks it a little, darkens it, shades its far
/// end and plays its note on its own audio source (once, however many ways the press reaches it on one frame), and
/// a little note floats up from it; it comes back up when the finger leaves or lifts.
/// </summary>
public sealed class PianoKeyScript : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public const float Sink = 0.06f;
    public const string ShadeName = "Shade", NoteName = "Note";
    private const float NoteRise = 1.3f, NoteSeconds = 1.1f;

    public int midiNote = 60;
    public bool IsDown { get; private set; }

    private Vector3 _rest;
    private Color _colour;
    private SpriteRenderer _picture, _shade;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _picture = GetComponent<SpriteRenderer>();
        _colour = _picture?.Color ?? Color.White;
        _shade = Transform.Find(ShadeName)?.GameObject.GetComponent<SpriteRenderer>();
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
        if (IsDown && _struckOnFrame == Time.FrameCount) return;
        _struckOnFrame = Time.FrameCount;
        GetComponent<AudioSource>()?.Play();
        ToyHint.Done(Scene);
        FloatNote();
        IsDown = true;
        Transform.LocalPosition = _rest - new Vector3(0, Sink, 0);
        if (_picture != null) _picture.Color = ToyPaint.Darken(_colour, 0.18f);
        if (_shade != null) _shade.Color = Color.White;
    }

    private int _struckOnFrame = -1;

    private void Lift()
    {
        if (!IsDown) return;
        IsDown = false;
        Transform.LocalPosition = _rest;
        if (_picture != null) _picture.Color = _colour;
        if (_shade != null) _shade.Color = Color.White.WithAlpha(0f);
    }

    // A little note rises from the case above the key and fades.
    private void FloatNote()
    {
        var from = Transform.Position + new Vector3(0, 2.3f, -0.5f);
        var note = Scene.Create(NoteName).At(from.X, from.Y, from.Z);
        var picture = note.AddComponent<SpriteRenderer>();
        picture.Sprite = InstrumentArt.Note(new Vector2(0.36f, 0.48f));
        picture.SortingOrder = 6;
        note.Transform.TweenPositionY(from.Y + NoteRise, NoteSeconds).SetEase(Ease.OutSine);
        picture.TweenAlpha(0f, NoteSeconds).SetEase(Ease.InQuad);
        Destroy(note, NoteSeconds);
    }

    // The finger sliding off the keyboard lifts the key it left on, too.
    protected override void Update()
    {
        if (IsDown && !Input.GetButton("Fire1")) Lift();
    }
}
