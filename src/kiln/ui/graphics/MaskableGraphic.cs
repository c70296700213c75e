namespace Kiln.UI;

/// <summary>A graphic that the masks above it cut.</summary>
public abstract class MaskableGraphic : Graphic
{
    [Saved]
    public bool Maskable
    {
        get;
        set
        {
            if (Change(ref field, value))
                Batch?.InvalidateOrder();
        }
    } = true;
}
