using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Left alone for a moment, the gear board keeps turning slowly by itself, as if wound up; a touch takes over at once.</summary>
public sealed class GearIdle : Component
{
    public float DegreesPerSecond = 12f;
    public float AfterSeconds = 1.5f;

    private DragRotation _drive;
    private float _still;

    protected override void Start() => _drive = GetComponent<DragRotation>();

    protected override void Update()
    {
        if (_drive == null) return;
        if (Input.GetButton("Fire1"))
        {
            _still = 0f;
            return;
        }
        _still += Time.DeltaTime;
        if (_still >= AfterSeconds) _drive.TurnBy(DegreesPerSecond * Time.DeltaTime);
    }
}
