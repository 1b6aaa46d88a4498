using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A leaf that, when tapped, spins and drifts down out of view with a rustle, joining the fallen leaves under "One".</summary>
public sealed class Drop : Component, IPointerDownHandler
{
    public const string RustleName = "RustleSound", FallenName = "One";
    public AudioSource LeafAudio;

    protected override void Start()
    {
        LeafAudio = Scene.Find(RustleName)?.GetComponent<AudioSource>();
        GameManager.Instance.ONCE = true;
    }

    public void OnPointerDown(PointerEventData e)
    {
        float spin = GameRandom.Range(100, 180);
        var euler = Rotations.ToEuler(Transform.Rotation);
        Transform.TweenRotation(euler + new Vector3(0f, 0f, spin), 2f, RotateMode.FastBeyond360);
        Transform.TweenPositionY(-10f, GameRandom.Range(2.1f, 2.6f)).SetEase(Ease.Linear);
        LeafAudio?.Play();
        ToyHint.Done(Scene);
        var fallen = Scene.Find(FallenName);
        if (fallen != null) Transform.SetParent(fallen.Transform);
    }
}
