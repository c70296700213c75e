using Kiln;
using Kiln.Crowds;

/// <summary>The scripts' handle on the crowd simulator, which keeps a battle's soldiers from overlapping.</summary>
[FixedName]
public sealed class BmBattleRVOManager
{
    public Vector2 targetPosition { get; private set; }

    private static CrowdSimulator Simulator => CrowdSimulator.Instance;

    /// <summary>Empties the simulator and sets what new agents are like. The time step is not used: every step is one frame long.</summary>
    public void InitBm(
        [Ignored] float timeStep, float neighborDist, int maxNeighbors, float timeHorizon, float timeHorizonObst, float radius,
        float maxSpeed)
    {
        Simulator.Clear();
        Simulator.Defaults = new CrowdAgent
        {
            NeighborDistance = neighborDist,
            MaxNeighbors = maxNeighbors,
            TimeHorizon = timeHorizon,
            ObstacleTimeHorizon = timeHorizonObst,
            Radius = radius,
            MaxSpeed = maxSpeed,
        };
    }

    /// <returns>The agent's number.</returns>
    public int AddAgent(Vector3 position, SceneObject sceneObject, float speed, float radius)
    {
        var soldier = sceneObject.GetComponent<BmBattleRVOAgent>() ?? sceneObject.AddComponent<BmBattleRVOAgent>();
        (soldier.mgr, soldier.sid, soldier.speed) = (this, Simulator.AddAgent(Planar.Of(position)), speed);

        var agent = Simulator.FindAgent(soldier.sid)!;
        (agent.Radius, agent.MaxSpeed) = (radius, 2 * speed);
        return soldier.sid;
    }

    public void DeleteAgent(int sid) => Simulator.DeleteAgent(sid);

    public void ProcessObstacles() => Simulator.ProcessObstacles();

    public void Destory() => Simulator.Clear();

    public void SyncTargetPosition(float x, float z) => targetPosition = new Vector2(x, z);

    /// <summary>Steps the simulator by this frame's time.</summary>
    public void Update(float x, float z)
    {
        Simulator.Step(Time.DeltaTime);
        SyncTargetPosition(x, z);
    }
}
