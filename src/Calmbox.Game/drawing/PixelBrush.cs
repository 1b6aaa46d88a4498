using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Painting the pixel grid by dragging: while the pointer is held, every cell it passes over is painted once, as a
/// tap on it would. A press that stays on its cell is the cell's own button's click; once the drag leaves it,
/// that first cell is painted too (its click will never come).
/// </summary>
public sealed class PixelBrush : Component
{
    public PixelArtSelect[] cells = [];

    private PixelArtSelect _last, _pressed;

    protected override void Update()
    {
        if (!Input.GetMouseButton(0))
        {
            _last = null;
            return;
        }
        var under = CellAt();
        if (Input.GetMouseButtonDown(0)) _last = _pressed = under;
        if (under == null || under == _last) return;
        if (_pressed != null)
        {
            _pressed.HitIt();
            _pressed = null;
        }
        _last = under;
        under.HitIt();
    }

    private PixelArtSelect CellAt()
    {
        var pointer = Input.PointerPosition;
        for (int i = 0; i < cells.Length; i++)
            if (cells[i].GetComponent<RectTransform>().ContainsScreenPoint(pointer)) return cells[i];
        return null;
    }
}
