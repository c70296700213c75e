/*
 * Drives the shader values and materials of a building's model from the server clock. StartBuild
 * and DisappearBuild store the times and call Begin, which swaps the materials and writes the
 * first values; OnFrame then advances _time and passes the new values to ShowProgress. A
 * construction moves from the building stage to a short tail, while a fold-up keeps the stage it
 * finds and inverts the values. An _endTime below 1 means that nothing runs, which is how
 * ShowNormal and EndAnim stop OnFrame.
 */
using Kiln;

/// <summary>Grows a building's model over its construction time, folds it up again, and tints it for placement.</summary>
[FixedName]
public sealed partial class BuildingGrowEffect : Behaviour
{
    /// <summary>
    /// Shorter than a usual frame: 0.016 seconds gives a share of 16, which is clamped to 1.
    /// </summary>
    private const float IdleSeconds = 0.001f;

    private static readonly int ScanProgressId = Shader.PropertyToId("_ScanProgress");
    private static readonly int ProgressId = Shader.PropertyToId("_Progress");
    private static readonly int GridProgressId = Shader.PropertyToId("_GridProgress");
    private static readonly int GridYOffsetId = Shader.PropertyToId("_GridYOffset");
    private static readonly int GridAlphaId = Shader.PropertyToId("_GridAlpha");
    private static readonly int GlassProgressId = Shader.PropertyToId("_GlassProgress");
    private static readonly int HeightId = Shader.PropertyToId("_BuildingHeight");
    private static readonly int PivotId = Shader.PropertyToId("_WorldPivot");
    private static readonly int BoundsId = Shader.PropertyToId("_Bounds");

    public bool isWorking;

    /// <summary>Set by a fold-up, and cleared only by the scripts.</summary>
    public bool isHiding;

    /// <summary>A value for the scripts' own use.</summary>
    public float ProgressTime = 6.8f;

    [FixedName]
    private readonly List<InstanceRequest> attachmentList = [];
    [FixedName]
    private readonly MaterialPropertyBlock propBlock = new();

    [Saved] internal BuildingGrowAnimationCurve? animCurve;
    [Saved] internal SceneObject? shadowObj;
    [Saved] internal float EffectPlayLeftTime = 0.2f;
    [Saved] internal float GlassGridAlpha = 0.15f;
    [Saved] internal string[] templateInstancesOnStart = [];
    [Saved] internal float height;
    [Saved] internal float heightDelta;

    private Stage _animStage = Stage.Idle;
    private int _startTime;
    private int _endTime;
    private int _buildId;
    /// <summary>
    /// Seconds spent in the present stage, counted by frames after Begin has set the start.
    /// </summary>
    private float _time;
    [FixedName]
    private Vector4 bounds;

    private enum Stage
    {
        Idle = int.MinValue,
        Building = 0,
        Tail = 1,
    }

    /// <summary>Starts the construction. While one runs, only its times, in server seconds, are replaced.</summary>
    public void StartBuild(
        [Ignored] long uuid, int buildId, int startTime, int endTime, int tileSize, [Ignored] string? ownerUid, bool isDomeUpdate = false,
        [Ignored] bool isShowRobet = true, bool needGridAlpha = true)
    {
        (_buildId, _startTime, _endTime) = (buildId, startTime, endTime);
        // The times are already stored, so a running construction takes them without losing its
        // progress or attaching its effects twice.
        if (isWorking || _animStage == Stage.Building)
            return;

        _animStage = Stage.Building;
        if (isDomeUpdate)
            propBlock.SetFloat(GridAlphaId, needGridAlpha ? GlassGridAlpha : 0);

        Begin(tileSize, static part => part.growingMaterials, progress: 0);
        if (!isDomeUpdate)
            Array.ForEach(templateInstancesOnStart, Attach);
    }

    /// <summary>Runs the construction backwards. From the idle stage that takes a single frame.</summary>
    public void DisappearBuild([Ignored] long uuid, int buildId, int startTime, int endTime, int tileSize, [Ignored] string? ownerUid)
    {
        (_buildId, _startTime, _endTime) = (buildId, startTime, endTime);
        if (isHiding)
            return;

        Begin(tileSize, static part => part.disappearMaterials, progress: 1);
        isHiding = true;
    }

    /// <summary>Goes idle. The normal materials come back only when the component is disabled.</summary>
    public void ShowNormal([Ignored] PlayerType playType = PlayerType.PlayerSelf)
    {
        (_startTime, _endTime, _time, _animStage) = (0, 0, 0, Stage.Idle);
        // This also unhooks a grid that is still loading, which would otherwise cover the model
        // when it arrives.
        ReleaseGridMaterial();
        shadowObj.OrNull()?.SetActive(true);
    }

