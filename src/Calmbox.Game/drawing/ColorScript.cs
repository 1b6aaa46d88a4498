using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Pops the colour piece under the pointer, pressed or not: its animation plays, it jolts, a chord of soft notes
/// sounds and the shared counter counts; when every piece of "BubbleWrapSheet" has popped, the scene starts again.
/// </summary>
public sealed class ColorScript : Component
{
    public const string SheetName = "BubbleWrapSheet", ParticlesName = "WrapParticles", PieceTag = "Player";
    public const float RayLength = 100f;

    public Sprite Sprite2;
    public int x;
    public AudioSource[] AudioCo = [];
    public AudioClip[] myClip = [];

    protected override void Update()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (!Scene.Physics3D().Raycast(ray, out var hit, RayLength) || hit.GameObject.Tag != PieceTag) return;
        Pop(hit.GameObject);
    }

    private void Pop(GameObject piece)
    {
        var animation = piece.GetComponent<PopFlash>();
        if (animation != null) animation.Enabled = true;
        var box = piece.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        GameManager.Instance.CountBubbleWraps++;
        piece.Transform.PunchScale(new Vector3(0.1f), 0.2f, 1, 0.00001f).SetEase(Ease.InOutBounce);

        var particles = Scene.Find(ParticlesName);
        if (particles != null) particles.Transform.Position = piece.Transform.Position;
        if (AudioCo.Length >= 4 && myClip.Length > 0)
        {
            if (particles?.GetComponent<ParticleSystem>() is not { IsPlaying: true }) PlayOn(0);
            PlayOn(1);
            PlayOn(2);
        }
        var sheet = Scene.Find(SheetName);
        if (sheet != null && GameManager.Instance.CountBubbleWraps == sheet.Transform.ChildCount) Game.Scenes.Reload();
        x++;
    }

    /// <summary>The first source of the pair starting at <paramref name="first"/> that is silent (else the second) plays a random clip.</summary>
    private void PlayOn(int first)
    {
        var source = AudioCo[first].IsPlaying ? AudioCo[first + 1] : AudioCo[first];
        source.Clip = myClip[GameRandom.Range(0, myClip.Length)];
        source.Play();
    }
}
