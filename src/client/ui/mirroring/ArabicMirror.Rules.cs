using Kiln;
using Kiln.UI;

// The rules by which each kind of component is mirrored for a right-to-left language.
public sealed partial class ArabicMirror
{
    private const float StretchTolerance = 0.01f;

    /// <summary>Appends a tree's objects to a list, parents first, leaving out what is culled or scaled to nothing.</summary>
    public static void RecordAutoOriginalData(
        RectTransform? rect, List<AutoMirrorPositionData> preOrderDataList, List<SceneObject> cullingObjects)
    {
        if (rect.IsMissing() || !IsProcessSelf(rect, cullingObjects) || rect.LocalScale is { x: 0 } or { y: 0 })
            return;

        PreProcessInRecord(rect, cullingObjects);
        preOrderDataList.Add(new AutoMirrorPositionData(rect.SceneObject));
        for (var i = 0; i < rect.ChildCount; i++)
            RecordAutoOriginalData(rect.GetChild(i) as RectTransform, preOrderDataList, cullingObjects);
    }

    public static bool IsProcessSelf(RectTransform rect, List<SceneObject>? cullingObjects) =>
        cullingObjects?.Contains(rect.SceneObject) != true;

    /// <summary>A slider's fill and handle are flipped by their meshes, and left out of the rest.</summary>
    public static void PreProcessInRecord(RectTransform rect, List<SceneObject>? cullingObjects)
    {
        if (rect.GetComponent<Slider>() is not { } slider)
            return;

        foreach (var part in (ReadOnlySpan<RectTransform?>)[slider.FillRect, slider.HandleRect])
        {
            if (part.IsMissing())
                continue;

            part.SceneObject.AddComponent<ArabicImageMirror>();
            cullingObjects?.Add(part.SceneObject);
        }
    }

    /// <summary>Moves the pivot, and leaves the object where it is on the screen.</summary>
    public static void ChangePivot(RectTransform rect, float pivotX)
    {
        var (oldPivot, offsetMin, offsetMax, position) = (rect.Pivot.x, rect.OffsetMin, rect.OffsetMax, rect.AnchoredPosition);
        rect.Pivot = rect.Pivot with { x = pivotX };
        if (Math.Abs(rect.AnchorMin.x - rect.AnchorMax.x) < StretchTolerance)
            rect.AnchoredPosition = position + new Vector2((pivotX - oldPivot) * rect.Rect.Width * rect.LocalScale.x, 0);
        else
            (rect.OffsetMin, rect.OffsetMax) = (offsetMin, offsetMax);
    }

    /// <summary>Flips an image whose sprite is listed, and a raw image that is not excluded, unless a marker says otherwise.</summary>
    public static void ProcessImageOrRawImage(RectTransform rect)
    {
        var (image, rawImage) = (rect.GetComponent<Image>(), rect.GetComponent<RawImage>());
        var name = (image is not null ? image.Sprite.OrNull()?.Name : rawImage?.Texture.OrNull()?.Name) ?? "";
        var isListed = name != "" && AutoReverseImageNameList.IsAutoReverseImage(name);
        var isExcluded = name != "" && AutoReverseImageNameList.IsDontAutoReverseRawImage(name);
        var marked = rect.GetComponent<ForceArabicImage>()?.IsReverseImage;
        if (image is not null ? marked ?? isListed : rawImage is not null && (isListed || (marked != false && !isExcluded)))
            rect.SceneObject.AddComponent<ArabicImageMirror>();
    }

    public static void ProcessSlider(RectTransform rect)
    {
        if (rect.GetComponent<Slider>() is { Direction: SlideDirection.LeftToRight or SlideDirection.RightToLeft } slider)
            slider.Direction = slider.Direction == SlideDirection.LeftToRight ? SlideDirection.RightToLeft : SlideDirection.LeftToRight;
    }

    public static void ProcessTextAlign(RectTransform rect)
    {
        if (rect.GetComponent<Text>() is { } text)
            text.Alignment = text.Alignment.Mirrored();
        else if (rect.GetComponent<NewTxmText>() is { } label)
            (label.Alignment, label.Margin) = (label.Alignment.Mirrored(), label.Margin with { x = label.Margin.z, z = label.Margin.x });
    }

    public static void ProcessLayout(RectTransform rect)
    {
        if (LayoutToMirror(rect) is not { } group)
            return;

        if (group is BidirectionalHorizontalLayoutGroup row)
            row.IsReverse = rect.GetComponent<ForceArabicBiHorizontalLayout>()?.IsReverseHorizontalLayout ?? true;
        else
            group.ChildAlignment = group.ChildAlignment.Mirrored();

        // The corners are numbered in left and right pairs.
        if (group is GridLayoutGroup grid)
            grid.StartCorner ^= GridLayoutGroup.Corner.UpperRight;

        group.Padding = new RectOffset(group.Padding.Right, group.Padding.Left, group.Padding.Top, group.Padding.Bottom);
    }

    /// <summary>Whether the children's positions are left to a driver, rather than to a row or a grid.</summary>
    public static bool IsProcessChildPos(RectTransform? rect) => rect.Exists()
        && (Working<HorizontalLayoutGroup>(rect) ?? Working<BidirectionalHorizontalLayoutGroup>(rect)) is null
        && Working<GridLayoutGroup>(rect) is null;

    private static LayoutGroup? LayoutToMirror(RectTransform rect)
    {
        if ((Working<VerticalLayoutGroup>(rect) ?? Working<GridLayoutGroup>(rect)) is { } group)
            return group;

        if (rect.GetComponent<GridInfinityScrollView>() is { Enabled: true })
            return null;

        return Working<BidirectionalHorizontalLayoutGroup>(rect) ?? Working<HorizontalLayoutGroup>(rect);
    }

    private static LayoutGroup? Working<T>(RectTransform rect) where T : LayoutGroup =>
        rect.GetComponent<T>() is { Enabled: true } group ? group : null;
}
