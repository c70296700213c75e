using Kiln;

/// <summary>Draws a line from a firing point to a target, and keeps a marker over the target.</summary>
[FixedName]
public sealed class TargetFlow : Behaviour
{
    private const float HalfTurn = 180;

    public SceneObject? drawPoint;
    public LineRenderer? render;

    /// <summary>The marker. Its parent is the object aimed at.</summary>
    public Transform? target;

    public float zOffset;
    public float xOffset;
    public Color lineColor = Color.Green;
    public float maxYoffset = 5;
    public float minYoffset = 2;

    /// <summary>Follows <see cref="_b"/> when both are set.</summary>
    public Transform? _a;

    public Transform? _b;

    [FixedName]
    private bool toggleShowLine = true;
    [FixedName]
    private bool doAnim;
    [FixedName]
    private float startTime;
    [FixedName]
    private float continueTime;

    /// <summary>Slides the marker in over some seconds.</summary>
    public void DoFlowAnim(float deltaTime)
    {
        if (target.IsMissing())
        {
            ShowLine(false);
            return;
        }

        (doAnim, startTime, continueTime) = (true, 0, deltaTime);
        Lay(0);
    }

    /// <summary>The step that runs by itself every frame.</summary>
    public void Update()
    {
        if (doAnim)
        {
            startTime += Time.DeltaTime;
            if (startTime > continueTime)
                (doAnim, startTime) = (false, 0);
        }

        Lay(doAnim && continueTime > 0 ? startTime / continueTime : 1);
    }

    protected override void OnStart() => Lay(1);

    protected override void OnFrame() => Update();

    private void ShowLine(bool show)
    {
        if (toggleShowLine == show)
            return;

        toggleShowLine = show;
        render.OrNull()?.SceneObject.SetActive(show);
    }

    private void Lay(float slide)
    {
        if (target.OrNull()?.Parent is not { } aimedAt)
        {
            ShowLine(false);
            return;
        }

        ShowLine(true);
        if (render.Exists() && drawPoint.Exists())
        {
            render.StartColor = render.EndColor = lineColor;
            render.PositionCount = Math.Max(render.PositionCount, 2);
            render.SetPosition(0, drawPoint.Transform.Position);
            render.SetPosition(1, aimedAt.Position);
        }

        target!.LocalPosition = new Vector3(xOffset, MarkerHeight(aimedAt.EulerAngles.y), zOffset * slide);
        Transform.Position = target.Position;
        if (_a.Exists() && _b.Exists())
            _a.Position = _b.Position;
    }

    // Highest over a target that faces away from the camera, lowest over one that faces it.
    private float MarkerHeight(float yaw) => yaw < HalfTurn
        ? Maths.Lerp(maxYoffset, minYoffset, yaw / HalfTurn)
        : Maths.Lerp(minYoffset, maxYoffset, yaw % HalfTurn / HalfTurn);
}
