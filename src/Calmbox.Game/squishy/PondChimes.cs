using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The lotus pond's voice while a finger rests on the water: a drip as it touches, then soft bell notes of a
/// pentatonic scale at a calm pace for as long as it is held. The first touch puts the hint away.
/// </summary>
public sealed class PondChimes : Component
{
    public const float Interval = 0.45f;
    private static readonly int[] Scale = { 67, 69, 72, 74, 76, 79, 81 };

    public AudioSource Drip;
    private AudioSource _bells;
    private AudioClip[] _notes;
    private float _wait;
    private int _last;

    protected override void Start()
    {
        _bells = GetComponent<AudioSource>();
        _notes = Array.ConvertAll(Scale, n => Synth.Note(Synth.NoteFrequency(n), Instrument.Bell, 2.5f));
    }

    protected override void Update()
    {
        if (!Input.GetButton("Fire1") || !OnWater()) { _wait = 0f; return; }
        if (Input.GetButtonDown("Fire1"))
        {
            Drip?.Play();
            ToyHint.Done(Scene);
        }
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = Interval;
        // A step or two up or down the scale, so a long hold wanders like a melody.
        _last = Math.Clamp(_last + GameRandom.Range(-2, 3), 0, _notes.Length - 1);
        _bells.PlayOneShot(_notes[_last], 0.8f);
    }

    private bool OnWater()
    {
        var camera = Scene.MainCamera;
        return camera != null && Scene.Physics3D().Raycast(camera.ScreenPointToRay(Input.PointerPosition), out _, 100f);
    }
}
