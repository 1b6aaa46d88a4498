/*
 * Builds the xylophone toy in one pass: two rails, a bar for each entry of Notes, a hint label and
 * one spark effect. Each bar carries its own collider, AudioSource, Xylo and BarStrike. Three
 * PressMessage components tie a press to those parts by method name, so a press sounds the note,
 * moves the shared spark effect to the bar and strikes it.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "08 Xylophone": eight rainbow bars, C5 to C6, on two rails, longest at the bottom. Pressing a bar plays its
/// note, sends up a spark from it and makes it dip and flash; a soft glint runs up the bars while nobody plays.
/// </summary>
[SceneBuilder(Name)]
public static class XylophoneScene
{
    public const string Name = "08 Xylophone";
    /// <summary>The C major scale from C5 to C6.</summary>
    public static readonly int[] Notes = [72, 74, 76, 77, 79, 81, 83, 84];

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#FFF6E5"), Color.Hex("#F3D3A8"));
        var rails = scene.Create("Rails");
        // Runs twice, with side -1 and then 1, so the rails mirror each other at x -1.55 and 1.55
        // and tilt 5 degrees opposite ways.
        for (int side = -1; side <= 1; side += 2)
        {
            var rail = DrawingStage.Picture(scene, side < 0 ? "Left rail" : "Right rail", InstrumentArt.Rail(new Vector2(0.45f, 7.4f)), side * 1.55f, -0.2f, 0, rails);
            rail.Transform.LocalRotation = Rotations.Z(side * 5f);
        }
        for (int i = 0; i < Notes.Length; i++)
        {
            // Bars shrink by 0.3 and rise by 0.92 a step: bar 0 is 5.6 wide at y -3.4, bar 7 is
            // 3.5 wide at y 3.04.
            float width = 5.6f - i * 0.3f;
            var bar = DrawingStage.Picture(scene, $"Bar {i + 1}", InstrumentArt.Bar(DrawingArt.Rainbow[i % DrawingArt.Rainbow.Length], new Vector2(width, 0.8f)),
                0f, -3.4f + i * 0.92f, 2).GameObject;
            // The top bar swaps the colour the modulo gave it for its own; the width stays the
            // same, so the collider below still fits.
            if (i == Notes.Length - 1) bar.GetComponent<SpriteRenderer>().Sprite = InstrumentArt.Bar(Color.Hex("#FF5E7E"), new Vector2(width, 0.8f));
            // At 0.7 tall on a 0.92 step, neighbouring colliders leave a gap of 0.22, so a tap
            // lands on one bar at most.
            bar.AddComponent<BoxCollider2D>().Size = new Vector2(width - 0.1f, 0.7f);
            var note = bar.AddComponent<AudioSource>();
            note.Clip = Synth.Note(Synth.NoteFrequency(Notes[i]), Instrument.Mallet, 1.4f);
            bar.AddComponent<UiSound>().PressSound = note;
            bar.AddComponent<Xylo>();
            bar.AddComponent<PressMessage>().Message = nameof(UiSound.PlaySound);
            bar.AddComponent<PressMessage>().Message = nameof(Xylo.PlayParticle);
            var strike = bar.AddComponent<BarStrike>();
            strike.Index = i;
            strike.Glow = DrawingStage.Picture(scene, "Glow", InstrumentArt.Bar(Color.White, new Vector2(width, 0.8f)), 0f, 0f, 3, bar);
            // The white overlay starts fully transparent, so a bar shows its plain colour until it
            // is struck.
            strike.Glow.Color = Color.White.WithAlpha(0f);
            bar.AddComponent<PressMessage>().Message = nameof(BarStrike.Strike);
        }
        var hint = ToyUi.Label(canvas, "Hint", "Tap the bars to play", UiAnchor.Bottom, new Vector2(0, 42), new Vector2(400, 40), 26, ToyUi.Ink);
        ToyHint.On(hint.GameObject);
        Sparks(scene);
    }

    private static void Sparks(Scene scene)
    {
        // The object must carry Xylo.ParticlesName, because Xylo.PlayParticle looks it up by that
        // name and does nothing when it is missing.
        var sparks = ToyStage.Burst(scene.Create(Xylo.ParticlesName).AddComponent<ParticleSystem>(), 18, new FloatRange(0.35f, 0.7f),
            new FloatRange(2f, 4.5f), new FloatRange(0.12f, 0.24f), [Color.Hex("#FFC233"), Color.Hex("#FF8C42"), Color.Hex("#FFFFFF")]);
        (sparks.Shape, sparks.Direction, sparks.ConeAngle) = (ParticleShape.Cone, Vector3.UnitY, 50f);
        (sparks.SizeOverLife, sparks.GravityModifier, sparks.Drag) = (0.2f, 0.6f, 1.5f);
    }
}
