using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The weather the volume toy plays, drawn above its slider: rain in two layers (fine far streaks behind the hill,
/// fuller near ones in front) from a cloud that falls harder, faster and more slanted by the rising wind and greys
/// the cloud as the slider rises, each near drop splashing and leaving a ring on the puddle, and the sun coming out
/// when it is turned right down; and a picture for each sound tile
/// (a big drop, a splash, bubbles that rise and pop, a gust with leaves, twinkles, a knock that shakes the cloud).
/// </summary>
public sealed class RainWindow : Component
{
    /// <summary>The cloud's foot, the puddle's middle and half its width, the reach of the rain, and a gust's length.</summary>
    public const float Top = 3f, Ground = 0.8f, PuddleHalfWidth = 1.8f, HalfWidth = 2.6f, GustSeconds = 1.4f;

    private static readonly Color StormGrey = Color.Hex("#8C98AD");

    public Slider Slider;
    public SpriteRenderer Cloud, BigDrop, Sun;
    public SpriteRenderer[] Drops, FarDrops, Rings, Splashes, Leaves, Bubbles;
    public ParticleSystem Twinkles;

    private float[] _ringAge, _ringReach, _splashAge, _bubbleAge;
    private float[] _leafPhase;
    private int _nextRing, _nextSplash;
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
        _splashAge = new float[Splashes?.Length ?? 0];
        Array.Fill(_splashAge, float.MaxValue);
        _bubbleAge = new float[Bubbles?.Length ?? 0];
        Array.Fill(_bubbleAge, float.MaxValue);
        for (int i = 0; i < Drops.Length; i++) Drops[i].Transform.Position = new Vector3(RandomX(), GameRandom.Range(Ground, Top), 0f);
        if (FarDrops != null)
            for (int i = 0; i < FarDrops.Length; i++) FarDrops[i].Transform.Position = new Vector3(RandomX(), GameRandom.Range(Ground, Top), 0f);
    }

    public float Strength => Slider != null ? Slider.NormalizedValue : 0.5f;

    /// <summary>The wind now, in world units a second to the right: a breeze that rises with the rain, and the gusts.</summary>
    public float Wind { get; private set; }

    protected override void Update()
    {
        float dt = Time.DeltaTime, strength = Strength;
        _gust += dt;
        _shake += dt;
        float gust = _gust < GustSeconds ? MathF.Sin(MathF.PI * _gust / GustSeconds) * 3f : 0f;
        Wind = strength * (0.5f + 0.35f * MathF.Sin(Time.Time * 0.5f)) + gust;
        Rain(Drops, dt, strength, 4.5f + 7f * strength, true);
        if (FarDrops != null) Rain(FarDrops, dt, strength, 3f + 4.5f * strength, false);
        Puddle(dt);
        Splashing(dt);
        Bubbling(dt);
        Sky(strength);
        Gusting();
        Falling(dt);
    }

    /// <summary>
    /// One layer of rain: the near one lands in the puddle (a splash and a ring) or on the grass (a splash), the far
    /// one falls behind the hill. Streaks slant with the wind and stretch as they fall faster.
    /// </summary>
    private void Rain(SpriteRenderer[] drops, float dt, float strength, float speed, bool near)
    {
        int falling = (int)MathF.Round(strength * drops.Length);
        float drift = (Wind - 0.15f) * (near ? 1f : 0.6f);
        var slant = Rotations.Z(MathF.Atan2(drift, speed) * 180f / MathF.PI);
        var stretch = new Vector3(1f, 0.75f + strength * 0.6f, 1f);
        for (int i = 0; i < drops.Length; i++)
        {
            var drop = drops[i];
            bool on = i < falling;
            Show(drop, on);
            if (!on) continue;
            var p = drop.Transform.Position;
            p.Y -= speed * dt;
            p.X += drift * dt;
            // Near drops land in the puddle, nearer or further across it, or on the grass in front; far ones behind the hill's top.
            bool puddle = near && MathF.Abs(p.X) < PuddleHalfWidth;
            float floor = !near ? Ground + 0.2f + (i % 5) * 0.06f : puddle ? Ground + (i % 7 - 3) * 0.05f : Ground + 0.05f + (i % 4) * 0.06f;
            if (p.Y < floor)
            {
                if (near) Splash(p.X, p.Y);
                if (puddle) Ring(p.X, p.Y, 0.35f + strength * 0.4f);
                p = new Vector3(RandomX() - drift * 0.3f, Top + GameRandom.Range(0f, 0.5f), 0f);
            }
            drop.Transform.Position = p;
            drop.Transform.LocalRotation = slant;
            drop.Transform.LocalScale = stretch;
        }
    }

    /// <summary>Starts the next splash crown at a landing point.</summary>
    private void Splash(float x, float y)
    {
        if (_splashAge.Length == 0) return;
        Splashes[_nextSplash].Transform.Position = new Vector3(x, y, 0f);
        _splashAge[_nextSplash] = 0f;
        _nextSplash = (_nextSplash + 1) % Splashes.Length;
    }

    private void Splashing(float dt)
    {
        for (int i = 0; i < _splashAge.Length; i++)
        {
            _splashAge[i] += dt;
            float t = _splashAge[i] / 0.28f;
            var splash = Splashes[i];
            if (t >= 1f)
            {
                Show(splash, false);
                continue;
            }
            float size = 0.4f + 0.8f * t;
            splash.Transform.LocalScale = new Vector3(size, size * (1.2f - 0.5f * t), 1f);
            splash.Color = splash.Color.WithAlpha(0.9f * (1f - t * t));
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

    /// <summary>Seconds a bubble rises before it pops, and how high it gets.</summary>
    private const float BubbleSeconds = 1.1f, BubbleRise = 0.9f;

    private void Bubbling(float dt)
    {
        for (int i = 0; i < _bubbleAge.Length; i++)
        {
            _bubbleAge[i] += dt;
            var bubble = Bubbles[i];
            float t = _bubbleAge[i] / BubbleSeconds;
            if (t < 0f || t >= 1f)
            {
                Show(bubble, false);
                continue;
            }
            // It wobbles up from the puddle, then swells and is gone in a blink: the pop.
            var p = bubble.Transform.Position;
            bubble.Transform.Position = new Vector3(p.X + MathF.Sin(_bubbleAge[i] * 9f + i) * 0.3f * dt, Ground + 0.1f + t * BubbleRise, 0f);
            float popping = MathF.Max(0f, (t - 0.85f) / 0.15f);
            float size = (0.55f + 0.45f * MathF.Min(1f, t * 4f)) * (1f + popping * 0.7f);
            bubble.Transform.LocalScale = new Vector3(size, size * (1f + MathF.Sin(_bubbleAge[i] * 14f) * 0.06f), 1f);
            bubble.Color = bubble.Color.WithAlpha(1f - popping);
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

    private void Gusting()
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

    /// <summary>"Pop": bubbles rise from the puddle, each leaving a ring, and pop in the air.</summary>
    public void Pop()
    {
        for (int i = 0; i < _bubbleAge.Length; i++)
        {
            float x = GameRandom.Range(-1.3f, 1.3f);
            Bubbles[i].Transform.Position = new Vector3(x, Ground + 0.1f, 0f);
            _bubbleAge[i] = -i * 0.12f;
            Ring(x, Ground, 0.4f, -i * 0.12f);
        }
    }

    /// <summary>"Splash": rings burst over the puddle.</summary>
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
