using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The weather the volume toy plays, drawn above its slider: rain from a cloud that falls harder and faster and
/// greys the cloud as the slider rises, each drop leaving a ring on the puddle, and the sun coming out when it is
/// turned right down; and a picture for each sound tile
/// (a big drop, a splash, a gust with leaves, twinkles, a knock that shakes the cloud).
/// </summary>
public sealed class RainWindow : Component
{
    /// <summary>The cloud's foot, the puddle's middle and half its width, the reach of the rain, and a gust's length.</summary>
    public const float Top = 3f, Ground = 0.8f, PuddleHalfWidth = 1.8f, HalfWidth = 2.6f, GustSeconds = 1.4f;

    private static readonly Color StormGrey = Color.Hex("#8C98AD");

    public Slider Slider;
    public SpriteRenderer Cloud, BigDrop, Sun;
    public SpriteRenderer[] Drops, Rings, Leaves;
    public ParticleSystem Twinkles;

    private float[] _ringAge, _ringReach;
    private float[] _leafPhase;
    private int _nextRing;
    private float _gust = GustSeconds, _shake = 1f, _bigDropY = float.NaN;
    private Vector3 _cloudHome, _sunHome;
    private Color _ringColour;

    protected override void Start()
    {
        _ringAge = new float[Rings.Length];
        _ringReach = new float[Rings.Length];
        Array.Fill(_ringAge, float.MaxValue);
        _leafPhase = new float[Leaves.Length];
        _cloudHome = Cloud.Transform.Position;
        if (Sun != null) _sunHome = Sun.Transform.Position;
        _ringColour = Rings[0].Color;
        for (int i = 0; i < Drops.Length; i++) Drops[i].Transform.Position = new Vector3(RandomX(), GameRandom.Range(Ground, Top), 0f);
    }

    public float Strength => Slider != null ? Slider.NormalizedValue : 0.5f;

    protected override void Update()
    {
        float dt = Time.DeltaTime, strength = Strength;
        _gust += dt;
        _shake += dt;
        float wind = _gust < GustSeconds ? MathF.Sin(MathF.PI * _gust / GustSeconds) * 3f : 0f;
        Rain(dt, strength, wind);
        Puddle(dt);
        Sky(strength);
        Gusting(wind);
        Falling(dt);
    }

    private void Rain(float dt, float strength, float wind)
    {
        int falling = (int)MathF.Round(strength * Drops.Length);
        float speed = 4.5f + 7f * strength;
        for (int i = 0; i < Drops.Length; i++)
        {
            var drop = Drops[i];
            bool on = i < falling;
            Show(drop, on);
            if (!on) continue;
            var p = drop.Transform.Position;
            p.Y -= speed * dt;
            p.X += (wind - 0.4f) * dt;
            // Into the puddle (a ring where it lands, nearer or further across it) or onto the grass behind it.
            bool puddle = MathF.Abs(p.X) < PuddleHalfWidth;
            if (p.Y < (puddle ? Ground + (i % 7 - 3) * 0.05f : Ground + 0.3f))
            {
                if (puddle) Ring(p.X, p.Y, 0.35f + strength * 0.4f);
                p = new Vector3(RandomX(), Top + GameRandom.Range(0f, 0.5f), 0f);
            }
            drop.Transform.Position = p;
            drop.Transform.LocalRotation = Rotations.Z(-8f - wind * 10f);
        }
    }

    private void Puddle(float dt)
    {
        for (int i = 0; i < Rings.Length; i++)
        {
            _ringAge[i] += dt;
            float t = _ringAge[i] / 0.9f;
            var ring = Rings[i];
            if (t >= 1f)
            {
                Show(ring, false);
                continue;
            }
            float size = 0.15f + (1f - (1f - t) * (1f - t)) * _ringReach[i];
            ring.Transform.LocalScale = new Vector3(size, size * 0.32f, 1f);
            ring.Color = _ringColour.WithAlpha(_ringColour.A * (1f - t));
        }
    }

