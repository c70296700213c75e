using Kiln;
using Kiln.UI;

/// <summary>Sets its object's text to a dialog text whenever it is enabled.</summary>
[FixedName]
public abstract class LocalizeTextAutoSet<TText> : Behaviour where TText : TextBase
{
    public string? dialogId;

    public void Refresh() =>
        GetComponent<TText>()?.Text = string.IsNullOrWhiteSpace(dialogId) ? "" : GameEntry.Localization?.GetString(dialogId.Trim());

    protected override void OnEnable() => Refresh();
}

/// <summary>Sets its object's <see cref="NewText"/> to a dialog text whenever it is enabled.</summary>
public sealed class LocalizeTextAutoSet : LocalizeTextAutoSet<NewText>;

/// <summary>Sets its object's <see cref="NewTxm3DText"/> to a dialog text whenever it is enabled.</summary>
public sealed class Txm3DLocalizeTextAutoSet : LocalizeTextAutoSet<NewTxm3DText>;
