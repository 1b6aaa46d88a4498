/*
 * Assembles a pool scene in one pass of Build: camera, painted water, ripples, ambience and a
 * hint. RippleEffect, RippleTimer, RippleOnPress and the drip AudioSource sit together on the
 * "Ripple" object, and the timer receives its rate, offset and colours here. The water and wave
 * pictures are painted by the callbacks passed to ToyPaint.Sprite.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"waterripple": a calm pool where rings spread from the centre at a steady pace, each in the next soft colour.</summary>
[SceneBuilder(Name)]
public static class WaterRippleScene
{
    public const string Name = "waterripple";

    private static readonly Color[] Pastels =
    {
        Color.Hex("#FFB3C6"), Color.Hex("#FFE58A"), Color.Hex("#A8EDB8"), Color.Hex("#AFD6FF"), Color.Hex("#D4B8FF"),
    };

    public static void Build(Scene scene)
    {
        ShellCamera.Create(scene, Color.Hex("#2C7F8F"));
        var water = scene.Create("Water").AddComponent<SpriteRenderer>();
        water.Sprite = ToyPaint.Sprite("ripple/water", 140, 200, new Vector2(7f, 10.4f), p =>
        {
            p.FillRectVertical(0, 0, 140, 200, Color.Hex("#5FC3CF"), Color.Hex("#1F6E86"));
            // The fixed seed repeats the same number sequence, so the glints land in the same
            // places whenever this is painted. Adding or reordering NextSingle calls in the loop
            // shifts the glints that follow.
            var random = new Random(44);
            for (int i = 0; i < 26; i++)
                p.FillEllipse(random.NextSingle() * 140, random.NextSingle() * 200, 6 + random.NextSingle() * 12, 2 + random.NextSingle() * 3,
                    Color.White.WithAlpha(0.05f + random.NextSingle() * 0.06f));
        });
        water.SortingOrder = -10;

        var pool = scene.Create("Ripple");
        var effect = pool.AddComponent<RippleEffect>();
        // A ripple as it looks on water: a bright crest with a shaded trough inside it, then two smaller
        // following waves, so every ring reads at a glance.
        effect.RingSprite = ToyPaint.Sprite("ripple/wave", 256, 256, Vector2.One, p =>
        {
            // Radii count in pixels from the middle of the 256-pixel canvas, so the outer 126
            // leaves a 2-pixel margin. Crests span 106 to 126, 74 to 84 and 48 to 54, growing
            // thinner and fainter inwards.
            var c = new Vector2(128, 128);
            p.Fill(ToyPaint.Ring(c, 126, 106), Color.White, 5f);
            p.Fill(ToyPaint.Ring(c, 106, 92), Color.Hex("#0B3F52").WithAlpha(0.45f), 6f);
            p.Fill(ToyPaint.Ring(c, 84, 74), Color.White.WithAlpha(0.75f), 4f);
            p.Fill(ToyPaint.Ring(c, 74, 66), Color.Hex("#0B3F52").WithAlpha(0.3f), 4f);
            p.Fill(ToyPaint.Ring(c, 54, 48), Color.White.WithAlpha(0.5f), 3f);
        });
        var timer = pool.AddComponent<RippleTimer>();
        timer.Rate = 0.8f;
        timer.Offset = Vector2.Zero;
        // ToList makes a new list, so changes to the timer's colours leave the shared Pastels
        // array untouched.
        timer.Colors = Pastels.ToList();
        pool.AddComponent<RippleOnPress>();
        pool.AddComponent<AudioSource>().Clip = Synth.Drip();

        var ambience = scene.Create("Ambience").AddComponent<AudioSource>();
        ambience.Clip = Synth.StillWater();
        ambience.Loop = true;
        ambience.Volume = 0.5f;
        ambience.PlayOnAwake = true;

        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        var pill = ToyUi.Image(canvas, "HintPill", UiAnchor.Bottom, new Vector2(0, 70), new Vector2(280, 56), Color.Hex("#0E3F4F").WithAlpha(0.55f), corner: 28);
        var hint = ToyUi.Label(pill.GameObject, "Hint", "Touch the water", UiAnchor.Center, Vector2.Zero, new Vector2(280, 56), 30, Color.White);
        hint.ShadowColor = Color.Clear;
        ToyHint.On(pill.GameObject);
        PlaceholderScene.HomeButton(canvas);
    }
}
