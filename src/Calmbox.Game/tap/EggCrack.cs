using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Each time an egg is shown it comes whole: it rocks, knocks twice from inside, then cracks, its cap flying off
/// to the side, and only then does its surprise come out.
/// </summary>
public sealed class EggCrack : Component
{
    public const float CrackAt = 1.1f, CapSeconds = 0.35f;

    public Transform Cap;
    public Vector3 CapAside;
    public float CapTurn;
    public SpriteRenderer Surprise;
    public AudioSource Knock, Crack;
    public JumpOver Hop;

    private float _age;
    private int _knocks;
    private bool _shownBefore;

    protected override void OnEnable()
    {
        _age = 0f;
        _knocks = 0;
        Cap.LocalPosition = Vector3.Zero;
        Cap.LocalRotation = Quaternion.Identity;
        Surprise.Color = Color.White.WithAlpha(0f);
    }

    protected override void Update()
    {
        float before = _age;
        _age += Time.DeltaTime;
        if (_age < CrackAt)
        {
            // Rocking harder as the moment comes near.
            Transform.LocalRotation = Rotations.Z(MathF.Sin(_age * 18f) * 7f * (_age / CrackAt));
            if (_knocks < 2 && _age >= CrackAt * (0.45f + 0.3f * _knocks))
            {
                _knocks++;
                Knock?.Play();
            }
            return;
        }
        // Opened, the shell still rocks a little, as if the surprise had just climbed out.
        Transform.LocalRotation = Rotations.Z(MathF.Sin((_age - CrackAt) * 1.7f) * 2.5f);
        if (before < CrackAt)
        {
            Crack?.Play();
            Surprise.Color = Color.White;
            // The first showing hops by the surprise's own jump; a later one pops out in place.
            if (_shownBefore && Hop != null)
            {
                Hop.EndSound?.Play();
                Hop.EndParticle?.Play();
                Surprise.Transform.PunchScale(new Vector3(0.3f), 0.4f);
            }
            _shownBefore = true;
        }
        float t = MathF.Min(1f, (_age - CrackAt) / CapSeconds);
        float eased = 1f - (1f - t) * (1f - t);
        Cap.LocalPosition = Vector3.Lerp(Vector3.Zero, CapAside, eased) + new Vector3(0f, MathF.Sin(t * MathF.PI) * 0.8f, 0f);
        Cap.LocalRotation = Rotations.Z(CapTurn * eased);
    }
}
