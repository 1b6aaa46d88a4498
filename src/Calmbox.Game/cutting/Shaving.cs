using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The shaving toy's controller: once the razor has covered the stubble ("MaskingComplete" from the counting zone)
/// sparkles play with a cheer, and two seconds later the strokes are wiped, the check points re-armed, the shaved
/// face slides away and a fresh one pops up in its place.
/// </summary>
public sealed class Shaving : Component
{
    public GameObject Shave;
    public GameObject faceTemplate;
    public GameObject myObj1;

    /// <summary>How long the fresh face waits for the old one to clear the middle before it grows in.</summary>
    public const float ArrivalDelay = 0.3f, ArrivalSeconds = 0.4f;

    /// <summary>Raised with each fresh face, once it is <see cref="myObj1"/>.</summary>
    public event Action<GameObject> FaceChanged;

    public void MaskingComplete()
    {
        Scene.Find("TaskParticle")?.GetComponent<ParticleSystem>()?.Play();
        Scene.Find(ShavingScene.DoneSoundName)?.GetComponent<AudioSource>()?.Play();
        Invoke(nameof(OPEN), 2f);
    }

    public void OPEN()
    {
        var lines = Scene.Find("LineParent")?.Transform;
        if (lines != null)
            for (int i = 0; i < lines.ChildCount; i++) Destroy(lines.GetChild(i).GameObject);
        var checks = Scene.Find("CompleteCheck")?.Transform;
        if (checks != null)
            for (int i = 0; i < checks.ChildCount; i++)
            {
                var box = checks.GetChild(i).GameObject.GetComponent<BoxCollider2D>();
                if (box != null) box.Enabled = true;
            }
        if (myObj1 != null)
        {
            Destroy(myObj1, 0.5f);
            var face = myObj1.Transform;
            for (int i = 0; i < 3 && i < face.ChildCount; i++) face.GetChild(i).LocalScale = Vector3.Zero;
            // Slow at first, so the player sees the shaved face go before it is out of the picture.
            face.TweenPositionX(20f, 0.5f).SetEase(Ease.InCubic);
        }
        if (faceTemplate == null) return;
        myObj1 = Instantiate(faceTemplate, Vector3.Zero, Quaternion.Identity);
        myObj1.SetActive(true);
        myObj1.Transform.LocalScale = Vector3.Zero;
        myObj1.Transform.TweenScale(Vector3.One, ArrivalSeconds).SetDelay(ArrivalDelay).SetEase(Ease.OutBack);
        FaceChanged?.Invoke(myObj1);
    }
}
