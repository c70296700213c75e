namespace Kiln.UI;

/// <summary>What a UI event's handlers are given.</summary>
public class BaseEventData(EventSystem? eventSystem = null)
{
    public EventSystem EventSystem => eventSystem ?? EventSystem.Current;

    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;
}
