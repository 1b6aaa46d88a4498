namespace Calmbox.Engine;

/// <summary>
/// A pressable control: a press and release over it (without dragging away) invokes <see cref="OnClick"/>
/// once, provided it is interactable at that moment. It shrinks slightly while held, and a press that made no
/// sound of its own by the end of its click is answered with the soft press click (<see cref="PressSound"/>).
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => PressScale = 0.95f;

    public UiEvent OnClick { get; private set; } = new();

    /// <summary>False for a button whose press is meant to be silent.</summary>
    public bool AnswersPress { get; set; } = true;

    private int _soundsAtPress;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        _soundsAtPress = PressSound.Mark(this);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
        if (AnswersPress) PressSound.Answer(this, _soundsAtPress);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        OnClick = OnClick.Copy();
    }
}