    private void Sky(float strength)
    {
        Cloud.Color = Color.Lerp(Color.White, StormGrey, strength);
        // With the rain turned down the sun comes out from behind the cloud.
        if (Sun != null)
        {
            float clear = Math.Clamp(1f - strength * 3f, 0f, 1f);
            Sun.Color = Color.White.WithAlpha(clear);
            Sun.Transform.LocalRotation = Rotations.Z(Time.Time * 6f);
            Sun.Transform.Position = _sunHome + new Vector3(0.35f * clear, 0.3f * clear, 0f);
        }
        float sway = MathF.Sin(Time.Time * 0.4f) * 0.15f;
        float shake = _shake < 0.35f ? MathF.Sin(_shake * 70f) * 0.12f * (1f - _shake / 0.35f) : 0f;
        Cloud.Transform.Position = _cloudHome + new Vector3(sway + shake, 0f, 0f);
    }

    private void Gusting(float wind)
    {
        for (int i = 0; i < Leaves.Length; i++)
        {
            var leaf = Leaves[i];
            bool on = _gust < GustSeconds;
            Show(leaf, on);
            if (!on) continue;
            float t = _gust / GustSeconds;
            float x = -HalfWidth - 0.6f + t * (HalfWidth * 2f + 1.2f) * (0.8f + 0.2f * i);
            float y = Ground + 0.6f + i * 0.55f + MathF.Sin(t * 9f + _leafPhase[i]) * 0.25f;
            leaf.Transform.Position = new Vector3(x, y, 0f);
            leaf.Transform.LocalRotation = Rotations.Z(t * 540f + i * 70f);
        }
    }

    private void Falling(float dt)
    {
        Show(BigDrop, !float.IsNaN(_bigDropY));
        if (float.IsNaN(_bigDropY)) return;
        _bigDropY -= 6f * dt;
        if (_bigDropY <= Ground)
        {
            for (int k = 0; k < 3; k++) Ring(BigDrop.Transform.Position.X, Ground, 0.7f + k * 0.4f, k * -0.15f);
            _bigDropY = float.NaN;
            return;
        }
        BigDrop.Transform.Position = BigDrop.Transform.Position with { Y = _bigDropY };
    }

    /// <summary>Starts the next ring of the puddle at (<paramref name="x"/>, <paramref name="y"/>), spreading to <paramref name="reach"/>.</summary>
    private void Ring(float x, float y, float reach, float delay = 0f)
    {
        var ring = Rings[_nextRing];
        ring.Transform.Position = new Vector3(x, y, 0f);
        ring.Transform.LocalScale = new Vector3(0.15f, 0.05f, 1f);
        _ringAge[_nextRing] = delay;
        _ringReach[_nextRing] = reach;
        _nextRing = (_nextRing + 1) % Rings.Length;
    }

    /// <summary>Shows or hides a picture by its alpha: switching renderers on and off every frame would cost the scene's lists.</summary>
    private static void Show(SpriteRenderer picture, bool on) => picture.Color = picture.Color.WithAlpha(on ? 1f : 0f);

    /// <summary>Whether a picture of the window shows now.</summary>
    public static bool Shows(SpriteRenderer picture) => picture.Color.A > 0f;

    private static float RandomX() => GameRandom.Range(-HalfWidth, HalfWidth);

    /// <summary>"Drip": one big drop from the cloud into the puddle.</summary>
    public void Drip()
    {
        BigDrop.Transform.Position = new Vector3(GameRandom.Range(-0.8f, 0.8f), Top, 0f);
        _bigDropY = Top;
    }

    /// <summary>"Splash" and "Pop": rings burst over the puddle.</summary>
    public void Splash()
    {
        for (int k = 0; k < 5; k++) Ring(GameRandom.Range(-1.4f, 1.4f), Ground + GameRandom.Range(-0.12f, 0.12f), 0.6f + k * 0.15f, k * -0.06f);
    }

    /// <summary>"Whoosh" and "Leaves": a gust blows leaves across and slants the rain.</summary>
    public void Gust()
    {
        _gust = 0f;
        for (int i = 0; i < _leafPhase.Length; i++) _leafPhase[i] = GameRandom.Range(0f, 6f);
    }

    /// <summary>"Chime" and "Bell": twinkles round the cloud.</summary>
    public void Twinkle() => Twinkles?.Play();

    /// <summary>"Knock": the cloud shudders.</summary>
    public void Shake() => _shake = 0f;
}
