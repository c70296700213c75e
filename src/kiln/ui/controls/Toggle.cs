/*
 * Keeps an on/off value in step with its mark, its listeners and its group. Clicks, IsOn and
 * SetIsOnWithoutNotify end in Set, which the group also calls to switch members off. Membership
 * follows activity: JoinGroup adds the toggle and OnDisable removes it.
 */
namespace Kiln.UI;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private const float FadeSeconds = 0.1f;

    [Saved] private bool _isOn;

    /// <summary>How the mark comes and goes.</summary>
    public enum ToggleTransition { None, Fade }

    /// <summary>The mark that shows while the toggle is on.</summary>
    [Saved] public Graphic? Graphic { get; set; }

    [Saved] public ToggleTransition MarkTransition { get; set; } = ToggleTransition.Fade;
    [Saved] public EngineEvent<bool> OnValueChanged { get; set; } = new();

    [Saved]
    public ToggleGroup? Group
    {
        get;
        set
        {
            // Removal comes first, so naming the same group again does not list the toggle twice.
            field?.Members.Remove(this);
            field = value;
            if (IsActiveAndEnabled)
                JoinGroup();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            IsOn = !IsOn;
    }

    internal void Set(bool value, bool notify)
    {
        var group = IsActiveAndEnabled && Group is { IsActiveAndEnabled: true } ? Group : null;
        if (value == _isOn || (!value && group is not null && group.MustKeepOn(this)))
            return;

        // Stored before the others are switched off, because MustKeepOn looks for another member
        // that is on. With A on and B clicked, B already counts as on when A.Set(false) runs, so A
        // may go off.
        _isOn = value;
        if (value)
            group?.SwitchOffAllBut(this, notify);

        ShowMark(MarkTransition == ToggleTransition.Fade ? FadeSeconds : 0);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowMark(0);
    }

    protected override void OnDisable()
    {
        Group?.Members.Remove(this);
        base.OnDisable();
    }

    private void JoinGroup()
    {
        // Joins before switching others off, so that MustKeepOn can find this toggle among the
        // members; a newcomer that is on wins.
        Group?.Members.Add(this);
        if (_isOn)
            Group?.SwitchOffAllBut(this, notify: true);
    }

    private void ShowMark(float seconds) => Graphic.OrNull()?.CrossFadeAlpha(_isOn ? 1 : 0, seconds, ignoreTimeScale: true);
}
