using Kiln;

/// <summary>Draws what is left of a march's route, or a line that is being dragged. Times are server milliseconds.</summary>
public sealed class WorldTroopLine : Behaviour
{
    private const float Height = 0.05f;

    // The line begins a little ahead of the model.
    private const float HeadStart = 0.8f;

    [Saved] private LineRenderer? lineRenderer = null;
    [Saved] private SpriteRenderer? lineStart = null;
    [Saved] private SpriteRenderer? lineEnd = null;
    [FixedName]
    private int pathIndex = -1;
    private readonly MarchMotion _march = new();
    private MarchMotion? _motion;
    [FixedName]
    private int realTPos;

    /// <summary>
    /// The route is tile indices joined by ";". A <paramref name="realTargetPos"/> above 0 is a tile that the line runs on to.
    /// </summary>
    public void StartMove(
        [Ignored] int tarPos, string strPath, float speed, long blackST, long blackET, long sTime, [Ignored] long eTime,
        int realTargetPos = 0) =>
        SetOut(_march.TakeRoute(strPath), speed, blackST, blackET, sTime, realTargetPos);

    public void SetMoveWorldPosPath(
        [Ignored] Vector3 tarPos, Vector3[] strPath, float speed, long blackST, long blackET, long sTime, [Ignored] long eTime,
        int realTargetPos = 0) =>
        SetOut(_march.TakeRoute(strPath), speed, blackST, blackET, sTime, realTargetPos);

    /// <summary>Draws a route from a head position on. Within one stretch only the head moves, unless a refresh is asked for.</summary>
    public void SetMovePath(WorldTroopPathSegment[]? path, int currPath, Vector3 currPos, int realTargetPos, bool needRefresh)
    {
        if (path is null or [])
            return;

        var head = currPos with { y = Height };
        if (currPath != pathIndex || needRefresh)
        {
            pathIndex = currPath;
            var end = realTargetPos >= 1 ? MarchMotion.World.TileIndexToWorld(realTargetPos) : path[^1].pos;
            PlaceMarkers(head, end with { y = Height });
            TracePoints(path, currPath, realTargetPos >= 1 ? end with { y = Height } : null);
        }

        lineRenderer?.SetPosition(0, head);
    }

    /// <summary>The line runs from the drag's end back to its start.</summary>
    public void SetDragPath(Vector3 start, Vector3 end)
    {
        PlaceMarkers(start, end);
        lineRenderer?.PositionCount = 2;
        lineRenderer?.SetPosition(0, end);
        lineRenderer?.SetPosition(1, start);
    }

    /// <summary>Moves the first two points, if the line has them.</summary>
    public void SetStraightMovePath(Vector3 startPos, Vector3 endPos)
    {
        PlaceMarkers(startPos, endPos);
        lineRenderer?.SetPosition(0, startPos);
        lineRenderer?.SetPosition(1, endPos);
    }

    public void SetColor(Color color)
    {
        lineRenderer?.StartColor = color;
        lineRenderer?.EndColor = color;
        lineStart?.Color = color;
        lineEnd?.Color = color;
    }

    public void Clear()
    {
        pathIndex = -1;
        lineRenderer?.PositionCount = 0;
        lineEnd?.SceneObject.SetActive(false);
    }

    /// <summary>Lines come and go at once.</summary>
    public void FadeIn() { }

    public void FadeOut() { }

    public bool IsFadeOutFinish() => true;

    protected override void OnFrame()
    {
        if (_motion is not null)
            Show(_motion, isUnderWay: _motion.Advance(), needRefresh: false);
    }

    private void SetOut(bool hasRoute, float speed, long blackST, long blackET, long sTime, int realTargetPos)
    {
        (_motion, realTPos) = (null, realTargetPos);
        if (!hasRoute)
            return;

        var route = _march.Route;
        route[0].pos += route[0].dir * HeadStart;
        _march.SetOut(speed, blackST, blackET);
        _motion = _march;
        Show(_motion, isUnderWay: _motion.Start(sTime), needRefresh: true);
    }

    private void Show(MarchMotion motion, bool isUnderWay, bool needRefresh)
    {
        if (isUnderWay)
        {
            SetMovePath(motion.Route, motion.Index, motion.Position, realTPos, needRefresh);
            return;
        }

        Clear();
        _motion = null;
    }

    private void PlaceMarkers(Vector3 start, Vector3 end)
    {
        lineStart?.Transform.Position = start;
        lineEnd?.SceneObject.SetActive(true);
        lineEnd?.Transform.Position = end;
    }

    private void TracePoints(WorldTroopPathSegment[] path, int from, Vector3? beyond)
    {
        var count = Math.Max(path.Length - from, 0);
        lineRenderer?.PositionCount = count + (beyond is null ? 0 : 1);
        for (var i = 1; i < count; i++)
        {
            path[from + i].pos = path[from + i].pos with { y = Height };
            lineRenderer?.SetPosition(i, path[from + i].pos);
        }

        if (beyond is { } last)
            lineRenderer?.SetPosition(count, last);
    }
}
