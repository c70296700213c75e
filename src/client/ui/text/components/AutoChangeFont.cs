using Kiln;
using Kiln.UI;

/// <summary>Gives its object's UI text the language's font, if that has one.</summary>
public sealed class AutoChangeFont : Behaviour
{
    protected override void OnWake()
    {
        if (GameEntry.Localization?.GetFontByLanguage() is { } font)
            GetComponent<Text>()?.Font = font;
    }
}
