using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The shaving toy's controller: once the razor has covered the stubble ("MaskingComplete" from the counting zone)
/// sparkles play, and two seconds later the strokes are wiped, the check points re-armed and a fresh face slides in.
/// </summary>
public sealed class Shaving : Component
{
    public GameObject Shave;
    public GameObject faceTemplate;
    public GameObject myObj1;

    public void MaskingComplete()
    {
        Scene.Find("TaskParticle")?.GetComponent<ParticleSystem>()?.Play();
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
            face.TweenPositionX(20f, 0.5f);
        }
        if (faceTemplate == null) return;
        myObj1 = Instantiate(faceTemplate, Vector3.Zero, Quaternion.Identity);
        myObj1.SetActive(true);
    }
}
