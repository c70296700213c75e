/*
 * Each frame OnFrame moves the soldier to its agent's position and then gives the agent a
 * preferred velocity for the simulator, which BmBattleRVOManager.Update steps. The two are tied
 * only by sid, which BmBattleRVOManager.AddAgent sets along with speed and mgr; while no agent has
 * that number, OnFrame does nothing. An agent position that is NaN is not copied to the transform,
 * so the transform can stand in for it.
 */
using Kiln;
using Kiln.Crowds;

/// <summary>Steers a soldier's agent towards a target, and keeps the soldier where the agent is.</summary>
[FixedName]
public sealed class BmBattleRVOAgent : Behaviour
{
    private const float TurningSpeed = 0.01f;
    private const float LargestNudge = 0.0001f;

    /// <summary>The agent's number; -1 until a manager has added one.</summary>
    [NotSaved] public int sid = -1;

    public BmBattleRVOManager? mgr;
    public float speed;
    public bool active = true;

    [FixedName]
    private readonly Random m_random = new();
    private Vector2 _targetPosition;

    private CrowdAgent? Agent => CrowdSimulator.Instance.FindAgent(sid);

    public void SetActive(bool active) => this.active = active;

    /// <summary>
    /// A new target also switches steering back on, undoing an earlier SetActive(false).
    /// </summary>
    public void SetTargetPosition(float x, float z) => (active, _targetPosition) = (true, new Vector2(x, z));

    public Vector2 GetTargetPosition() => _targetPosition;

    public void SetCurPosition(float x, float z)
    {
        var position = OrOwnPosition(new Vector2(x, z), "RVO SetCurPosition, x or z is NaN!!! use transform.position instead!");
        Agent?.Position = position;
    }

    public Vector2 GetCurPosition() => OrOwnPosition(
        Agent?.Position ?? Planar.Of(Transform.Position), "RVO GetCurPosition, x or z is NaN!!! use transform.position instead!");

    protected override void OnFrame()
    {
        if (Agent is not { } agent)
            return;

        if (!active)
        {
            agent.PreferredVelocity = Vector2.Zero;
            return;
        }

        // Runs before the velocity below is replaced, so the soldier faces by the one set in an
        // earlier frame.
        Follow(agent);

        // The nudge breaks the symmetry in which two agents would block each other for ever.
        var (sin, cos) = MathF.SinCos(m_random.NextSingle() * MathF.Tau);
        var nudge = new Vector2(cos, sin) * (m_random.NextSingle() * LargestNudge);
        // The clamp gives full speed until one unit from the target and slows from there: at speed
        // 3, a distance of 10 gives 3 and a distance of 0.5 gives 1.5.
        agent.PreferredVelocity = Vector2.ClampMagnitude(_targetPosition - agent.Position, 1) * speed + nudge;
    }

    protected override void OnDestroy()
    {
        CrowdSimulator.Instance.DeleteAgent(sid);
        mgr = null;
    }

    private void Follow(CrowdAgent agent)
    {
        if (Planar.IsNaN(agent.Position))
        {
            EngineLog.Error("#RVO# 大bug [1] !!!!");
            return;
        }

        Transform.Position = Planar.At(agent.Position, Transform.Position.y);
        var heading = agent.PreferredVelocity;
        if (MathF.Abs(heading.x) > TurningSpeed && MathF.Abs(heading.y) > TurningSpeed)
            Transform.Forward = Planar.At(heading, 0).Normalized;
    }

    private Vector2 OrOwnPosition(Vector2 position, string complaint)
    {
        if (!Planar.IsNaN(position))
            return position;

        EngineLog.Error(complaint);
        return Planar.Of(Transform.Position);
    }
}
