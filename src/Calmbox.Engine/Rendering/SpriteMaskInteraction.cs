namespace Calmbox.Engine;

/// <summary>How a sprite renderer reacts to the scene's sprite masks.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks do not affect it.</summary>
    None,
    /// <summary>Only the parts covered by a mask show.</summary>
    VisibleInsideMask,
    /// <summary>The parts covered by a mask are hidden (a bite out of a food).</summary>
    VisibleOutsideMask,
}
