using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A click pen: item 1 pushes the tip out, item 2 pulls it back, each with a bouncy 0.3 s move and a click.
/// The button's number changes only when the move completes, so a press during the move repeats its direction.
/// </summary>
public sealed class BallPenHandler : Component
{
    public Transform PenTransform;
    public Vector3 DefaultPositionPen;
    public ItemButton PenButton;
    public AudioSource PenSound;
    /// <summary>Where the tip sits when pushed out, in its parent's space.</summary>
    public Vector3 OutPosition = new(1.08f, 3.2f, 0f);

    public const float MoveSeconds = 0.3f;

    protected override void Start()
    {
        if (PenTransform != null) DefaultPositionPen = PenTransform.Position;
        if (PenButton != null) PenButton.Clicked += TickTick;
    }

    public void TickTick(int tick)
    {
        if (PenTransform == null) return;
        if (tick == 1)
            PenTransform.TweenLocalPosition(OutPosition, MoveSeconds).SetEase(Ease.InOutBounce).OnComplete(Increase);
        else if (tick == 2)
            PenTransform.TweenPosition(DefaultPositionPen, MoveSeconds).SetEase(Ease.InOutBounce).OnComplete(Decrease);
        else return;
        PenSound?.Play();
    }

    public void Increase()
    {
        if (PenButton != null) PenButton.itemNumber = 2;
    }

    public void Decrease()
    {
        if (PenButton != null) PenButton.itemNumber = 1;
    }

    protected override void OnDestroy()
    {
        if (PenButton != null) PenButton.Clicked -= TickTick;
    }
}
