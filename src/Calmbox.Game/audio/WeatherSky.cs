using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The light and the land round the volume toy's rain: the sky dims and the land greys as the rain rises, far
/// clouds drift across with the wind (faster the nearer they are) and come round again, and the grass on the hill
/// sways in the breeze and bends over in the gusts.
/// </summary>
public sealed class WeatherSky : Component
{
    /// <summary>How far either side the far clouds drift before coming round again.</summary>
    public const float DriftHalfWidth = 4.8f;

    private static readonly Color Dusk = Color.Hex("#9AA5BA"), WetLand = Color.Hex("#A9B4C4");

    public RainWindow Rain;
    public SpriteRenderer Gloom;
    public SpriteRenderer[] FarClouds, Grass, Land;
    private float[] _cloudSpeed, _grassPhase;

    protected override void Start()
    {
        _cloudSpeed = new float[FarClouds.Length];
        for (int i = 0; i < FarClouds.Length; i++) _cloudSpeed[i] = 0.08f + 0.05f * i;
        _grassPhase = new float[Grass.Length];
        for (int i = 0; i < Grass.Length; i++) _grassPhase[i] = Grass[i].Transform.Position.X * 1.7f;
    }

    protected override void Update()
    {
        if (Rain == null) return;
        float dt = Time.DeltaTime, strength = Rain.Strength, wind = Rain.Wind, now = Time.Time;
        if (Gloom != null) Gloom.Color = Gloom.Color.WithAlpha(0.05f + 0.5f * strength * strength);
        var grey = StormTint(strength);
        foreach (var land in Land) land.Color = grey.WithAlpha(land.Color.A);

        var cloud = Color.Lerp(Color.White, Dusk, strength);
        for (int i = 0; i < FarClouds.Length; i++)
        {
            var t = FarClouds[i].Transform;
            var p = t.Position;
            p.X += (_cloudSpeed[i] + wind * 0.12f * (i + 1)) * dt;
            if (p.X > DriftHalfWidth) p.X -= DriftHalfWidth * 2f;
            t.Position = p;
            FarClouds[i].Color = cloud.WithAlpha(FarClouds[i].Color.A);
        }

        for (int i = 0; i < Grass.Length; i++)
        {
            // A slow sway of its own, and the wind laying it over to the right (negative turns clockwise).
            float sway = MathF.Sin(now * 1.6f + _grassPhase[i]) * (3f + 4f * strength);
            Grass[i].Transform.LocalRotation = Rotations.Z(sway - wind * 9f);
        }
    }

    /// <summary>The tint the land takes at a strength of rain: full colour in the sun, a cool grey in a downpour.</summary>
    public static Color StormTint(float strength) => Color.Lerp(Color.White, WetLand, strength * 0.8f);
}
