using Kiln;
using Kiln.UI;

namespace Keystone;

/// <summary>Eases the scroll rectangle on its object to the position of a page.</summary>
[Requires(typeof(ScrollRect))]
[FixedName]
public abstract class SnappingPager(float snapSpeed) : Behaviour
{
    /// <summary>A snap takes one second divided by this.</summary>
    public float smooting = snapSpeed;

    protected readonly List<float> posList = [];
    protected float targethorizontal;
    protected bool isDrag;

    [FixedName]
    private bool stopMove = true;
    [FixedName]
    private float startTime;

    protected ScrollRect rect => GetComponent<ScrollRect>()!;

    protected float ViewWidth => rect.RectTransform.Rect.Width;

    protected float Position
    {
        get => rect.HorizontalNormalizedPosition;
        set => rect.HorizontalNormalizedPosition = value;
    }

    protected void SnapTo(int page)
    {
        targethorizontal = posList.ElementAtOrDefault(page);
        (isDrag, stopMove, startTime) = (false, false, 0);
    }

    /// <returns>Whether a snap has just ended.</returns>
    protected bool AdvanceSnap()
    {
        if (isDrag || stopMove)
            return false;

        startTime += Time.DeltaTime;
        var progress = startTime * smooting;
        Position = Maths.Lerp(Position, targethorizontal, progress);
        return stopMove = progress >= 1;
    }
}
