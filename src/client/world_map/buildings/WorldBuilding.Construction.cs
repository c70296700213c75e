/*
 * Chooses and shows the look of a building under construction: growing, finished, or packed in a
 * box. A refresh enters through InitBuildingGrow, which passes a pending construction to
 * ShowPendingConstruction, where the scripts' times are compared with the server clock. Growing
 * and folding up are handed to _grow, while the fold-up and box effects load asynchronously and
 * hang on the model. Their requests stay in fields, so a repeated call reuses them until CSUninit
 * ends them.
 */
using System.Globalization;
using Kiln;
using Tarn;

// Growing, waiting in a box, and folding up.
public partial class WorldBuilding
{
    private const string ModelGoPathName = "ModelGo";
    private const string FoldUpEffectPath = "Assets/Main/Prefabs/BuildEffect/BuildFoldUpEffect.prefab";
    private const string BoxEffectPath = "Assets/Main/Prefabs/BuildEffect/BuildBoxEffect{0}.prefab";
    private const float FoldUpSeconds = 0.7f;
    private const int InstantBuildType = 2;

    private Transform? _modelGo;
    private InstanceRequest? _foldUpInstanceRequest;
    private InstanceRequest? _boxInstanceRequest;
    private Action<InstanceRequest>? _attachToModel;

    /// <summary>A finished construction waits in a box until the player opens it.</summary>
    public enum BuildShowState
    {
        Normal,
        Box,
    }

    private static int Now => GameEntry.Timer.GetServerTimeSeconds();

    private static string? PlayerUid => GameEntry.Data.Player.GetUid();

    private bool IsHiddenByLod => adjuster.Exists() && !adjuster.IsMainShow();

    /// <summary>Folds the building up, and returns the seconds to wait for that.</summary>
    public float DoFoldUpAnim()
    {
        _foldUpInstanceRequest ??= AttachToModel(FoldUpEffectPath);
        _grow?.Enabled = true;
        // The span starts now, so the effect begins with no time elapsed; how long it then runs
        // depends on the stage that _grow is in.
        _grow?.DisappearBuild(Uuid, build_Id, Now, Now + 1, tiles, PlayerUid);
        return FoldUpSeconds;
    }

    /// <summary>Shows a construction of some seconds, as the tutorial does.</summary>
    public void DoGuideStartShow(int time)
    {
        SceneObject.SetActive(true);
        if (_grow == null)
            return;

        Grow(Now, Now + time, showsRobot: false);
        ShowEffect(false);
        Later(time, () =>
        {
            ShowFinished(PlayerType.PlayerNone);
            DoBuildPlaceAnim();
        });
    }

    /// <summary>Replaces the model with the box, and opens that.</summary>
    public void ChangeToBox() => ShowBox(isOpen: true);

    private static void PlayBox(InstanceRequest box, bool isOpen)
    {
        var animation = box.gameObject?.GetComponentInChildren<SimpleAnimation>(includeInactive: true);
        animation?.Play(isOpen ? "open" : AnimName.Idle);
        if (isOpen)
            animation?.PlayQueued(AnimName.Idle);
    }

    private void InitBuildingGrow(LuaBuildData? record)
    {
        if (_grow == null)
            return;

        if (IsPreview)
            GameEntry.BuildAnimatorManager.RemoveOneBuild(_param!.point);

        // Only the player's own building has a record, so a preview falls through to the finished
        // look.
        if (record is { buildUpdateTime: >= 1 })
        {
            ShowPendingConstruction();
            return;
        }

        if (!IsSelfControlWorkAnim())
            WindDownWork();

        ShowFinished();
        SetBuildShowState(BuildShowState.Normal);
    }

    private void ShowPendingConstruction()
    {
        using var times = GameEntry.Lua.CallWithReturn<LuaTable, long>("HostsideCallLuaInterface.GetBuildStartTimeAndEndTime", Uuid);
        var (start, end) = (Seconds("startTime"), Seconds("endTime"));
        if (build_type == InstantBuildType)
        {
            DoBuildPlaceAnim();
            _grow!.ShowNormal();
            ShowShadow(true);
            SetBuildShowState(BuildShowState.Normal);
            return;
        }

        // An end equal to now counts as over. With scan at 1 and times from 100 to 160, the
        // building grows in the city at 130, and at 160 it shows the finished model and then the
        // box, which the main building never gets here.
        var (isScanned, isOver) = (scan is 1 or 2, Now >= end);
        if (isScanned && !isOver && SceneManager.IsInCity())
            Grow(start, end, showsRobot: true);
        else
            ShowFinished();

        if (!isScanned || !isOver)
            ShowEffect(false);

        SetBuildShowState(isOver && build_Id != GameDefines.BuildingTypes.FUN_BUILD_MAIN ? BuildShowState.Box : BuildShowState.Normal);

        // The scripts give milliseconds, and the fraction is cut off: 12,500 becomes 12. A missing
        // table or key gives 0, which makes the construction count as over.
        int Seconds(string key) => times?.ContainsKey(key) == true ? (int)(times.Get<double>(key) / TimeSpan.MillisecondsPerSecond) : 0;
    }

    /// <summary>
    /// Needs _grow, which the callers' paths check first. While a construction runs, StartBuild
    /// only takes the new times, so a refresh does not start the growth over.
    /// </summary>
    private void Grow(int start, int end, bool showsRobot)
    {
        _grow!.Enabled = true;
        _grow.StartBuild(Uuid, build_Id, start, end, tiles, PlayerUid, isDomeUpdate: false, showsRobot, needGridAlpha: true);
        ShowShadow(false);
    }

    private void SetBuildShowState(BuildShowState state)
    {
        // While the level of detail hides the main look, the box and the model stay as they are.
        if (IsHiddenByLod)
            return;

        if (state == BuildShowState.Box)
        {
            ShowBox(isOpen: false);
        }
        else
        {
            End(ref _boxInstanceRequest);
            _normalObj.OrNull()?.SetActive(true);
        }
    }

    /// <summary>
    /// A box from an earlier call is reused. If it is still loading, the animation waits for it.
    /// </summary>
    private void ShowBox(bool isOpen)
    {
        _normalObj.OrNull()?.SetActive(false);
        ShowEffect(false);
        _boxInstanceRequest ??= AttachToModel(string.Format(CultureInfo.InvariantCulture, BoxEffectPath, tiles));
        if (_boxInstanceRequest.isDone)
            PlayBox(_boxInstanceRequest, isOpen);
        else
            _boxInstanceRequest.completed += box => PlayBox(box, isOpen);
    }

    private InstanceRequest AttachToModel(string templatePath)
    {
        var request = GameEntry.Resource.InstantiateAsync(templatePath);
        request.completed += _attachToModel ??= AttachToModel;
        return request;
    }

    private void AttachToModel(InstanceRequest request)
    {
        if (request.gameObject?.Transform is not { } effect)
            return;

        // Without a model node on the template, the effect hangs on the building itself.
        effect.SetParent(_modelGo.OrNull() ?? Transform, keepWorldPose: false);
        (effect.LocalPosition, effect.LocalScale) = (Vector3.Zero, Vector3.One);
    }
}
