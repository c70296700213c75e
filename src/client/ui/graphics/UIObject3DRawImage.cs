using Kiln.UI;

/// <summary>A raw image that layout groups stretch over whatever room there is.</summary>
public sealed class UIObject3DRawImage : RawImage, ILayoutElement
{
    public float MinWidth => 0;

    public float MinHeight => 0;

    public float PreferredWidth => 0;

    public float PreferredHeight => 0;

    public float FlexibleWidth => 1;

    public float FlexibleHeight => 1;

    public int LayoutPriority => -1;
}
