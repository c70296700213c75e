using Kiln;

/// <summary>
/// One projectile: it flies, at the height that it started from, to where its target stood when it was fired. A manager keeps
/// those that have landed and fires them again, so that a shot makes no new one.
/// </summary>
[FixedName]
public sealed class BulletInfo
{
    private static readonly List<TrailRenderer> Trails = [];

    private readonly Action<InstanceRequest> _launch;
    public Transform? transform;
    public Vector3 StartPosition;

    /// <summary>The local time of day, in milliseconds, at which the instance appeared.</summary>
    public double StartTime;

    private Vector3 _targetPosition;
    private InstanceRequest? _reqInst;
    private bool _isCreateFinish;
    private int _targetType;
    private string? _hitEffectName = "";
    private bool _showHitEffect;
    private Quaternion _rotation;

    internal BulletInfo(Action<BulletInfo>? failed = null)
    {
        Failed = failed;
        // A request of an earlier flight, ended before it came, is not this one's.
        _launch = request =>
        {
            if (request == _reqInst)
                Launch(request.gameObject);
        };
    }

    /// <summary>Called when the template yields no instance.</summary>
    internal Action<BulletInfo>? Failed { get; }

    private enum MarchTargetType
    {
        [FixedName]
        ATTACK_CITY = 11,
        [FixedName]
        RALLY_FOR_CITY = 12,
        [FixedName]
        ATTACK_ALLIANCE_CITY = 25,
        [FixedName]
        RALLY_FOR_ALLIANCE_CITY = 27,
        [FixedName]
        DIRECT_ATTACK_CITY = 41,
        [FixedName]
        RALLY_THRONE = 50,
    }

    public void CreateObjectV2(
        string templatePath, string? hitTemplatePath, Vector3 startPos, Quaternion rotation, int tType, [Ignored] int tileSize,
        Transform trans, bool showHitEffect)
    {
        transform = null;
        _isCreateFinish = false;
        StartPosition = startPos;
        _rotation = rotation;
        _targetPosition = trans.Position with { y = startPos.y };
        _targetType = tType;
        _hitEffectName = hitTemplatePath;
        _showHitEffect = showHitEffect;
        _reqInst = GameEntry.Resource.InstantiateAsync(templatePath);
        _reqInst.completed += _launch;
    }

    public bool IsCreateFinish() => _isCreateFinish;

    public Vector3 GetPosition() => transform?.Position ?? default;

    public Quaternion GetRotation() => transform?.Rotation ?? Quaternion.Identity;

    public Vector3 GetTargetPositionV2() => _targetPosition;

    /// <summary>Does nothing: a projectile does not follow its target.</summary>
    public void SetTargetPositionV2([Ignored] Vector3 position)
    {
    }

    /// <summary>How far from its end point the projectile hits: the larger the target, the farther.</summary>
    public float ArriveDistance() => (MarchTargetType)_targetType switch
    {
        MarchTargetType.ATTACK_CITY or MarchTargetType.RALLY_FOR_CITY or MarchTargetType.DIRECT_ATTACK_CITY => 1,
        MarchTargetType.ATTACK_ALLIANCE_CITY or MarchTargetType.RALLY_FOR_ALLIANCE_CITY or MarchTargetType.RALLY_THRONE => 2,
        _ => 0.3f,
    };

    public bool IsShowHitEffect() => _showHitEffect;

    public string? GetHitEffectName() => _hitEffectName;

    public void Destroy() => _reqInst?.Destroy();

    private void Launch(SceneObject? instance)
    {
        if (instance.IsMissing())
        {
            Log.Error("gameObject null");
            Destroy();
            Failed?.Invoke(this);
            return;
        }

        transform = instance.Transform;
        transform.SetPositionAndRotation(StartPosition, _rotation);
        instance.GetComponentsInChildren(includeInactive: true, Trails);
        foreach (var trail in Trails)
            trail.Clear();
        Trails.Clear();

        StartTime = Time.LocalNow.TimeOfDay.TotalMilliseconds;
        _isCreateFinish = true;
    }
}
