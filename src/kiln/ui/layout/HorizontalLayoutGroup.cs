namespace Kiln.UI;

/// <summary>Arranges its children in a row, from left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected sealed override int LineAxis => 0;
}
