/*
 * Derives one of five states from four flags and Interactable, and shows it as a tint, a sprite or
 * an animator trigger. Event handlers, canvas group changes and the setters pass through
 * ChangeState, which stores the value and, if it changed while the control is active, has
 * DoStateTransition show the resulting state. Selection itself belongs to EventSystem; _isSelected
 * mirrors it through OnSelect and OnDeselect. OnEnable and OnDisable write the flags directly and
 * set the look without a fade.
 */
namespace Kiln.UI;

/// <summary>The base of controls: follows the pointer and the selection, and shows the state that they put it in.</summary>
public class Selectable : UIBehaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _groupsAllowInteraction = true;
    private bool _isPointerInside;
    private bool _isPointerDown;
    private bool _isSelected;

    /// <summary>How a change of state is shown.</summary>
    public enum TransitionKind { None, ColorTint, SpriteSwap, Animation }

    /// <summary>The states that a control shows.</summary>
    protected enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    [Saved] public TransitionKind Transition { get; set => ChangeState(ref field, value); } = TransitionKind.ColorTint;
    [Saved] public ColorBlock Colors { get; set => ChangeState(ref field, value); } = ColorBlock.Default;
    [Saved] public SpriteState SpriteState { get; set => ChangeState(ref field, value); }
    [Saved] public AnimationTriggers AnimationTriggers { get; set => ChangeState(ref field, value); } = new();

    /// <summary>What is tinted or has its sprite swapped; by default the graphic on this object.</summary>
    [Saved] public Graphic? TargetGraphic { get; set => ChangeState(ref field, value); }

    [Saved]
    public bool Interactable
    {
        get;
        set
        {
            // Deselecting comes before the new value is stored: OnDeselect clears _isSelected with
            // a transition of its own, and the change below then ends on Disabled.
            if (!value && _isSelected)
                EventSystem.Current.SetSelected(null);

            ChangeState(ref field, value);
        }
    } = true;

    public Image? Image
    {
        get => TargetGraphic as Image;
        set => TargetGraphic = value;
    }

    public Animator? Animator => GetComponent<Animator>();

    /// <summary>
    /// The first match wins. A press also selects the control, so after release it shows Selected,
    /// not Highlighted, even with the pointer still over it.
    /// </summary>
    protected SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : _isPointerDown ? SelectionState.Pressed
        : _isSelected ? SelectionState.Selected
        : _isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether this and the canvas groups above it allow input.</summary>
    public virtual bool IsInteractable() => Interactable && _groupsAllowInteraction;

    public virtual void Select() => EventSystem.Current.SetSelected(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left)
            return;

        if (IsInteractable())
            EventSystem.Current.SetSelected(SceneObject, eventData);

        // Recorded even when input is not allowed: the state stays Disabled then, but becomes
        // Pressed if interaction is allowed again before the release.
        ChangeState(ref _isPointerDown, true);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left)
            ChangeState(ref _isPointerDown, false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => ChangeState(ref _isPointerInside, true);

    public virtual void OnPointerExit(PointerEventData eventData) => ChangeState(ref _isPointerInside, false);

    public virtual void OnSelect(BaseEventData eventData) => ChangeState(ref _isSelected, true);

    public virtual void OnDeselect(BaseEventData eventData) => ChangeState(ref _isSelected, false);

    /// <summary>Whether a pointer event is one that this control should act on.</summary>
    protected bool Accepts(PointerEventData eventData) =>
        IsActive() && IsInteractable() && eventData.Button == PointerEventData.InputButton.Left;

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        var (tint, sprite, trigger) = LookOf(state);
        switch (Transition)
        {
            case TransitionKind.ColorTint:
                TargetGraphic.OrNull()?.CrossFadeColor(tint * Colors.ColorMultiplier, instant ? 0 : Colors.FadeDuration, true, true);
                break;
            case TransitionKind.SpriteSwap:
                // LookOf gives null for Normal, which takes the override away.
                Image.OrNull()?.OverrideSprite = sprite;
                break;
            case TransitionKind.Animation when Animator is { IsActiveAndEnabled: true } animator:
                // An animator trigger stays set until a transition consumes it, so leftovers from
                // earlier states are cleared first; otherwise a quick change from Highlighted to
                // Pressed could still play Highlighted afterwards. The loop relies on Normal being
                // the first enum member and Disabled the last.
                for (var other = SelectionState.Normal; other <= SelectionState.Disabled; other++)
                    animator.ResetTrigger(LookOf(other).Trigger);

                animator.SetTrigger(trigger);
                break;
        }
    }

    protected (Color Tint, Sprite? Sprite, string Trigger) LookOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => (Colors.HighlightedColor, SpriteState.HighlightedSprite, AnimationTriggers.HighlightedTrigger),
        SelectionState.Pressed => (Colors.PressedColor, SpriteState.PressedSprite, AnimationTriggers.PressedTrigger),
        SelectionState.Selected => (Colors.SelectedColor, SpriteState.SelectedSprite, AnimationTriggers.SelectedTrigger),
        SelectionState.Disabled => (Colors.DisabledColor, SpriteState.DisabledSprite, AnimationTriggers.DisabledTrigger),
        _ => (Colors.NormalColor, null, AnimationTriggers.NormalTrigger),
    };

    protected override void OnWake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>
    /// Groups and selection may have changed while the control was disabled, so both are read
    /// afresh. Plain assignments leave a single instant transition at the end instead of a fade for
    /// each flag.
    /// </summary>
    protected override void OnEnable()
    {
        _groupsAllowInteraction = CanvasGroup.Over(Transform).Interactable;
        _isSelected = EventSystem.Current.CurrentSelected == SceneObject;
        DoStateTransition(CurrentSelectionState, instant: true);
    }

    /// <summary>
    /// The flags are cleared without a transition, then tint or sprite returns to neutral at once;
    /// an Animation look is left as it stands. EventSystem keeps its selection, which is why
    /// OnEnable asks for it.
    /// </summary>
    protected override void OnDisable()
    {
        (_isPointerInside, _isPointerDown, _isSelected) = (false, false, false);
        if (Transition == TransitionKind.ColorTint)
            TargetGraphic.OrNull()?.CrossFadeColor(Color.White, 0, true, true);
        else if (Transition == TransitionKind.SpriteSwap)
            Image.OrNull()?.OverrideSprite = null;
    }

    protected override void OnParentChanged() => OnCanvasGroupChanged();

    protected override void OnCanvasGroupChanged() => ChangeState(ref _groupsAllowInteraction, CanvasGroup.Over(Transform).Interactable);

    /// <summary>
    /// A second OnPointerEnter in a row finds its flag already true and restarts no fade. While the
    /// control is inactive the value is only stored, and OnEnable shows it later.
    /// </summary>
    private void ChangeState<T>(ref T storage, T value)
    {
        if (Change(ref storage, value) && IsActiveAndEnabled)
            DoStateTransition(CurrentSelectionState, instant: false);
    }
}
