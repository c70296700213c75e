using Kiln;

/// <summary>Puts the back key, which is Escape, on the event bus.</summary>
public sealed class KeyCodeListener : Behaviour
{
    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            GameEntry.Event?.Fire(EventId.OnKeyCodeEscape);
    }
}
