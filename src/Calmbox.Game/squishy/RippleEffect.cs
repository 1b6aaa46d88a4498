using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Rings that spread over water: each created ring grows at <see cref="Speed"/> world units a second and turns
/// from <see cref="StartColor"/> to <see cref="EndColor"/> while it fades out over <see cref="Lifetime"/>. Rings are pooled
/// children (a fixed number), so a steady frame allocates nothing; the oldest ring is reused when all are busy.
/// </summary>
public sealed class RippleEffect : Component
{
    public const int PoolSize = 16;

    public float Speed = 1.2f;
    public float Lifetime = 3.2f;
    /// <summary>The colours the next created ring starts and ends with.</summary>
    public Color StartColor = Color.White.WithAlpha(0.8f), EndColor = Color.White.WithAlpha(0f);
    public Sprite RingSprite;
    public int SortingOrder = 1;

    private readonly SpriteRenderer[] _rings = new SpriteRenderer[PoolSize];
    private readonly float[] _born = new float[PoolSize];
    private readonly Color[] _from = new Color[PoolSize], _to = new Color[PoolSize];
    private int _next;

    /// <summary>The radius of a ring of this age, in world units.</summary>
    public float RadiusAt(float age) => Speed * age;

    /// <summary>The radius of the newest ring, or 0 when none is spreading.</summary>
    public float NewestRadius
    {
        get
        {
            int newest = (_next + PoolSize - 1) % PoolSize;
            var ring = _rings[newest];
            return ring != null && ring.Enabled ? RadiusAt(Time.Time - _born[newest]) : 0f;
        }
    }

    public int ActiveRings
    {
        get
        {
            int n = 0;
            foreach (var ring in _rings) if (ring != null && ring.Enabled) n++;
            return n;
        }
    }

    protected override void Awake()
    {
        for (int i = 0; i < PoolSize; i++)
        {
            var ring = Scene.Create("Ring " + i, GameObject).AddComponent<SpriteRenderer>();
            ring.Sprite = RingSprite;
            ring.SortingOrder = SortingOrder;
            ring.Enabled = false;
            _rings[i] = ring;
        }
    }

    /// <summary>Starts a ring at a point of this object's own space.</summary>
    public void CreateRipple(Vector2 local)
    {
        var ring = _rings[_next];
        ring.Transform.LocalPosition = new Vector3(local, 0);
        ring.Transform.LocalScale = Vector3.Zero;
        ring.Sprite = RingSprite;
        ring.Color = StartColor;
        ring.Enabled = true;
        _born[_next] = Time.Time;
        _from[_next] = StartColor;
        _to[_next] = EndColor;
        _next = (_next + 1) % PoolSize;
    }

    protected override void Update()
    {
        float now = Time.Time;
        for (int i = 0; i < PoolSize; i++)
        {
            var ring = _rings[i];
            if (!ring.Enabled) continue;
            float age = now - _born[i];
            if (age >= Lifetime)
            {
                ring.Enabled = false;
                continue;
            }
            // The sprite's ring sits at the edge of its picture: its scale is the ring's diameter.
            ring.Transform.LocalScale = new Vector3(2f * RadiusAt(age));
            // However the colours are set, a ring thins out as it spreads and is gone by the end of its life.
            float t = age / Lifetime;
            var colour = Color.Lerp(_from[i], _to[i], t);
            ring.Color = colour.WithAlpha(colour.A * (1f - t) * (1f - t));
        }
    }
}
