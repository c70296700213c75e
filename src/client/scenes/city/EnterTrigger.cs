/*
 * Drives a global shader radius that grows after a player enters and shrinks after the player
 * leaves facing away. The trigger callbacks only choose the direction, in isEnter, and start the
 * movement with isLerp; OnFrame then moves the radius until it meets a limit. The radius is kept
 * in EnterTriggerManage under roomID, so triggers of one room carry on from each other's value.
 */
using Kiln;

/// <summary>Dissolves a room's walls about the player who enters it, and closes them when the player walks away.</summary>
[FixedName]
public sealed class EnterTrigger : Behaviour
{
    [FixedName]
    private const float minSphereRadius = 2;
    private const string PlayerTag = "Player";
    private const string DissolveKeyword = "Dissolve";

    [FixedName]
    private static readonly int _WallSphereRadius = Shader.PropertyToId("_WallSphereRadius");

    /// <summary>0 is not configured.</summary>
    public int roomID;

    /// <summary>Units of radius a second.</summary>
    public float speed = 5;

    /// <summary>A player who leaves facing away from this closes the room.</summary>
    public Transform? centerPos;

    /// <summary>Taken as a point, in place of a missing <see cref="centerPos"/>.</summary>
    public Vector3 selfDirection = Vector3.Right;

    public List<SceneObject> controlGoList = [];

    [NotSaved] public float t;
    [NotSaved] public bool isLerp;
    [NotSaved] public bool isEnter;
    [NotSaved] public SceneObject? player;
    [NotSaved] public float lastEnterTime;
    [NotSaved] public float lastExitTime;

    /// <summary>
    /// The shared value is set too, so a trigger that wakes later puts its room back to the
    /// minimum.
    /// </summary>
    protected override void OnWake() => EnterTriggerManage.SetValue(roomID, t = minSphereRadius);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag))
            return;

        (player, isLerp, isEnter, lastEnterTime) = (other.SceneObject, true, true, Time.ScaledTime);
        SetDissolving(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag))
            return;

        isLerp = true;
        // For a player at the origin facing (1, 0, 0) and a centre at (-3, 0, 0) the product is
        // -3, so the room closes. Otherwise isEnter stays as it was and the radius goes on
        // growing.
        var reference = centerPos.OrNull()?.Position ?? selfDirection;
        if (Vector3.Dot(other.Transform.Forward, reference - other.Transform.Position) < 0)
            isEnter = false;
    }

    protected override void OnFrame()
    {
        if (roomID == 0)
            EngineLog.Error("没有配置RoomID溶解失效");
        else if (isLerp)
            MoveRadius(Time.DeltaTime * speed);
    }

    private void MoveRadius(float step)
    {
        // Without a WallControll the open radius equals the minimum, so opening ends on its first
        // step.
        var open = WallControll.GetInstance()?.wallSphereRadius ?? minSphereRadius;
        t = EnterTriggerManage.GetValue(roomID) + (isEnter ? step : -step);
        // Closing from 2.05 by a step of 0.08 gives 1.97, which is below 2, so t is set to 2 and
        // the movement stops. The keyword goes off only here, which keeps the walls dissolving
        // while they close.
        if (isEnter ? t >= open : t < minSphereRadius)
        {
            (t, isLerp) = (isEnter ? open : minSphereRadius, false);
            if (!isEnter)
                SetDissolving(false);
        }

        EnterTriggerManage.SetValue(roomID, t);
        Shader.SetGlobalFloat(_WallSphereRadius, t);
    }

    private void SetDissolving(bool dissolving)
    {
        foreach (var wall in controlGoList)
            wall.OrNull()?.GetComponent<MeshRenderer>()?.Material.SetKeyword(DissolveKeyword, dissolving);
    }
}
