using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The ice tray: a hammer ("hamber") whacks each cube under the finger, which turns to crushed ice
/// (<see cref="New"/>) with chips flying ("BubblePopParticles") and vanishes; a fresh tray comes after nine.
/// </summary>
public sealed class HBXXXRaycastCheck2 : BeanKnocker
{
    public const string HammerName = "hamber", ChipsName = "BubblePopParticles";
    public static readonly Vector3 HammerAt = new(1.523164f, 0.02931809f, 0f);
    public static readonly Vector3 HammerAway = new(10f, 10f, 0f);
    public Sprite New;
    private Sequence _putAway;

    public const string DoneSoundName = "TrayDone";

    protected override bool BatchSpent(int knocked) => knocked > 8;

    /// <summary>A cleared tray is seen to go: a picture of it drops away with a chime as the fresh one comes up.</summary>
    protected override void BatchDone(GameObject spent)
    {
        Scene.Find(DoneSoundName)?.GetComponent<AudioSource>()?.Play();
        var tray = spent.Transform.Find("Base")?.GameObject.GetComponent<SpriteRenderer>();
        if (tray == null) return;
        var leaving = Scene.Create("Spent tray");
        leaving.Transform.Position = tray.Transform.Position;
        var picture = leaving.AddComponent<SpriteRenderer>();
        picture.Sprite = tray.Sprite;
        picture.SortingOrder = tray.SortingOrder;
        leaving.Transform.TweenPositionY(tray.Transform.Position.Y - 9f, 0.6f).SetEase(Ease.InBack);
        picture.TweenAlpha(0f, 0.6f).SetEase(Ease.InQuad);
        Destroy(leaving, 0.65f);
    }

    protected override void Knock(GameObject bean)
    {
        var picture = bean.GetComponent<SpriteRenderer>();
        if (picture != null && New != null) picture.Sprite = New;
        var hammer = Scene.Find(HammerName);
        var chips = Scene.Find(ChipsName);
        if (hammer != null)
        {
            hammer.Transform.SetParent(bean.Transform, false);
            hammer.Transform.LocalPosition = HammerAt;
            hammer.GetComponent<PresetTween>()?.Restart();
            StopSequence(_putAway); // a quick second whack keeps the hammer out
            _putAway = StartSequence(PutAway(hammer.Transform));
        }
        if (chips != null)
        {
            chips.Transform.SetParent(bean.Transform, false);
            chips.Transform.LocalPosition = Vector3.Zero;
            chips.GetComponent<ParticleSystem>()?.Play();
        }
        hammer?.Transform.SetParent(Transform);
        chips?.Transform.SetParent(Transform);
        bean.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        // The crushed ice melts away rather than blinking out.
        bean.Transform.TweenScale(new Vector3(0.5f, 0.5f, 1f), 0.3f).SetDelay(0.1f).SetEase(Ease.InQuad);
        picture?.TweenAlpha(0f, 0.3f).SetDelay(0.1f);
        Destroy(bean, 0.4f);
        ToyHint.Done(Scene);
    }

    private static IEnumerator<Wait> PutAway(Transform hammer)
    {
        yield return Wait.Seconds(0.5f);
        hammer.Position = HammerAway;
    }
}