    /// <summary>
    /// Stops at once, without the tail. The materials and the last shader values stay on the model.
    /// </summary>
    public void EndAnim()
    {
        EndStage();
        (_startTime, _endTime, _animStage) = (0, 0, Stage.Idle);
    }

    /// <summary>
    /// The shader gets height alone; heightDelta counts only for callers of this method.
    /// </summary>
    public float GetHeight() => height + heightDelta;

    protected override void OnFrame()
    {
        if (_endTime < 1)
            return;

        // Raised before the start is checked, so the main building counts as working while it
        // still waits to begin.
        isWorking |= _buildId == GameDefines.BuildingTypes.FUN_BUILD_MAIN;
        // With a start of 100, nothing moves until the server clock reads 101.
        if (_startTime >= GameEntry.Timer.GetServerTimeSeconds())
            return;

        _time += Time.DeltaTime;
        var duration = _animStage switch
        {
            Stage.Building => _endTime - _startTime,
            Stage.Tail => EffectPlayLeftTime,
            _ => IdleSeconds,
        };
        // A span of zero or less counts as complete, which avoids a division by zero.
        var share = duration > 0 ? Maths.Clamp01(_time / duration) : 1;
        var followsCurves = animCurve.Exists() && _animStage != Stage.Idle;
        var values = followsCurves ? animCurve!.Evaluate(share, _animStage == Stage.Tail) : Vector4.One * share;
        // At a share of 0.25 without curves, growing shows 0.25 and folding up shows 0.75.
        ShowProgress(isHiding ? Vector4.One - values : values);
        if (share < 1 || _animStage != Stage.Building)
            return;

        // The attachments go and the shadow returns before the tail plays. The tail does not end
        // itself: it holds its last values while the component stays enabled and the times stay
        // set.
        EndStage();
        (_time, _animStage) = (0, Stage.Tail);
    }

    protected override void OnDisable() =>
        UseMaterials(SceneManager.IsInCity() ? static part => part.normalHighMaterials : static part => part.normalMaterials);

    protected override void OnDestroy()
    {
        EndAttachments();
        ReleaseGridMaterial();
    }

    private void Begin(int tileSize, Func<RendererMaterial, Material?[]> materials, float progress)
    {
        // A construction joined midway starts at its true progress: with times from 100 to 160,
        // beginning at 130 sets 30 seconds, so the share is about a half.
        _time = Math.Max(0, GameEntry.Timer.GetServerTimeSeconds() - _startTime);
        var side = tileSize * (SceneManager.World?.TileSize ?? TileCoord.TileSize);
        // Holds a corner and then the size, around the middle of the building: a side of 4 gives
        // -2, -2, 4, 4.
        bounds = new Vector4(-side / 2, -side / 2, side, side);
        shadowObj.OrNull()?.SetActive(false);
        UseMaterials(materials);
        propBlock.SetFloat(GridYOffsetId, 0);
        // Written now because OnFrame may still wait for the start time, and until then the model
        // keeps this look.
        ShowProgress(Vector4.One * progress);
    }

    /// <summary>
    /// Takes the values in the order that the curves return them. The pivot is read afresh each
    /// time, so the effect follows a building that moves.
    /// </summary>
    private void ShowProgress(Vector4 values)
    {
        var pivot = Transform.Position;
        propBlock.SetFloat(ScanProgressId, values.x);
        propBlock.SetFloat(ProgressId, values.y);
        propBlock.SetFloat(GridProgressId, values.z);
        propBlock.SetFloat(GlassProgressId, values.w);
        propBlock.SetFloat(HeightId, height);
        propBlock.SetVector(PivotId, new Vector4(pivot.x, pivot.y, pivot.z, 0));
        propBlock.SetVector(BoundsId, bounds);
        foreach (var part in rendererMaterials)
            part.renderer.OrNull()?.SetPropertyBlock(propBlock);
    }

    private void Attach(string templatePath)
    {
        var request = GameEntry.Resource.InstantiateAsync(templatePath);
        request.completed += _ =>
        {
            request.gameObject?.Transform.SetParent(Transform, keepWorldPose: false);
            request.gameObject?.Transform.LocalPosition = Vector3.Zero;
        };
        // Listed while still loading, so that EndAttachments can reach it before it arrives.
        attachmentList.Add(request);
    }

    private void EndStage()
    {
        shadowObj.OrNull()?.SetActive(true);
        EndAttachments();
        isWorking = false;
    }

    private void EndAttachments()
    {
        attachmentList.ForEach(static request => request.Destroy());
        // Emptied so that a later call, such as the one in OnDestroy, does not destroy the same
        // requests again.
        attachmentList.Clear();
    }
}
