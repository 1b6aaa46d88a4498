using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Emits and simulates simple particles in a fixed-size buffer (no allocation per frame). Each Update
/// (scaled time; a time scale of 0 holds it) it ages and moves the live particles (gravity from
/// <see cref="Game.Gravity2D"/> × <see cref="GravityModifier"/>, then drag), recomputes their size and colour
/// over life, removes the expired ones, then emits <see cref="EmissionRate"/> per second while emitting.
/// A cycle lasts <see cref="Duration"/> seconds and starts with <see cref="BurstCount"/> particles at once;
/// a looping system starts a new cycle each time, otherwise emission ends and the system stops playing
/// once its last particle has died. Particles beyond <see cref="MaxParticles"/> are dropped. Random values
/// come from a generator seeded by <see cref="Seed"/>; clones get a seed of their own.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static int s_clones;

    public FloatRange StartLifetime = new(1f, 1f);
    public FloatRange StartSpeed = new(2f, 2f);
    public FloatRange StartSize = new(0.2f, 0.2f);

    /// <summary>Degrees about z.</summary>
    public FloatRange StartRotation = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity = 0f;

    public Color StartColor = Color.White;

    /// <summary>Colour reached at the end of life; particles blend to it from their start colour.</summary>
    public Color EndColor = Color.White;

    /// <summary>When set, each particle starts with one of these colours and keeps its hue, fading to <see cref="EndColor"/>'s alpha.</summary>
    public Color[] StartColors;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float SizeOverLife = 1f;

    public float GravityModifier;

    /// <summary>Fraction of speed lost per second, continuously (0: none).</summary>
    public float Drag;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int BurstCount;

    public ParticleShape Shape = ParticleShape.Cone;
    public float Radius = 0.5f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle = 25f;

    /// <summary>Cone axis in the system's space.</summary>
    public Vector3 Direction = Vector3.UnitY;

    public int MaxParticles = 200;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;

    public bool Looping = true;

    /// <summary>Start playing whenever the object becomes active.</summary>
    public bool PlayOnAwake = true;

    public SimulationSpace SimulationSpace = SimulationSpace.World;

    /// <summary>Texture to draw each particle with; null draws a soft disc.</summary>
    public string TextureKey;

    public string SortingLayer = "Default";
    public int SortingOrder;
    public int Seed = 1;

    /// <summary>
    /// Particles bounce off solid 2D colliders and each hit is reported to the <see cref="IParticleHitHandler"/>
    /// components of this object. Off unless a scene asks: it costs a segment query per particle per frame.
    /// </summary>
    public bool Collides2D;

    /// <summary>Share of the speed into a surface that a particle keeps, bounced back out (0 stops it dead against it).</summary>
    public float CollisionBounce = 0.3f;

    /// <summary>Share of the speed along a surface kept at a hit.</summary>
    public float CollisionFriction = 0.8f;

    /// <summary>A particle ends at its first hit (a drop that splashes) instead of bouncing on.</summary>
    public bool DieOnCollision;

    public int CollisionLayerMask = PhysicsLayers.DefaultRaycastLayers;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private Random _random;
    private float _cycleTime;
    private float _emitDebt;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a finished cycle's last particle dies.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing. Valid until the next emission or update.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>The live particles, for effects that steer them (size and colour are still recomputed each frame).</summary>
    public Span<Particle> GetWritableParticles() => new(_particles, 0, _count);

    private Random Rng => _random ??= new Random(Seed);

    /// <summary>Starts a cycle (with its burst) unless already emitting.</summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsPlaying = IsEmitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, whether playing or not.</summary>
    public void Emit(int count)
    {
        if (_particles.Length != MaxParticles) Resize();
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn(ref _particles[_count++]);
    }

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle p) => SimulationSpace == SimulationSpace.Local ? Transform.TransformPoint(p.Position) : p.Position;

    protected internal override void Awake()
    {
        if (_particles.Length != MaxParticles) Resize();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (IsEmitting) EmitOverTime(dt);
        if (IsPlaying && !IsEmitting && _count == 0) IsPlaying = false;
    }

    protected internal override void OnCloned()
    {
        _particles = Array.Empty<Particle>();
        _count = 0;
        _random = null;
        IsPlaying = IsEmitting = false;
        Seed = unchecked(Seed * 31 + Interlocked.Increment(ref s_clones));
    }

    private void Resize()
    {
        var next = new Particle[Math.Max(0, MaxParticles)];
        _count = Math.Min(_count, next.Length);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    private void Simulate(float dt)
    {
        var gravity = new Vector3(Game.Gravity2D, 0f) * GravityModifier;
        if (SimulationSpace == SimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        float keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        var world = Collides2D ? Scene?.TryGetModule<Physics2DWorld>() : null;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - Tween.Tolerance)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            if (world == null || !Collide(world, ref p, dt, out bool ended)) p.Position += p.Velocity * dt;
            else if (ended)
            {
                p = _particles[--_count];
                continue;
            }
            p.Rotation += p.AngularVelocity * dt;
            float life = p.Age / p.Lifetime;
            p.Size = p.StartSize * (1f + (SizeOverLife - 1f) * life);
            p.Color = Color.LerpUnclamped(p.StartColor, p.EndColor, life);
            i++;
        }
    }

    /// <summary>
    /// Reports and bounces a particle whose next step enters a collider; true when it hit, and then its step is
    /// done: it rests at the surface with its bounced velocity, or <paramref name="ended"/> says it is gone.
    /// </summary>
    private bool Collide(Physics2DWorld world, ref Particle p, float dt, out bool ended)
    {
        ended = false;
        bool local = SimulationSpace == SimulationSpace.Local;
        var from = local ? Transform.TransformPoint(p.Position) : p.Position;
        var velocity = local ? Transform.TransformDirection(p.Velocity) : p.Velocity;
        var to = from + velocity * dt;
        var hit = world.LinecastEntering(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), CollisionLayerMask);
        if (!hit) return false;

        var incoming = new Vector2(velocity.X, velocity.Y);
        var report = new ParticleHit(hit.Collider, hit.Point, hit.Normal, incoming);
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IParticleHitHandler && components[i].IsActiveAndEnabled)
                Scene.Safe(components[i], report, static (c, h) => ((IParticleHitHandler)c).OnParticleHit(h));
        ended = DieOnCollision;
        if (ended) return true;

        // Just off the surface, leaving along the bounce, so the next step does not hit it again.
        float into = Vector2.Dot(incoming, hit.Normal);
        var along = incoming - into * hit.Normal;
        var bounced = along * CollisionFriction - into * CollisionBounce * hit.Normal;
        var at = hit.Point + hit.Normal * 1e-3f;
        var position = new Vector3(at, from.Z);
        var next = new Vector3(bounced, velocity.Z);
        p.Position = local ? Transform.InverseTransformPoint(position) : position;
        p.Velocity = local ? Transform.InverseTransformDirection(next) : next;
        return true;
    }

    private void EmitOverTime(float dt)
    {
        _cycleTime += dt;
        float emitting = dt;
        if (!Looping && _cycleTime >= Duration)
        {
            emitting -= _cycleTime - Duration;
            IsEmitting = false;
        }
        _emitDebt += EmissionRate * Math.Max(0f, emitting);
        int n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);
        if (Looping && Duration > 0f && _cycleTime >= Duration)
        {
            _cycleTime -= Duration;
            Emit(BurstCount);
        }
    }

    private void Spawn(ref Particle p)
    {
        var rng = Rng;
        float angle = rng.NextSingle() * MathF.Tau;
        var around = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        var offset = Vector3.Zero;
        var dir = around;
        if (Shape == ParticleShape.Circle) offset = around * (Radius * MathF.Sqrt(rng.NextSingle()));
        else if (Shape == ParticleShape.Cone)
        {
            var axis = Direction == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(Direction);
            float spread = (rng.NextSingle() * 2f - 1f) * ConeAngle * MathUtil.Deg2Rad;
            dir = Vector3.Transform(axis, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spread));
        }
        var velocity = dir * Draw(StartSpeed);
        bool world = SimulationSpace == SimulationSpace.World;
        p.Position = world ? Transform.Position + Transform.TransformDirection(offset) : offset;
        p.Velocity = world ? Transform.TransformDirection(velocity) : velocity;
        p.Age = 0f;
        p.Lifetime = Math.Max(Draw(StartLifetime), 1e-3f);
        p.StartSize = p.Size = Draw(StartSize);
        p.Rotation = Draw(StartRotation);
        p.AngularVelocity = Draw(AngularVelocity);
        if (StartColors is { Length: > 0 })
        {
            p.StartColor = StartColors[rng.Next(StartColors.Length)];
            p.EndColor = p.StartColor with { A = EndColor.A };
        }
        else
        {
            p.StartColor = StartColor;
            p.EndColor = EndColor;
        }
        p.Color = p.StartColor;
    }

    private float Draw(FloatRange range) => range.Lerp(Rng.NextSingle());
}
