using System.Diagnostics.CodeAnalysis;

namespace Kiln.UI;

/// <summary>A control for typing text, which its <see cref="TextComponent"/> shows.</summary>
public partial class InputField : Selectable, IDragHandler
{
    private readonly TextEditor _editor = new();
    private string _textAtFocus = "";
    private int _focusFrame;

    public InputField() => _editor.Filter = Validate;

    [Saved] public TextBase? TextComponent { get; set => ChangeDisplay(ref field, value); }

    /// <summary>Shown while the text is empty.</summary>
    [Saved] public Graphic? Placeholder { get; set => ChangeDisplay(ref field, value); }

    /// <summary>Setting it applies the limit and the validation, and raises <see cref="OnValueChanged"/> when it differs.</summary>
    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            var before = Text;
            SetTextWithoutNotify(value);
            NotifyIfChangedFrom(before);
        }
    }

    /// <summary>0 is no limit.</summary>
    [Saved]
    public int CharacterLimit
    {
        get => _editor.CharacterLimit;
        set => _editor.CharacterLimit = Math.Max(0, value);
    }

    [Saved]
    public bool ReadOnly
    {
        get => _editor.IsReadOnly;
        set => _editor.IsReadOnly = value;
    }

    [Saved] public EngineEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Raised whenever the field loses the focus.</summary>
    [Saved] public EngineEvent<string> OnEndEdit { get; set; } = new();

    /// <summary>Raised by the return key, before <see cref="OnEndEdit"/>.</summary>
    [Saved] public EngineEvent<string> OnSubmit { get; set; } = new();

    [Saved] public EngineEvent<string> OnFocused { get; set; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>Whether the last edit was ended by the escape key, which puts the earlier text back.</summary>
    public bool WasCanceled { get; private set; }

    public int CaretPosition
    {
        get => _editor.Caret;
        set => Select(value, value);
    }

    public int SelectionAnchorPosition
    {
        get => _editor.Anchor;
        set => Select(value, _editor.Caret);
    }

    public int SelectionFocusPosition
    {
        get => _editor.Caret;
        set => Select(_editor.Anchor, value);
    }

    // A template's text is taken as it stands: the limit, the line type and the wired calls may come before or after it in the file.
    [SuppressMessage("Style", "IDE0051", Justification = "Templates write it by this name.")]
    [Saved] private string _text { get => Text; set => _editor.Text = value; }

    public void SetTextWithoutNotify(string? text)
    {
        if (text == Text)
            return;

        _editor.Text = "";
        _editor.Insert(text ?? "");
        UpdateDisplay();
    }

    /// <summary>Takes the keyboard, with all of the text selected.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsActive() || !IsInteractable())
            return;

        (IsFocused, WasCanceled, _textAtFocus, _focusFrame) = (true, false, Text, Time.FrameCount);
        Select();
        Select(0, Text.Length);
        OnFocused.Invoke(Text);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;

        IsFocused = false;
        UpdateDisplay();
        OnEndEdit.Invoke(Text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!Accepts(eventData))
            return;

        ActivateInputField();
        if (eventData.ClickCount > 1)
            Select(0, Text.Length);
        else
            CaretPosition = PositionUnder(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsFocused && Accepts(eventData))
            SelectionFocusPosition = PositionUnder(eventData);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        if (!IsInteractable())
            DeactivateInputField();

        // The return key that moved the focus here must not submit this field too.
        foreach (var stroke in Input.Feed.Keystrokes)
        {
            if (IsFocused && (_focusFrame != Time.FrameCount || stroke.Key != KeyCode.Return))
                Handle(stroke);
        }

        FollowFrame();
    }

    private void Handle(Keystroke stroke)
    {
        var before = Text;
        _editor.IsSecret = InputType == InputKind.Password;
        switch (stroke.Key)
        {
            case KeyCode.Escape:
                (WasCanceled, Text) = (true, _textAtFocus);
                DeactivateInputField();
                return;
            case KeyCode.Return when LineType != LineKind.MultiLineNewline:
                OnSubmit.Invoke(Text);
                DeactivateInputField();
                return;
            case KeyCode.Return: _editor.Apply(stroke with { Key = KeyCode.None, Text = "\n" }); break;
            case KeyCode.LeftArrow or KeyCode.RightArrow when IsShownRightToLeft:
                _editor.Apply(stroke with { Key = stroke.Key == KeyCode.LeftArrow ? KeyCode.RightArrow : KeyCode.LeftArrow });
                break;
            case KeyCode.UpArrow: _editor.MoveTo(PositionOnLine(-1), stroke.Shift); break;
            case KeyCode.DownArrow: _editor.MoveTo(PositionOnLine(1), stroke.Shift); break;
            default: _editor.Apply(stroke); break;
        }

        UpdateDisplay();
        NotifyIfChangedFrom(before);
    }

    private void Select(int anchor, int caret)
    {
        (_editor.Anchor, _editor.Caret) = (anchor, caret);
        UpdateDisplay();
    }

    private void NotifyIfChangedFrom(string before)
    {
        if (Text != before)
            OnValueChanged.Invoke(Text);
    }
}
