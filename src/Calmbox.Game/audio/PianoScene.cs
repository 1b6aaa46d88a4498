using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "pianoScene": a two-octave keyboard from C4 to B5 in a lacquered case. Pressing a key sinks it into the shade of
/// its neighbours and plays its note, which floats up from the case as a little note; sliding across the keys with
/// the button held plays each key in turn. A hint asks for the first key.
/// </summary>
[SceneBuilder(Name)]
public static class PianoScene
{
    public const string Name = "pianoScene";
    public const int LowestNote = 60, Octaves = 2;
    public const string HintName = "Hint";
    // Fourteen white keys and the case's rim fit the narrowest picture.
    private const float WhiteWidth = 0.42f, KeyLength = 3.4f;
    private static readonly int[] WhiteSteps = [0, 2, 4, 5, 7, 9, 11];
    /// <summary>
    /// Each entry less one must be in WhiteSteps, or the lookup in Build gives -1 and the key lands
    /// in the wrong place.
    /// </summary>
    private static readonly int[] BlackSteps = [1, 3, 6, 8, 10];

    public static void Build(Scene scene)
    {
        // The notes ring out for seconds and take a while to make: make them side by side while the rest is built.
        var notes = Task.Run(() => Parallel.For(LowestNote, LowestNote + 12 * Octaves, midi => Note(midi)));
        var canvas = DrawingStage.Create(scene, Color.Hex("#3B2A4F"), Color.Hex("#1B1326"));
        ToyHint.On(ToyUi.Label(canvas, HintName, "Press a key to play", UiAnchor.Bottom, new Vector2(0, 150), new Vector2(420, 50), 30, Color.White).GameObject);
        var caseTop = scene.Create("Case").At(0, 0.1f, 0.5f).AddComponent<SpriteRenderer>();
        caseTop.Sprite = ToyPaint.Sprite("audio/piano-case", 256, 160, new Vector2(6.3f, 4.6f), p =>
        {
            var body = Shape.RoundedRect(4, 4, 248, 152, 18);
            ToyPaint.Shadow(p, body, 8);
            p.Fill(body, Paint.Vertical(4, 156, Color.Hex("#5A2E3C"), Color.Hex("#2A121B")));
            p.Fill(Shape.RoundedRect(10, 10, 236, 14, 6), Color.White.WithAlpha(0.12f));
        });
        caseTop.SortingOrder = -1;
        // Two notes resting over the case bob gently, each at its own pace, so the piano waits alive.
        for (int i = 0; i < 2; i++)
        {
            var resting = DrawingStage.Picture(scene, "Resting note", InstrumentArt.Note(new Vector2(0.36f, 0.48f)), i == 0 ? -1.3f : 2.2f, 2.75f + 0.2f * i, 5);
            resting.Color = Color.White.WithAlpha(0.55f);
            resting.Transform.TweenPositionY(3.0f + 0.2f * i, 1.7f + 0.6f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        notes.Wait();
        var keyboard = scene.Create("Keyboard").At(0, -0.2f);
        int whites = WhiteSteps.Length * Octaves;
        float left = -(whites - 1) * WhiteWidth / 2f;
        for (int octave = 0; octave < Octaves; octave++)
        {
            for (int w = 0; w < WhiteSteps.Length; w++)
            {
                int index = octave * WhiteSteps.Length + w;
                AddKey(keyboard, LowestNote + octave * 12 + WhiteSteps[w], new Vector3(left + index * WhiteWidth, 0, 0), false);
            }
            foreach (int step in BlackSteps)
            {
                // A black key sits between the white keys either side of it.
                int below = Array.IndexOf(WhiteSteps, step - 1) + octave * WhiteSteps.Length;
                AddKey(keyboard, LowestNote + octave * 12 + step, new Vector3(left + (below + 0.5f) * WhiteWidth, KeyLength * 0.2f, -0.2f), true);
            }
        }
    }

    private static void AddKey(GameObject keyboard, int midi, Vector3 at, bool black)
    {
        var key = keyboard.CreateChild($"Key {midi}").At(at.X, at.Y, at.Z);
        var size = black ? new Vector2(WhiteWidth * 0.62f, KeyLength * 0.6f) : new Vector2(WhiteWidth - 0.03f, KeyLength);
        var picture = key.AddComponent<SpriteRenderer>();
        picture.Sprite = InstrumentArt.Key(black, size);
        picture.SortingOrder = black ? 3 : 1;
        // A white key answers across the thin gap to its neighbour too, so no press between two keys goes unheard.
        key.AddComponent<BoxCollider2D>().Size = black ? size : new Vector2(WhiteWidth, KeyLength);
        // The neighbours' shade falling over a key pressed down below them, shown while it is down.
        var shade = key.CreateChild(PianoKeyScript.ShadeName).At(0, size.Y / 2f - 0.25f, -0.01f).AddComponent<SpriteRenderer>();
        shade.Sprite = InstrumentArt.KeyShade(new Vector2(size.X, 0.5f));
        shade.SortingOrder = picture.SortingOrder + 1;
        shade.Color = Color.White.WithAlpha(0f);
        var note = key.AddComponent<AudioSource>();
        note.Clip = Note(midi);
        key.AddComponent<PianoKeyScript>().midiNote = midi;
    }

    private static AudioClip Note(int midi) => Synth.Note(Synth.NoteFrequency(midi), Instrument.Piano, 1.6f);
}
