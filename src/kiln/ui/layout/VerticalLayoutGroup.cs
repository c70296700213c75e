namespace Kiln.UI;

/// <summary>Arranges its children in a column, from top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected sealed override int LineAxis => 1;
}
