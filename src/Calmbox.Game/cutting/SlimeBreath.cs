using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The slime lives while it waits: every few seconds, when nobody is touching it, a soft push lands somewhere on
/// its dome and it wobbles gently, as a real blob settles.
/// </summary>
public sealed class SlimeBreath : Component
{
    public const float Push = 1.6f, PushSeconds = 0.18f;
    public Vector2 Reach = new(1.4f, 1.2f);

    private Jellyfier _jelly;
    private float _wait = 1.5f, _pushing;
    private Vector3 _at;

    protected override void Start() => _jelly = GetComponent<Jellyfier>();

    protected override void Update()
    {
        if (_jelly == null) return;
        if (Input.GetMouseButton(0))
        {
            _wait = 2.5f;
            _pushing = 0f;
            return;
        }
        if (_pushing > 0f)
        {
            _pushing -= Time.DeltaTime;
            _jelly.ApplyPressureToPoint(_at, Push, 0.05f, 0f, 0f, 1f, 0.005f);
            return;
        }
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = GameRandom.Range(2.4f, 4f);
        _pushing = PushSeconds;
        var centre = Transform.Position;
        _at = centre + new Vector3(GameRandom.Range(-Reach.X, Reach.X), GameRandom.Range(-Reach.Y, Reach.Y), 0f);
    }
}
