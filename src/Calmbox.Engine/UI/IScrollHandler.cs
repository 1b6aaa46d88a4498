namespace Calmbox.Engine;

/// <summary>
/// The mouse wheel turned while the pointer was over this UI element or one of its descendants
/// (the nearest handling ancestor gets it). Positive notches turn away from the player.
/// </summary>
public interface IScrollHandler
{
    void OnScroll(float notches);
}
