using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The magnet's pull on the loose filings (the bodies under <see cref="Filings"/>): within <see cref="Range"/>
/// each is drawn towards the poles, harder the nearer it is, and turned to lie along the pull, so they
/// gather and bristle round the magnet and stay where they were left when it moves on.
/// </summary>
public sealed class MagnetPull : Component
{
    public Transform Filings;
    public float Range = 1.9f;
    /// <summary>Pull on a filing of unit mass one unit away.</summary>
    public float Strength = 6f;
    /// <summary>How near a filing must come for the magnet to count as having caught it (the first one ends the hint).</summary>
    public float CaughtWithin = 0.6f;

    private Rigidbody2D[] _filings = Array.Empty<Rigidbody2D>();

    public bool HasCaught { get; private set; }

    protected override void Start()
    {
        if (Filings == null) return;
        _filings = new Rigidbody2D[Filings.ChildCount];
        for (int i = 0; i < _filings.Length; i++) _filings[i] = Filings.GetChild(i).GameObject.GetComponent<Rigidbody2D>();
    }

    protected override void FixedUpdate()
    {
        var poles = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var filing in _filings)
        {
            if (filing == null) continue;
            var towards = poles - filing.Position;
            float distance = towards.Length();
            if (distance > Range || distance < 1e-3f) continue;
            if (distance < CaughtWithin && !HasCaught)
            {
                HasCaught = true;
                ToyHint.Done(Scene);
            }
            var along = towards / distance;
            // Softened near the poles, so a filing arrives and clings rather than being flung through.
            float pull = Strength * filing.Mass / MathF.Max(distance * distance, 0.15f) * (1f - distance / Range);
            filing.AddForce(along * pull);
            // A filing lines up with the pull, as iron does in a field.
            float lie = MathF.Atan2(along.Y, along.X) * MathUtil.Rad2Deg;
            float turn = MathUtil.WrapAngle(lie - filing.Rotation);
            if (turn > 90f) turn -= 180f;
            else if (turn < -90f) turn += 180f;
            filing.AngularVelocity = turn * 6f * (1f - distance / Range);
        }
    }
}
