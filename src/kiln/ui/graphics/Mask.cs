namespace Kiln.UI;

/// <summary>Shows the graphics below it only where its own object's graphic is not transparent.</summary>
public class Mask : MaskBase
{
    [Saved]
    public bool ShowMaskGraphic
    {
        get;
        set
        {
            if (Change(ref field, value) && IsActiveAndEnabled)
                Canvas.InvalidateOrderAbove(this);
        }
    } = true;
}
