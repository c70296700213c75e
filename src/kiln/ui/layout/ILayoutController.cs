namespace Kiln.UI;

/// <summary>A component that sets rectangles during layout: all widths first, then all heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller of its object's children.</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>A controller of its own object. It runs before a group on the same object.</summary>
public interface ILayoutSelfController : ILayoutController;
