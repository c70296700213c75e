using Kiln;
using Kiln.UI;

/// <summary>Shows a cell's name, which is its data index, for debugging.</summary>
[FixedName]
public sealed class UIScrollCell : Behaviour
{
    public Text? indexTxt;

    public void RefreshItem() => indexTxt.OrNull()?.Text = NumberedNames.Plain[Name.ToInt()];
}
