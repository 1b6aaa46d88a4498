using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "51 Color Therapy": a mosaic of colourful tiles. Sweeping the mouse over them pops each one with a little
/// flash, a jolt and a chord of soft notes; when all are popped, a chime and sparkles greet a new mosaic growing
/// in, in new colours.
/// </summary>
[SceneBuilder(Name)]
public static class ColorTherapyScene
{
    public const string Name = "51 Color Therapy";
    public const int Columns = 5, Rows = 7;
    private const float Size = 1.12f;

    public static readonly Color[] Pastels =
    [
        Color.Hex("#FF8FAB"), Color.Hex("#FFB86B"), Color.Hex("#FFE270"), Color.Hex("#9BE37A"), Color.Hex("#6FD6D0"),
        Color.Hex("#7EB6FF"), Color.Hex("#A99BFF"), Color.Hex("#E29BFF"),
    ];

    /// <summary>A pentatonic handful, so any three together sound like a soft chord.</summary>
    private static readonly int[] Tones = [72, 74, 76, 79, 81, 84];

    public static void Build(Scene scene)
    {
        DrawingStage.Create(scene, Color.Hex("#2B2350"), Color.Hex("#15122B"));
        // Before the manager, which clears the pop count that tells a finished mosaic.
        var arrival = scene.Create("Arrival").AddComponent<MosaicArrival>();
        scene.Create(BubbleWrapScript.ManagerName).AddComponent<BubbleWrapManager>();
        var sheet = scene.Create(ColorScript.SheetName).At(0, -0.55f);
        arrival.sheet = sheet;
        var tile = ToyPaint.Sprite("drawing/mosaic-tile", 112, 112, new Vector2(Size), p =>
        {
            var hex = ToyPaint.Polygon(new Vector2(56, 56), 50, 6, MathF.PI / 6).Inflate(-4).Inflate(4);
            ToyPaint.Shadow(p, hex, 6, 0.4f);
            p.Fill(hex, Paint.Vertical(6, 106, Color.White, Color.Hex("#D9D9D9")));
            ToyPaint.Gloss(p, hex, 0.55f);
        });
        float stepX = Size * 0.9f, stepY = Size * 0.8f;
        int index = 0;
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns - row % 2; column++)
            {
                float x = (column - (Columns - 1) / 2f + (row % 2) * 0.5f) * stepX * 1.15f;
                var piece = DrawingStage.Picture(scene, $"Tile ({index++})", tile, x, ((Rows - 1) / 2f - row) * stepY * 1.2f, 1, sheet).GameObject;
                piece.Tag = ColorScript.PieceTag;
                piece.AddComponent<BoxCollider>().Size = new Vector3(Size * 0.8f, Size * 0.8f, 0.2f);
                piece.AddComponent<PopFlash>().Enabled = false;
                var colour = piece.AddComponent<RandomColor>();
                colour.colors = Pastels;
                colour.invisibleProbability = 0;
            }
        }

        var popper = scene.Create("ColorScript").AddComponent<ColorScript>();
        popper.AudioCo = new AudioSource[4];
        for (int i = 0; i < popper.AudioCo.Length; i++) popper.AudioCo[i] = ToyStage.Sound(scene, $"Tone {i + 1}", null, 0.5f);
        popper.myClip = Tones.Select(t => Synth.SoftPop(Synth.NoteFrequency(t))).ToArray();
        arrival.chime = ToyStage.Sound(scene, BubbleWrapManager.ChimeName, Synth.Chime(Synth.NoteFrequency(84)), 0.6f);
        Sparkles(scene);
        var cheer = RubStage.Sparkles(scene, "Finished", new Vector2(0, -0.55f), 60).GetComponent<ParticleSystem>();
        cheer.Radius = 3f;
        cheer.StartColors = Pastels;
        arrival.sparkles = cheer;
    }

    private static void Sparkles(Scene scene)
    {
        var burst = ToyStage.Burst(scene.Create(ColorScript.ParticlesName).AddComponent<ParticleSystem>(), 10, new FloatRange(0.3f, 0.6f),
            new FloatRange(1f, 3f), new FloatRange(0.06f, 0.14f), [Color.White, Color.Hex("#FFF2B0"), Color.Hex("#CFE8FF")]);
        // A short trail as well as the burst, so a quick sweep leaves sparkles behind it.
        (burst.Duration, burst.EmissionRate, burst.Shape, burst.Radius, burst.Drag) = (0.2f, 30f, ParticleShape.Circle, 0.3f, 2f);
    }
}
