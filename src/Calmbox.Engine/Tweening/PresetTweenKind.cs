namespace Calmbox.Engine;

/// <summary>What a <see cref="PresetTween"/> animates.</summary>
public enum PresetTweenKind
{
    /// <summary>World position to <see cref="PresetTween.To"/>.</summary>
    Move,
    /// <summary>Local position to <see cref="PresetTween.To"/>.</summary>
    LocalMove,
    /// <summary>Local scale to <see cref="PresetTween.To"/>.</summary>
    Scale,
    /// <summary>Local Euler angles to <see cref="PresetTween.To"/>, each angle the long way (720 turns twice).</summary>
    Rotate,
    /// <summary>The sprite's transparency to <see cref="PresetTween.ToAlpha"/>.</summary>
    Fade,
    /// <summary>The sprite's colour to <see cref="PresetTween.ToColor"/>.</summary>
    Color,
    /// <summary>Local position swung out by <see cref="PresetTween.To"/> and back.</summary>
    PunchPosition,
    /// <summary>Local scale swung out by <see cref="PresetTween.To"/> and back.</summary>
    PunchScale,
    /// <summary>Local Euler angles swung out by <see cref="PresetTween.To"/> and back.</summary>
    PunchRotation,
}
