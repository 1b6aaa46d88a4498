namespace Calmbox.Engine;

/// <summary>
/// A pressable control: a press and release over it (without dragging away) invokes <see cref="OnClick"/>
/// once, provided it is interactable at that moment. It shrinks slightly while held.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => PressScale = 0.95f;

    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        OnClick = OnClick.Copy();
    }
}
