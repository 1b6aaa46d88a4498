using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A radial push for 2D bodies: every dynamic body within <see cref="Radius"/> of the blast gets an
/// impulse away from it, strongest at the centre and fading to nothing at the edge, and a little spin.
/// Bodies made in the same frame are pushed too (their impulse waits for the body to appear).
/// </summary>
public sealed class ExplosionForce2D : Component
{
    public float Force = 6f;
    public float Radius = 4f;
    /// <summary>Extra upward share of the push, so debris leaps before it falls.</summary>
    public float Upwards = 0.3f;
    /// <summary>Most spin given to a body, in newton-metre seconds.</summary>
    public float Spin = 0.4f;
    public int Seed = 11;

    public void Explode(Vector2 at)
    {
        var random = new Random(Seed++);
        foreach (var body in Scene.FindObjectsOfType<Rigidbody2D>())
        {
            if (body.BodyType != RigidbodyType2D.Dynamic) continue;
            var offset = body.Position - at;
            float distance = offset.Length();
            if (distance > Radius) continue;
            var away = distance > 1e-4f ? offset / distance : new Vector2(random.NextSingle() - 0.5f, 1f);
            away = Vector2.Normalize(away + new Vector2(0f, Upwards));
            float strength = Force * (1f - distance / Radius) * (0.8f + 0.4f * random.NextSingle());
            body.AddForce(away * strength * body.Mass, ForceMode2D.Impulse);
            body.AddTorque((random.NextSingle() * 2f - 1f) * Spin, ForceMode2D.Impulse);
        }
    }
}
