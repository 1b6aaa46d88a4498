using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The feeding net: once lowered into the tank and left there a moment, it rises back out of view.</summary>
public sealed class NetRises : Component
{
    public float Wait = 2.2f, Up = 7.5f, Seconds = 1.2f;
    private float _down;

    protected override void Update()
    {
        if (GameObject.IsTweening() || Transform.Position.Y >= Up - 0.01f)
        {
            _down = 0f;
            return;
        }
        _down += Time.DeltaTime;
        if (_down >= Wait) Transform.TweenPositionY(Up, Seconds).SetEase(Ease.InOutSine);
    }
}
