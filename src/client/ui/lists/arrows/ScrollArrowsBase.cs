using Kiln;

namespace Keystone;

/// <summary>Shows two hints while there is more content before or after the visible part of a scroll area.</summary>
[FixedName]
public abstract class ScrollArrowsBase : Behaviour
{
    private const float EndZone = 5;
    private const float SizeTolerance = 0.1f;

    public SceneObject? upTarget;
    public SceneObject? downTarget;

    /// <summary>The viewport; by default the scroll area's own rectangle.</summary>
    public RectTransform? scrollrect;

    [FixedName]
    private float max;
    [FixedName]
    private float min;
    [FixedName]
    private float cachedsize;

    /// <summary>The scroll area's rectangle, its content and the one axis that it scrolls on, as far as it has them.</summary>
    private protected abstract (Transform? Area, RectTransform? Content, int? Axis) Watched { get; }

    public void ResetSize()
    {
        if (Watched is not (var area, { IsDestroyed: false } content, { } axis) || (scrollrect.OrNull() ?? area) is not RectTransform view)
            return;

        cachedsize = content.Rect.Size[axis];
        min = view.Rect.Size[axis] * (1 - view.Pivot[axis]) - cachedsize * (1 - content.Pivot[axis]);
        max = min + cachedsize - view.Rect.Size[axis];
    }

    protected override void OnFrame()
    {
        if (Watched is not (_, { IsDestroyed: false } content, var watchedAxis))
            return;

        var (size, position) = watchedAxis is { } axis ? (content.Rect.Size[axis], content.LocalPosition[axis]) : (0, 0);
        if (MathF.Abs(size - cachedsize) > SizeTolerance)
            ResetSize();

        // Content that fits has its limits the wrong way round, and nothing to hint at.
        upTarget.OrNull()?.SetActive(max > min && position - min > EndZone);
        downTarget.OrNull()?.SetActive(max > min && max - position > EndZone);
    }
}
