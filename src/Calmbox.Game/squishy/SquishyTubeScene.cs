using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A dispenser: each press on its collider drops a randomly chosen soft character from the top of the
/// screen under a strong 2D gravity, at most one every 1.2 s.
/// </summary>
public sealed class SquishyTubeScene : Component, IPointerDownHandler
{
    public static readonly Vector2 Gravity = new(0f, -15.81f);
    public static readonly Vector3 DropPoint = new(0.52f, 8.36f, 0f);
    public const float Cooldown = 1.2f;
    public const string ClickObject = "Click1";

    public GameObject[] Charcter;
    /// <summary>Where a drop is made; <see cref="DropPoint"/> unless the scene places its chute elsewhere.</summary>
    public Vector3 DropAt = DropPoint;
    /// <summary>How fast a drop leaves downwards, so one made inside a chute comes out of it at once.</summary>
    public float DropSpeed;
    /// <summary>Set by a drop, cleared <see cref="Cooldown"/> seconds later.</summary>
    public bool one;

    protected override void Start() => Game.Gravity2D = Gravity;

    public void OnPointerDown(PointerEventData eventData)
    {
        // Every press squeezes the dispenser, also while it is still refilling.
        Transform.KillTweens(complete: true);
        Transform.PunchScale(new Vector3(0.07f, -0.09f, 0f), 0.3f, 6, 0.6f);
        if (one) return;
        var click = Scene.Find(ClickObject)?.GetComponent<AudioSource>();
        if (click != null && !click.IsPlaying) click.Play();
        one = true;
        var character = Instantiate(Charcter[GameRandom.Range(0, Charcter.Length)], DropAt, Quaternion.Identity);
        character.SetActive(true);
        if (DropSpeed != 0f && character.GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(0f, -DropSpeed);
        Invoke(nameof(One), Cooldown);
    }

    public void One() => one = false;
}
