/*
 * Keys that EventTrigger compares to pick its entries; PointerEnter is zero, hence a new entry's
 * default.
 */
namespace Kiln.UI;

/// <summary>The kinds of UI event.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Scroll,
    Select,
    Deselect,
}
