namespace Calmbox.Engine;

/// <summary>
/// A service that can cover the screen. The engine advances it once per frame, after reading input and
/// before the scene runs; while <see cref="BlocksInput"/> is true the scene does not get the pointer.
/// </summary>
public interface IOverlayService
{
    /// <summary>Advances timers and handles presses on the overlay's own buttons.</summary>
    void Update(GameTime time, Input input, Screen screen);

    /// <summary>True when the overlay owned the pointer this frame.</summary>
    bool BlocksInput { get; }
}
