namespace Calmbox.Engine;

/// <summary>
/// Keeps the pointer away from the game while an overlay is open and until a press that the overlay saw is
/// released, so closing the overlay with a press never reaches the game as a fresh press.
/// </summary>
internal sealed class PointerCapture
{
    private bool _held;

    /// <summary>Call once per frame, after the overlay handled the frame.</summary>
    public bool Blocks(bool overlayOpen, Input input)
    {
        bool blocks = overlayOpen || _held;
        _held = blocks && input.GetMouseButton(0);
        return blocks;
    }
}
