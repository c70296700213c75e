namespace Kiln.UI;

/// <summary>Keeps at most one of the toggles that name it on.</summary>
public class ToggleGroup : Behaviour
{
    private bool _isClearing;

    /// <summary>Whether the toggle that is on may be switched off, leaving none.</summary>
    [Saved] public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    public bool AnyTogglesOn() => Members.Exists(toggle => toggle.IsOn);

    public Toggle? GetFirstActiveToggle() => Members.Find(toggle => toggle.IsOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        _isClearing = true;
        try
        {
            SwitchOffAllBut(null, notify);
        }
        finally
        {
            _isClearing = false;
        }
    }

    internal bool MustKeepOn(Toggle toggle) => !AllowSwitchOff && !_isClearing && !Members.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        foreach (var toggle in Members.FindAll(toggle => toggle != kept))
            toggle.Set(false, notify);
    }

    protected override void OnStart()
    {
        if (!AllowSwitchOff && Members.Count > 0 && !AnyTogglesOn())
            Members[0].IsOn = true;
    }
}
