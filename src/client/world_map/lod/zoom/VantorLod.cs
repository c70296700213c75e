using Gearloft;
using Kiln;

/// <summary>Turns an object's renderers off beyond a zoom, and scales it with the zoom.</summary>
[FixedName]
public class VantorLod : KilnletWrapped
{
    private const float ScaleFactor = 1.2f;

    public bool LodEnabled;

    /// <summary>Hide up to <see cref="height"/> instead of above it.</summary>
    public bool inverse;

    public float height;

    /// <summary>The renderers to switch. When none of them exists, all those under the object are switched.</summary>
    public Renderer?[]? targets;

    public bool ScaleEnabled;
    public Vector2 ZoomRange;
    public Vector2 ScaleRange;

    /// <summary>Take the scale settings of the current scene level, when it has some.</summary>
    public bool IsSupportLevel;

    public List<LevelScaleParam>? _LevelScaleParams;

    private NormalScaleParam _normalScaleParam;
    private Renderer?[]? _renderers;
    private bool _useTargets;

    public virtual void Refresh(float curZoom)
    {
        if (LodEnabled)
        {
            var isCulled = height < curZoom != inverse;
            foreach (var renderer in (_useTargets ? targets : _renderers) ?? [])
                renderer.OrNull()?.Enabled = !isCulled;
        }

        if (ScaleEnabled && ZoomRange.x <= ZoomRange.y && ScaleRange.x <= ScaleRange.y)
            Transform.LocalScale = Vector3.One * ScaleAt(curZoom);
    }

    protected virtual void InitComponent()
    {
        _useTargets = Array.Exists(targets ?? [], static target => target.Exists());
        if (!_useTargets)
            _renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
    }

    protected virtual void InitHandler() => VantorLodManager.Instance.Register(this);

    protected override void OnWake() => InitComponent();

    protected override void OnEnable()
    {
        _normalScaleParam = new NormalScaleParam(ScaleEnabled, ZoomRange, ScaleRange);
        if (IsSupportLevel)
            UseLevelScale(VantorLodManager.Instance.CurLevelId);

        InitHandler();
        YieldUtils.DoEndOfFrame(this, () => Refresh(VantorLodManager.Instance.GetLastCameraZoom()));
    }

    protected override void OnDisable()
    {
        VantorLodManager.Instance.Unregister(this);
        (ScaleEnabled, ZoomRange, ScaleRange) = _normalScaleParam;
    }

    private void UseLevelScale(int levelId)
    {
        foreach (var level in _LevelScaleParams ?? [])
        {
            if (level.levelId == levelId)
                (ScaleEnabled, ZoomRange, ScaleRange) = (true, level.ZoomRange, level.ScaleRange);
        }
    }

    private float ScaleAt(float zoom)
    {
        var share = zoom <= ZoomRange.x ? 0 : zoom >= ZoomRange.y ? 1 : Maths.InverseLerp(ZoomRange.x, ZoomRange.y, zoom);
        return Maths.Lerp(ScaleFactor * ScaleRange.x, ScaleFactor * ScaleRange.y, share);
    }

    /// <summary>The scale settings of one scene level.</summary>
    public struct LevelScaleParam
    {
        public int levelId;
        public Vector2 ZoomRange;
        public Vector2 ScaleRange;
    }

    private readonly record struct NormalScaleParam(bool ScaleEnabled, Vector2 ZoomRange, Vector2 ScaleRange);
}
