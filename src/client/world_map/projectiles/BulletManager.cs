using Kiln;

/// <summary>The projectiles of the fights on the world map.</summary>
public sealed class BulletManager(WorldScene scene) : WorldManagerBase(scene)
{
    /// <summary>Others' projectiles are refused while more than this many are in flight.</summary>
    [FixedName]
    private const int bulletCount = 80;

    private const double FlightsPerMillisecond = 0.003;
    private const float HitEffectSeconds = 0.5f;

    [FixedName]
    private readonly List<BulletInfo> transList = [];
    private readonly Stack<BulletInfo> _landed = [];
    private readonly Stack<HitEffect> _idleHits = [];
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
    private bool Fly(BulletInfo bullet, double time)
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

    private void SpawnHit(string? templatePath, Quaternion rotation, Vector3 position)
    {
        if (string.IsNullOrEmpty(templatePath))
            return;

        if (!_idleHits.TryPop(out var hit))
            hit = new HitEffect(_idleHits);
        hit.Spawn(templatePath, rotation, position);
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

    /// <summary>One hit's effect, from its request until it is given back; then kept, with its callbacks, for a later hit.</summary>
    private sealed class HitEffect
    {
        private readonly Stack<HitEffect> _idle;
        private readonly Action<InstanceRequest> _place;
        private readonly Action _end;
        private InstanceRequest? _request;
        private Vector3 _position;
        private Quaternion _rotation;

        public HitEffect(Stack<HitEffect> idle)
        {
            _idle = idle;
            _place = Place;
            _end = End;
        }

        public void Spawn(string templatePath, Quaternion rotation, Vector3 position)
        {
            (_position, _rotation) = (position, rotation);
            _request = GameEntry.Resource.InstantiateAsync(templatePath);
            _request.completed += _place;
        }

        private void Place(InstanceRequest request)
        {
            if (request.gameObject.IsMissing())
            {
                request.Destroy();
                GiveBack();
                return;
            }

            request.gameObject.Transform.SetPositionAndRotation(_position, _rotation);
            // A delayed call is kept by value, where a routine would be new objects for every hit.
            YieldUtils.CoroutineUtil.Instance.CallLater(_end, HitEffectSeconds);
        }

        private void End()
        {
            _request?.Destroy();
            GiveBack();
        }

        private void GiveBack()
        {
            _request = null;
            _idle.Push(this);
        }
    }
}
