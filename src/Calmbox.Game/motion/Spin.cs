using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A spinning top: it turns all the time, each press adds speed, and the extra speed slowly fades back to its idle spin.</summary>
public sealed class Spin : Component, IPointerDownHandler
{
    public float idleSpeed = 90f;
    public float kick = 360f;
    public float maxSpeed = 1800f;
    /// <summary>Share of the extra speed lost per second.</summary>
    public float fade = 0.6f;

    public float Speed { get; private set; }

    protected override void Start() => Speed = idleSpeed;

    public void OnPointerDown(PointerEventData e)
    {
        Speed = MathF.Min(Speed + kick, maxSpeed);
        GetComponent<AudioSource>()?.Play();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Speed = idleSpeed + (Speed - idleSpeed) * MathF.Exp(-fade * dt);
        Transform.Rotate(new Vector3(0f, 0f, -Speed * dt));
    }
}
