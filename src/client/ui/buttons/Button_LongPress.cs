/*
 * Times a press from OnPointerDown and raises onLongPress once it has lasted longPressTime.
 * Leaving the button forgets the press, and coming back does not resume it. The time is unscaled,
 * so a paused or slowed game does not delay it.
 */
namespace Kiln.UI;

/// <summary>A button that also tells when it is held down. A long press is no click.</summary>
[FixedName]
public class Button_LongPress : Button
{
    public float longPressTime = 0.5f;
    public EngineEvent onLongPress = new();

    private PointerEventData? _press;
    private float _heldFor;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        (_press, _heldFor) = (Accepts(eventData) ? eventData : null, 0);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _press = null;
    }

    protected override void OnFrame()
    {
        if (_press is null || CurrentSelectionState != SelectionState.Pressed || (_heldFor += Time.UnscaledDeltaTime) < longPressTime)
            return;

        _press.EligibleForClick = false;
        // Forgotten before the event is raised, so one hold fires once.
        _press = null;
        onLongPress.Invoke();
    }
}
