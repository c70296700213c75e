/*
 * Gives native code access to the world's sub-managers and forwards calls to them. The LOD and
 * auto-mono managers are asked of the scripts' table on first use and then kept, while other
 * managers are assigned from outside. The projectile manager lives from SetLuaTable to
 * UnInitSubModule, and OnFrame advances it.
 */
using Kiln;

// The sub-managers. The scripts make and drive them, all but that of the projectiles.
public sealed partial class WorldScene
{
    private BulletManager? _bulletManager;
    private WorldLodManager? _lodManager;
    private WorldAutoMonoManager? _autoMonoManager;

    public FakeModelManager? FakeModelManager { get; set; }

    public WorldCulling? Culling { get; set; }

    public WorldMapZoneManager? WorldMapZoneManager { get; set; }

    public WorldEdenAreaManager? WorldEdenAreaManager { get; set; }

    /// <summary>
    /// A null answer is not kept, so the next read asks again. Until a manager is held, reading
    /// this with no table throws, and the null checks in the forwarding methods do not prevent
    /// that.
    /// </summary>
    public WorldLodManager? LodManager => _lodManager ??= Table.Ask<WorldLodManager>("GetLodManager");

    public WorldAutoMonoManager? AutoMonoManager => _autoMonoManager ??= Table.Ask<WorldAutoMonoManager>("GetAutoMonoManager");

    /// <summary>The current world while it answers queries, which is from <see cref="SetLuaTable"/> to <see cref="Destroy"/>.</summary>
    internal static WorldScene? Open => SceneManager.World is { IsOpen: true } world ? world : null;

    /// <summary>
    /// The table is null before SetLuaTable and after UnInitSubModule. The script environment can
    /// also be disposed while the table is still held, so that is tested too.
    /// </summary>
    internal bool IsOpen => !IsDestroyed && _table is { Fields.Env.IsDisposed: false };

    public void AddLodAdjuster(AutoAdjustLod adjuster) => LodManager?.AddLodAdjuster(adjuster);

    public void RemoveLodAdjuster(AutoAdjustLod adjuster) => LodManager?.RemoveLodAdjuster(adjuster);

    public Dictionary<string, LodConfig>? GetLodConfigs(int lodType) => LodManager?.GetLodConfigs(lodType);

    public void AddAutoScale(AutoAdjustScale autoScale) => AutoMonoManager?.AddAutoScale(autoScale);

    public void RemoveAutoScale(AutoAdjustScale autoScale) => AutoMonoManager?.RemoveAutoScale(autoScale);

    /// <summary>Fires a projectile at where a node stands now, and answers whether it was accepted.</summary>
    public bool AddBullet(
        string templatePath, string? hitTemplatePath, Vector3 startPos, Quaternion rotation, int tType, int tileSize, Transform trans,
        bool isSelf, bool showHitEffect) =>
        _bulletManager?.AddBullet(templatePath, hitTemplatePath, startPos, rotation, tType, tileSize, trans, isSelf, showHitEffect)
            ?? false;

    public bool AddBulletV2(
        string templatePath, string? hitTemplatePath, Vector3 startPos, Quaternion rotation, int tType, int tileSize, Transform trans,
        bool isSelf, bool showHitEffect) =>
        AddBullet(templatePath, hitTemplatePath, startPos, rotation, tType, tileSize, trans, isSelf, showHitEffect);

    /// <summary>
    /// Passes the milliseconds since local midnight, so 00:01 gives 60000; does nothing while there
    /// is no projectile manager.
    /// </summary>
    protected override void OnFrame() => _bulletManager?.UpdateBullet(Time.LocalNow.TimeOfDay.TotalMilliseconds);
}
