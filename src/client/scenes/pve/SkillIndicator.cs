/*
 * Fills a region in step with a skill's cast. The shape setters find, keep and size the region
 * component, SetTotalTime restarts the count, and OnFrame advances the fill until the time is up.
 * Only a region that a setter has found can fill, the circle before the arc and the arc before the
 * line.
 */
using Kiln;

/// <summary>Shapes the area region on its object, and fills it over a skill's cast time.</summary>
public sealed class SkillIndicator : Behaviour
{
    private CircleRegion? _circleRegion;
    private ArcRegion? _arcRegion;
    private LineRegion? _lineRegion;
    private float _totalTime;
    /// <summary>
    /// Counts up from 0, so it holds elapsed seconds: 0.5 of a 2 second cast gives a fill of 0.25.
    /// </summary>
    private float _startTime;

    public void SetTotalTime(float totalTime) => (_totalTime, _startTime) = (totalTime, 0);

    public void SetCircleData(float radius)
    {
        if ((_circleRegion ??= GetComponent<CircleRegion>()) is { } region)
            (region.FillProgress, region.Radius) = (0, radius);
    }

    public void SetArcData(float arc, float angle, float radius)
    {
        if ((_arcRegion ??= GetComponent<ArcRegion>()) is { } region)
            (region.FillProgress, region.Arc, region.Angle, region.Radius) = (0, arc, angle, radius);
    }

    /// <summary>Unlike the other two, this leaves the fill as it is.</summary>
    public void SetLineData(float angle, float width, float length)
    {
        if ((_lineRegion ??= GetComponent<LineRegion>()) is { } region)
            (region.Length, region.Width, region.Angle) = (length, width, angle);
    }

    protected override void OnFrame()
    {
        if (_totalTime <= _startTime)
            return;

        _startTime += Time.DeltaTime;
        (_circleRegion.OrNull() ?? _arcRegion.OrNull() ?? (AreaRegion?)_lineRegion.OrNull())?.FillProgress = _startTime / _totalTime;
    }
}
