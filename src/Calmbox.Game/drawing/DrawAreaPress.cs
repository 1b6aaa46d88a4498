using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Sits on a collider over a drawing area so a press anywhere on it works as a press on the tool: the tool jumps
/// to the pointer and the drag and release that follow are the tool's own. Where the tool must be loaded with a
/// colour first (jam, polish, lipstick), a press before any choice loads the first one, so the first press draws.
/// </summary>
public sealed class DrawAreaPress : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public LineTool tool;
    public JamClick firstChoice;

    private SpriteRenderer _spoon;
    private Sprite _unloaded;

    protected override void Start()
    {
        _spoon = Scene.Find(JamClick.SpoonName)?.GetComponent<SpriteRenderer>();
        _unloaded = _spoon?.Sprite;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (tool == null || !tool.IsActiveAndEnabled) return;
        // A tool still gliding in after a choice would fight the drag.
        tool.Transform.KillTweens();
        if (firstChoice != null && (_spoon == null || _spoon.Sprite == _unloaded))
        {
            firstChoice.Load();
            firstChoice.GetComponent<LineColourChoice>()?.OnPointerDown(e);
        }
        tool.OnPointerDown(e);
    }

    public void OnPointerDrag(PointerEventData e)
    {
        if (tool != null && tool.IsActiveAndEnabled) tool.OnPointerDrag(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (tool != null && tool.IsActiveAndEnabled) tool.OnPointerUp(e);
    }
}
