using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Makes a press anywhere inside a tool's drawing area work as a press on the tool: the tool jumps to the pointer
/// and the drag and release that follow are handed to it. A press that something else took (the tool itself, a
/// button, a colour choice) is left alone. It watches the pointer rather than owning a collider, so the counting
/// zones the sponge and the razor carry never meet it. Where the tool must be loaded with a colour first (jam,
/// polish, lipstick), a press before any choice loads the first one, so the first press always draws.
/// </summary>
public sealed class DrawAreaPress : Component
{
    public LineTool tool;
    public JamClick firstChoice;

    private SpriteRenderer _spoon;
    private Sprite _unloaded;
    private bool _holding;

    protected override void Start()
    {
        _spoon = Scene.Find(JamClick.SpoonName)?.GetComponent<SpriteRenderer>();
        _unloaded = _spoon?.Sprite;
    }

    // Runs after the pointer's own events of the frame, so it knows whether the press was taken.
    protected override void Update()
    {
        if (tool == null || !tool.IsActiveAndEnabled)
        {
            _holding = false;
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            if (IsFreePress()) Press();
        }
        else if (_holding && Input.GetMouseButton(0))
        {
            tool.OnPointerDrag(null);
        }
        else if (_holding)
        {
            _holding = false;
            tool.OnPointerUp(null);
        }
    }

    private bool IsFreePress()
    {
        var pointer = Scene.Pointer;
        if (pointer.IsOverUi || TakesPresses(pointer.Pressed)) return false;
        var camera = Scene.MainCamera;
        if (camera == null) return false;
        // The same test the tool makes on its own position, where the press would put it.
        return tool.IsInside(camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, LineTool.Depth)) + tool.offset);
    }

    private void Press()
    {
        _holding = true;
        // A tool still gliding in after a choice would fight the drag.
        tool.Transform.KillTweens();
        if (firstChoice != null && (_spoon == null || _spoon.Sprite == _unloaded))
        {
            firstChoice.Load();
            firstChoice.GetComponent<LineColourChoice>()?.OnPointerDown(null);
        }
        tool.OnPointerDown(null);
    }

    private static bool TakesPresses(GameObject pressed)
    {
        if (pressed == null) return false;
        var components = pressed.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerDownHandler && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
