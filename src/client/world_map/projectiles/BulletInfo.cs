using Keystone;
using Kiln;

/// <summary>One projectile: it flies, at the height that it started from, to where its target stood when it was fired.</summary>
public sealed class BulletInfo
{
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

    /// <summary>Raised when the template yields no instance.</summary>
    internal event Action? Failed;

    private enum MarchTargetType
    {
        ATTACK_CITY = 11,
        RALLY_FOR_CITY = 12,
        ATTACK_ALLIANCE_CITY = 25,
        RALLY_FOR_ALLIANCE_CITY = 27,
        DIRECT_ATTACK_CITY = 41,
        RALLY_THRONE = 50,
    }

    public void CreateObjectV2(
        string templatePath, string? hitTemplatePath, Vector3 startPos, Quaternion rotation, int tType, int tileSize, Transform trans,
        bool showHitEffect)
    {
        StartPosition = startPos;
        _targetPosition = trans.Position with { y = startPos.y };
        _targetType = tType;
        _hitEffectName = hitTemplatePath;
        _showHitEffect = showHitEffect;
        _reqInst = GameEntry.Resource.InstantiateAsync(templatePath);
        _reqInst.completed += request => Launch(request.gameObject, rotation);
    }

    public bool IsCreateFinish() => _isCreateFinish;

    public Vector3 GetPosition() => transform?.Position ?? default;

    public Quaternion GetRotation() => transform?.Rotation ?? Quaternion.Identity;

    public Vector3 GetTargetPositionV2() => _targetPosition;

    /// <summary>Does nothing: a projectile does not follow its target.</summary>
    public void SetTargetPositionV2(Vector3 position)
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

    private void Launch(SceneObject? instance, Quaternion rotation)
    {
        if (instance.IsMissing())
        {
            Log.Error("gameObject null");
            Destroy();
            Failed?.Invoke();
            return;
        }

        transform = instance.Transform;
        transform.SetPositionAndRotation(StartPosition, rotation);
        foreach (var trail in instance.GetComponentsInChildren<TrailRenderer>(includeInactive: true))
            trail.Clear();

        StartTime = Time.LocalNow.TimeOfDay.TotalMilliseconds;
        _isCreateFinish = true;
    }
}
