namespace Calmbox.Engine;

/// <summary>
/// Easing shapes for tweens. After <see cref="Linear"/> every family comes as In, Out, InOut in that
/// order; <see cref="Easing"/> relies on that layout.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,

    /// <summary>Blinks between start and end a few times, ending on the end.</summary>
    Flash,
}
