using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Keeps a fish alive in the tank: it bobs and tilts as it hovers, and while food drifts down ("FeedPart") it
/// swims to the nearest flake and eats it with a nibble, then goes back to its place. It moves the fish along
/// x only while no tween does (swimming in and darting off stay the fish's own).
/// </summary>
public sealed class FishIdle : Component
{
    public const float Speed = 1.3f, Bite = 0.3f, Tank = 3.2f;

    public float Period = 2.6f, Phase;
    private float _homeY, _bob;
    private FishController _fish;
    private SpriteRenderer _sprite;
    private ParticleSystem _food;
    private AudioSource _nibble;

    protected override void Start()
    {
        _homeY = Transform.Position.Y;
        _fish = GetComponent<FishController>();
        _sprite = GetComponent<SpriteRenderer>();
        _food = Scene.Find("FeedPart")?.GetComponent<ParticleSystem>();
        _nibble = Scene.Find("Nibble")?.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _bob += dt;
        var p = Transform.Position;
        // Waiting outside to swim in, or swimming by tween, the fish's x is not this component's.
        bool free = !GameObject.IsTweening() && MathF.Abs(p.X) < Tank;
        float wave = MathF.Sin(MathF.Tau * _bob / Period + Phase);
        int flake = free ? NearestFlake(p) : -1;
        Vector2 target;
        if (flake >= 0) target = new Vector2(_food.Particles[flake].Position.X, _food.Particles[flake].Position.Y);
        else target = new Vector2(free ? _fish.sp : p.X, _homeY + wave * 0.14f);

        var step = target - new Vector2(p.X, p.Y);
        float reach = (flake >= 0 ? Speed : Speed * 0.6f) * dt;
        if (step.Length() > reach) step = Vector2.Normalize(step) * reach;
        Transform.Position = new Vector3(free ? p.X + step.X : p.X, p.Y + step.Y, p.Z);
        if (free && MathF.Abs(step.X) > 0.002f) FaceTowards(step.X);
        Transform.LocalRotation = Rotations.Z(MathF.Cos(MathF.Tau * _bob / Period + Phase) * 4f + step.Y * 40f * Facing());

        if (flake >= 0 && Vector2.Distance(target, new Vector2(Transform.Position.X, Transform.Position.Y)) < Bite) Eat(flake);
    }

    /// <summary>The flake closest to the fish that is still sinking, or -1 when there is none in the tank.</summary>
    private int NearestFlake(Vector3 p)
    {
        if (_food == null) return -1;
        var flakes = _food.Particles;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < flakes.Length; i++)
        {
            if (flakes[i].Age >= flakes[i].Lifetime - 0.2f) continue;
            float d = Vector2.DistanceSquared(new Vector2(flakes[i].Position.X, flakes[i].Position.Y), new Vector2(p.X, p.Y));
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return best;
    }

    private void Eat(int flake)
    {
        var flakes = _food.GetWritableParticles();
        flakes[flake].Age = flakes[flake].Lifetime; // gone with the next step of the food
        _nibble?.PlayOneShot(_nibble.Clip, GameRandom.Range(0.6f, 1f));
    }

    /// <summary>+1 when the fish's picture faces right, -1 when it faces left.</summary>
    private float Facing() => (_sprite != null && _sprite.FlipX ? -1f : 1f) * MathF.Sign(Transform.LocalScale.X);

    private void FaceTowards(float dx)
    {
        if (MathF.Sign(dx) == Facing()) return;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }
}
