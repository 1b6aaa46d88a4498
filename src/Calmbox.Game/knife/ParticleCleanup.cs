using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Removes a one-off effect's object once its particles have played out.</summary>
public sealed class ParticleCleanup : Component
{
    private ParticleSystem _particles;
    private bool _seenAlive;

    protected override void Awake() => _particles = GetComponent<ParticleSystem>();

    protected override void LateUpdate()
    {
        if (_particles == null) return;
        if (_particles.IsAlive) _seenAlive = true;
        else if (_seenAlive) Destroy(GameObject);
    }
}
