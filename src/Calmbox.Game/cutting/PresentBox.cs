/*
 * Loops a wobble from Start until a click or a call to Open ends it, then starts the lid's
 * sequence and raises Opened at once, while the lid is still moving.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A wrapped present that wobbles until pressed; pressed, its lid pops off and <see cref="Opened"/> is raised once.</summary>
public sealed class PresentBox : Component, IPointerClickHandler
{
    public RectTransform lid;
    public AudioSource openSound;
    public event Action Opened;
    public bool IsOpen { get; private set; }

    protected override void Start() =>
        Transform.PunchScale(new Vector3(0.08f), 0.8f, 4).SetLoops(-1);

    public void OnPointerClick(PointerEventData e) => Open();

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        // The endless wobble must stop before the scale is reset, or it would go on changing it.
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        if (lid != null) StartSequence(PopLid());
        openSound?.Play();
        Opened?.Invoke();
    }

    private IEnumerator<Wait> PopLid()
    {
        var from = lid.AnchoredPosition;
        for (float t = 0f; t < 0.4f; t += Time.DeltaTime)
        {
            // OutBack overshoots, so the lid rises past 170 and settles back.
            lid.AnchoredPosition = from + new Vector2(0, 170f * Easing.Evaluate(Ease.OutBack, t / 0.4f));
            lid.Transform.LocalRotation = Rotations.Z(25f * t / 0.4f);
            yield return Wait.NextFrame;
        }
    }
}
