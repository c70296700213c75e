using Kiln;

namespace Bm.CountBattle;

/// <summary>
/// One crowd of the count battle: its units, their spawning, and the fixed ticks that move them, trap them and make them fight.
/// </summary>
[FixedName]
public sealed partial class SteerGroup : Behaviour
{
    public static float TICK_INTERVAL = DefaultTickInterval;

    private const float DefaultTickInterval = 0.02f;

    public string groupTag = "";
    public int spawnPerSecond = 50;
    public float repForceFactor = 10;
    public float attForceFactor = 0.1f;

    [FixedName]
    private static int _SPAWN_TASK_ID;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => (TICK_INTERVAL, _SPAWN_TASK_ID) = (DefaultTickInterval, 0);

    private readonly List<SteerUnit> _units = [];
    private readonly List<SpawnTask> _spawnTasks = [];
    [FixedName]
    private int __unit_inc_id;
    private float _tickTimer;
    private float _tickCD;
    private float _currY;
    private Vector2 _velocity;
    private SteerDisplay? _display;

    /// <summary>With the id of the order that the unit was made for.</summary>
    public event Action<int, SteerUnit>? OnUnitSpawn;

    public event Action<int>? OnUnitRemoved;

    public event Action<int>? OnGroupPointChanged;

    /// <summary>The sum of the listed units' points, dead ones included, as of the last frame.</summary>
    public int GroupPoint { get; private set; }

    /// <summary>The crowd's centre and bounding radius. Null before the component has woken and after it is destroyed.</summary>
    public Circle? GroupCircle { get; private set; }

    public float GroupBoundLeft { get; private set; }

    public float GroupBoundRight { get; private set; }

    public float GroupBoundTop { get; private set; }

    public float GroupBoundBottom { get; private set; }

    public bool DisableLogic { get; set; }

    /// <summary>Whether units push each other apart.</summary>
    public bool RepSwitch { get; set; }

    /// <summary>Whether units are drawn to the centre.</summary>
    public bool AttSwitch { get; set; }

    public SteerGroup? EngageGroup { get; set; }

    public float GroupRadius => GroupCircle?.radius ?? 0;

    public Box GroupBoundBox => new(
        Centre + new Vector2(GroupBoundLeft + GroupBoundRight, GroupBoundBottom + GroupBoundTop) / 2,
        0,
        new Vector2(GroupBoundRight - GroupBoundLeft, GroupBoundTop - GroupBoundBottom));

    public int UnitCount => _units.Count;

    public List<SteerUnit> Units => _units;

    public Vector3 GroupPos => GroupCircle is null ? Vector3.Zero : Planar.At(Centre, _currY);

    public float GroupPosX => Centre.x;

    public float GroupPosY => _currY;

    public float GroupPosZ => Centre.y;

    private Vector2 Centre => GroupCircle?.pos ?? Vector2.Zero;

    /// <summary>Moves the crowd and all its units at once.</summary>
    public void SetPos(float x, float y, float z)
    {
        var offset = new Vector2(x, z) - Centre;
        _currY = y;
        GroupCircle?.SetPos(x, z);
        foreach (var unit in _units)
            unit.Move(offset);
    }

    public void SetPosX(float x) => SetPos(x, _currY, GroupPosZ);

    public void SetPosY(float y) => SetPos(GroupPosX, y, GroupPosZ);

    public void SetPosXZ(float x, float z) => SetPos(x, _currY, z);

    public void SetVelocity(float vx, float vz) => _velocity = new Vector2(vx, vz);

    /// <summary>Orders units, which appear over the following frames.</summary>
    /// <returns>The order's id.</returns>
    public int Spawn(int amount, int point, float radius)
    {
        _spawnTasks.Add(new SpawnTask(++_SPAWN_TASK_ID, amount, point, radius, 0));
        return _SPAWN_TASK_ID;
    }

    /// <summary>Takes a unit off the list without killing it.</summary>
    public void RemoveUnit(SteerUnit? unit)
    {
        if (unit is not null && _units.Remove(unit))
            OnUnitRemoved.InvokeEach(unit.id);
    }

    public void Vibrate() => DeviceInfo.Vibrate();

    protected override void OnWake()
    {
        var position = Transform.Position;
        GroupCircle = new Circle(Vector2.Zero, 0, 0);
        SetPos(position.x, position.y, position.z);
        _display = new SteerDisplay(position, 0);
    }

    protected override void OnFrame()
    {
        if (DisableLogic)
            return;

        // The simulation ends each frame up to one tick ahead, so that the displays always have something to move towards.
        var dt = Time.DeltaTime;
        for (_tickCD += dt; _tickCD > 0 && TICK_INTERVAL > 0; _tickCD -= TICK_INTERVAL)
            Tick(TICK_INTERVAL);

        for (var i = _spawnTasks.Count - 1; i >= 0; i = Math.Min(i, _spawnTasks.Count) - 1)
            RunSpawnTask(i, dt);

        Display(dt);
    }

    protected override void OnDestroy()
    {
        _units.ForEach(unit => unit.Destroy());
        _units.Clear();
        _spawnTasks.Clear();
        _trapColliders.Clear();
        (OnUnitSpawn, _display, GroupCircle) = (null, null, null);
    }

    private void RunSpawnTask(int index, float dt)
    {
        var task = _spawnTasks[index];
        task.timer += dt;
        var due = spawnPerSecond > 0 ? Maths.FloorToInt(task.timer * spawnPerSecond) : 0;
        if (due > 0)
            task.timer -= due / (float)spawnPerSecond;

        var count = Math.Clamp(due, 0, Math.Max(task.amount, 0));
        task.amount -= count;
        if (task.amount > 0)
            _spawnTasks[index] = task;
        else
            _spawnTasks.RemoveAt(index);

        for (var i = 0; i < count; i++)
            MakeUnit(task);
    }

    private void MakeUnit(SpawnTask task)
    {
        var centre = Centre + Planar.RandomDirection() * Rng.Range(0, GroupRadius / 2);
        var display = new SteerDisplay(Planar.At(centre, _currY), -_tickCD);
        var unit = new SteerUnit(++__unit_inc_id, task.point, new Circle(centre, 0, task.radius), display);
        _units.Add(unit);
        OnUnitSpawn.InvokeEach(task.id, unit);
    }

    private void Display(float dt)
    {
        if (_display is null)
            return;

        _display.Update(dt);
        Transform.Position = _display.Position;

        var before = GroupPoint;
        GroupPoint = 0;
        foreach (var unit in _units)
        {
            unit.Update(dt);
            GroupPoint += unit.point;
        }

        if (GroupPoint != before)
            OnGroupPointChanged.InvokeEach(GroupPoint);
    }

    [FixedName]
    private record struct SpawnTask(int id, int amount, int point, float radius, float timer);
}
