using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A seed or bean that leaps away off screen when its sprite button is pressed, counting itself in <c>GameManager.Bean</c>.</summary>
public sealed class JumpOut : Component
{
    public static readonly Vector3 Away = new(10, 5, 0);

    /// <summary>
    /// For a seed under a parachute: it swings round to hang from the parachute, leaning with the wind, as it
    /// leaves, instead of flying off in whatever direction it stood out from the head.
    /// </summary>
    public bool FlyUpright;

    protected override void Awake()
    {
        if (GetComponent<UIButton>() is { } button) button.targetObject = GameObject;
    }

    private bool _gone;

    /// <summary>Leaps away once: a seed already flying is not counted again, so a toy waiting for every seed still sees the exact count.</summary>
    public void Jump()
    {
        if (_gone) return;
        _gone = true;
        GameManager.Instance.Bean++;
        Transform.Jump(Away, 5f, 1, 1f);
        if (FlyUpright) Transform.TweenLocalRotation(new Vector3(0f, 0f, -25f), 0.45f).SetEase(Ease.OutBack);
        Scene.Find("Sound")?.GetComponent<AudioSource>()?.Play();
    }
}
