using Kiln;
using Kiln.UI;

/// <summary>A row object of a <see cref="UIScrollController"/>.</summary>
[FixedName]
public sealed class UIScrollItem : Behaviour
{
    public Text? indexTxt;

    [FixedName]
    private UIScrollController? scroller;
    [FixedName]
    private int index;

    /// <summary>The first row that the object was given, or -1.</summary>
    public int oldIndex { get; private set; } = -1;

    /// <summary>Its row. Setting it places and names the object.</summary>
    public int Index
    {
        get => index;
        set
        {
            index = value;
            if (oldIndex == -1)
                oldIndex = value;

            Transform.LocalPosition = scroller?.GetPosition(value) ?? Vector3.Zero;
            Name = NumberedNames.Rows[value];
        }
    }

    public UIScrollController Scroller
    {
        set => scroller = value;
    }

    public void RefreshItem() => indexTxt.OrNull()?.Text = NumberedNames.Plain[index];
}
