using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>On every press, leaves a particle burst (the first of <see cref="Part"/>) at the pointer, facing the viewer.</summary>
public sealed class FollowMouse3 : Component
{
    public Vector3 mousePosition;
    public float moveSpeed = 0.5f;
    public GameObject[] Part = Array.Empty<GameObject>();
    private AudioSource _hold, _burst;

    protected override void Start()
    {
        _hold = Scene.Find(FollowMouse.HoldSoundName)?.GetComponent<AudioSource>();
        _burst = Scene.Find(FollowMouse.BurstSoundName)?.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (!Input.GetButtonDown("Fire1")) return;
        mousePosition = PointerWorld.Of(this);
        PointerWorld.StepToward(Transform, mousePosition, moveSpeed);
        Transform.Position += new Vector3(100f, 0f, 0f);
        _hold?.Stop();
        if (Part.Length == 0) return;
        // On the toy's plane: the pointer's own point lies on the camera, where nothing is drawn.
        var burst = Instantiate(Part[0], mousePosition with { Z = 0f }, Rotations.Euler(-90f, 0f, 0f));
        _burst?.Stop();
        _burst?.Play();
        burst.GetComponent<ParticleSystem>()?.Play();
        Destroy(burst, 3f);
    }
}
