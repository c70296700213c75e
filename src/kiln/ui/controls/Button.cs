/*
 * Raises OnClick for a pointer click, but only if the inherited Accepts check passes it.
 */
namespace Kiln.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [Saved] public EngineEvent OnClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            OnClick.Invoke();
    }
}
