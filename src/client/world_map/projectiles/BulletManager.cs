using Kiln;

/// <summary>The projectiles of the fights on the world map.</summary>
public sealed class BulletManager(WorldScene scene) : WorldManagerBase(scene)
{
    /// <summary>Others' projectiles are refused while more than this many are in flight.</summary>
    private const int bulletCount = 80;

    private const double FlightsPerMillisecond = 0.003;
    private const float HitEffectSeconds = 0.5f;

    private readonly List<BulletInfo> transList = [];
    private readonly Stack<BulletInfo> _landed = [];
    private Action<BulletInfo>? _forget;

    /// <summary>Fires a projectile at where a node stands now, and answers whether it was accepted.</summary>
    public bool AddBullet(
        string templatePath, string? hitTemplatePath, Vector3 startPos, Quaternion rotation, int tType, int tileSize, Transform trans,
        bool isSelf, bool showHitEffect)
    {
        if (!world.InitDone || (!isSelf && transList.Count > bulletCount))
            return false;

        if (!_landed.TryPop(out var bullet))
            bullet = new BulletInfo(_forget ??= Forget);
        bullet.CreateObjectV2(templatePath, hitTemplatePath, startPos, rotation, tType, tileSize, trans, showHitEffect);
        transList.Add(bullet);
        return true;
    }

    public bool AddBulletV2(
        string templatePath, string? hitTemplatePath, Vector3 startPos, Quaternion rotation, int tType, int tileSize, Transform trans,
        bool isSelf, bool showHitEffect) =>
        AddBullet(templatePath, hitTemplatePath, startPos, rotation, tType, tileSize, trans, isSelf, showHitEffect);

    /// <summary>Moves the projectiles to a local time of day in milliseconds, and ends those that arrive.</summary>
    public void UpdateBullet(double time)
    {
        // A full sky takes a few microseconds, less than waking a worker thread would.
        for (var i = transList.Count - 1; i >= 0; i--)
        {
            var bullet = transList[i];
            if (bullet.IsCreateFinish() && !Fly(bullet, time))
                Remove(i);
        }
    }

    public override void UnInit()
    {
        for (var i = transList.Count - 1; i >= 0; i--)
            Remove(i);
    }

    /// <summary>False once the projectile has arrived.</summary>
    private static bool Fly(BulletInfo bullet, double time)
    {
        var elapsed = time - bullet.StartTime;
        if (elapsed < -TimeSpan.MillisecondsPerDay / 2)
            elapsed += TimeSpan.MillisecondsPerDay;

        var end = bullet.GetTargetPositionV2();
        var share = (float)(elapsed * FlightsPerMillisecond);
        var position = share >= 1 ? end : Vector3.Slerp(bullet.StartPosition, end, share);
        if (Vector3.Distance(position, end) >= bullet.ArriveDistance())
        {
            bullet.transform!.Position = position;
            return true;
        }

        if (bullet.IsShowHitEffect())
            SpawnHit(bullet.GetHitEffectName(), bullet.GetRotation(), bullet.GetPosition());

        return false;
    }

    private static void SpawnHit(string? templatePath, Quaternion rotation, Vector3 position)
    {
        if (string.IsNullOrEmpty(templatePath))
            return;

        GameEntry.Resource.InstantiateAsync(templatePath).completed += request =>
        {
            if (request.gameObject.IsMissing())
            {
                request.Destroy();
                return;
            }

            request.gameObject.Transform.SetPositionAndRotation(position, rotation);
            YieldUtils.DelayActionWithOutContext(() => request.Destroy(), HitEffectSeconds);
        };
    }

    private void Remove(int index)
    {
        var bullet = transList[index];
        bullet.Destroy();
        transList.RemoveAt(index);
        _landed.Push(bullet);
    }

    private void Forget(BulletInfo bullet)
    {
        if (transList.Remove(bullet))
            _landed.Push(bullet);
    }
}
