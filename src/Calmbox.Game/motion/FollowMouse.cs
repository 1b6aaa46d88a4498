using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Follows the held pointer with the "Play" sound running; on release it jumps out of view to the
/// right and leaves a burst, picked at random from <see cref="Part"/>, where the pointer was.
/// </summary>
public sealed class FollowMouse : Component
{
    public const string HoldSoundName = "Play", BurstSoundName = "Two";
    public Vector3 mousePosition;
    public float moveSpeed = 0.5f;
    public GameObject[] Part = Array.Empty<GameObject>();
    private AudioSource _hold, _burst;

    protected override void Start()
    {
        _hold = Scene.Find(HoldSoundName)?.GetComponent<AudioSource>();
        _burst = Scene.Find(BurstSoundName)?.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (Input.GetButton("Fire1"))
        {
            mousePosition = PointerWorld.Of(this);
            PointerWorld.StepToward(Transform, mousePosition, moveSpeed);
            if (_hold != null && !_hold.IsPlaying) _hold.Play();
        }
        if (!Input.GetButtonUp("Fire1")) return;
        Transform.Position += new Vector3(100f, 0f, 0f);
        _hold?.Stop();
        if (Part.Length == 0) return;
        // On the toy's plane: the pointer's own point lies on the camera, where nothing is drawn.
        var burst = Instantiate(Part[GameRandom.Range(0, Part.Length)], mousePosition with { Z = 0f }, Quaternion.Identity);
        _burst?.Stop();
        _burst?.Play();
        burst.GetComponent<ParticleSystem>()?.Play();
        Destroy(burst, 2f);
    }
}
