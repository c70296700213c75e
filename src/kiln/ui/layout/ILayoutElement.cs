namespace Kiln.UI;

/// <summary>A component that tells layouts what size its object wants. A negative value is no wish.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Of several components on one object, the highest priority that has a wish is followed.</summary>
    int LayoutPriority { get; }

    /// <summary>Called before the widths are read; the children's are ready.</summary>
    void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Called before the heights are read; all widths are set by then.</summary>
    void CalculateLayoutInputVertical()
    {
    }
}
