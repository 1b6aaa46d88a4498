/*
 * Lays the keys out by arithmetic and leaves the playing to components. Build makes the stage and
 * the case, then goes through the octaves, white keys before black, handing AddKey a note number
 * and a position. AddKey gives the key its picture, collider, audio source and PianoKeyScript,
 * which answers the pointer from then on.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "pianoScene": a two-octave keyboard from C4 to B5 in a lacquered case. Pressing a key sinks it and plays its
/// note; sliding across the keys with the button held plays each key in turn.
/// </summary>
[SceneBuilder(Name)]
public static class PianoScene
{
    public const string Name = "pianoScene";
    public const int LowestNote = 60, Octaves = 2;
    private const float WhiteWidth = 0.46f, KeyLength = 3.4f;
    private static readonly int[] WhiteSteps = [0, 2, 4, 5, 7, 9, 11];
    /// <summary>
    /// Each entry less one must be in WhiteSteps, or the lookup in Build gives -1 and the key lands
    /// in the wrong place.
    /// </summary>
    private static readonly int[] BlackSteps = [1, 3, 6, 8, 10];

    public static void Build(Scene scene)
    {
        DrawingStage.Create(scene, Color.Hex("#3B2A4F"), Color.Hex("#1B1326"));
        var caseTop = scene.Create("Case").At(0, 0.1f, 0.5f).AddComponent<SpriteRenderer>();
        caseTop.Sprite = ToyPaint.Sprite("audio/piano-case", 256, 160, new Vector2(6.9f, 4.6f), p =>
        {
            var body = Shape.RoundedRect(4, 4, 248, 152, 18);
            ToyPaint.Shadow(p, body, 8);
            p.Fill(body, Paint.Vertical(4, 156, Color.Hex("#5A2E3C"), Color.Hex("#2A121B")));
            p.Fill(Shape.RoundedRect(10, 10, 236, 14, 6), Color.White.WithAlpha(0.12f));
        });
        caseTop.SortingOrder = -1;

        var keyboard = scene.Create("Keyboard").At(0, -0.2f);
        int whites = WhiteSteps.Length * Octaves;
        // Centres the row on x = 0: 14 keys span 13 steps, so the first stands at -13 * 0.46 / 2 =
        // -2.99.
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
                // For step 6 the white key below has index 3, so in the first octave this key
                // stands 3.5 widths from the left one. Raising it by 0.2 of KeyLength lines up the
                // tops: 0.68 + 2.04 / 2 = 3.4 / 2.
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
        key.AddComponent<BoxCollider2D>().Size = size;
        var note = key.AddComponent<AudioSource>();
        note.Clip = Synth.Note(Synth.NoteFrequency(midi), Instrument.Piano, 1.6f);
        // The pitch comes from the clip set above, which PianoKeyScript plays from this same
        // object; midiNote does not select it.
        key.AddComponent<PianoKeyScript>().midiNote = midi;
    }
}
