namespace Calmbox.Engine;

/// <summary>
/// A one-line text input. A press focuses it; while focused it takes the characters typed each frame
/// (up to <see cref="CharacterLimit"/> whole characters; see <see cref="FieldText"/>), Backspace deletes (repeating while held), and Enter or a press
/// elsewhere ends the edit. Its text is shown in <see cref="TextComponent"/>; a change made directly to
/// that label (clearing it) is taken as the field's new text. <see cref="Placeholder"/> shows while empty.
/// </summary>
public sealed class InputField : Selectable
{
    // A held Backspace starts repeating after this delay, then deletes once per interval.
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;

    private string _text = "";
    private string _shown;
    private float _caretTime, _backspaceHeld, _nextRepeat;

    public Text TextComponent { get; set; }
    public Graphic Placeholder { get; set; }

    /// <summary>Most whole characters (grapheme clusters) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Caret blinks per second; 0 keeps it on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Invoked with the text after each frame's edits changed it.</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Invoked with the text when the field loses focus (Enter, a press elsewhere, being disabled).</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused => IsSelected;

    /// <summary>The text, cut to the character limit; setting it notifies on change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public void ActivateInputField() => Select();

    public void DeactivateInputField()
    {
        if (IsSelected) Scene.GetModule<UiModule>().Select(null);
    }

    protected override void OnSelected() => _caretTime = 0f;

    protected override void OnDeselected()
    {
        RefreshView();
        OnEndEdit.Invoke(_text);
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshView();
    }

    protected internal override void Update()
    {
        base.Update();
        if (TextComponent != null && _shown != null && TextComponent.Value != _shown) SetText(TextComponent.Value, false);
        if (IsFocused) Edit();
        RefreshView();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (TextComponent != null) TextComponent.CaretVisible = false;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _shown = null;
        OnValueChanged = OnValueChanged.Copy();
        OnEndEdit = OnEndEdit.Copy();
    }

    private void Edit()
    {
        var input = Input;
        float dt = Time.UnscaledDeltaTime;
        _caretTime += dt;
        string before = _text;
        bool submit = input.GetKeyDown(Key.Enter);
        string typed = input.TextTyped;
        if (typed.Length > 0)
        {
            int line = typed.AsSpan().IndexOfAny('\n', '\r');
            if (line >= 0)
            {
                submit = true;
                typed = typed[..line];
            }
            _text = Limited(_text + FieldText.Clean(typed));
        }
        if (input.GetKeyDown(Key.Backspace))
        {
            DeleteLast();
            _backspaceHeld = 0f;
            _nextRepeat = RepeatDelay;
        }
        else if (input.GetKey(Key.Backspace))
        {
            _backspaceHeld += dt;
            if (_backspaceHeld >= _nextRepeat)
            {
                DeleteLast();
                _nextRepeat += RepeatInterval;
            }
        }
        if (_text != before)
        {
            _caretTime = 0f;
            OnValueChanged.Invoke(_text);
        }
        if (submit) DeactivateInputField();
    }

    private void DeleteLast()
    {
        // An emoji or an accented letter may be several chars; they go together.
        _text = FieldText.WithoutLast(_text);
    }

    private string Limited(string text) => CharacterLimit > 0 ? FieldText.Cut(text, CharacterLimit) : text;

    private void SetText(string value, bool notify)
    {
        value = Limited(FieldText.Clean(value));
        if (value == _text) return;
        _text = value;
        RefreshView();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void RefreshView()
    {
        if (TextComponent != null)
        {
            if (TextComponent.Value != _text) TextComponent.Value = _text;
            _shown = _text;
            bool blinkOn = CaretBlinkRate <= 0f || _caretTime * CaretBlinkRate % 1f < 0.5f;
            TextComponent.CaretVisible = IsFocused && blinkOn;
        }
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }
}
