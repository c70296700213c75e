using Kiln;

/// <summary>Moves a march's object along its route and turns its model. Times are server milliseconds.</summary>
public sealed class WorldTroopMove : Behaviour
{
    // Nothing gives a march its id, and the scripts' handler expects a 64-bit integer all the same.
    [FixedName]
    private static readonly object marchUuid = 0L;

    private readonly MarchMotion _march = new();
    private MarchMotion? _motion;
    [FixedName]
    private Transform? rotationTrans;
    private (Quaternion Asked, Quaternion Stored) _lastTurn;

    /// <summary>The route is tile indices joined by ";".</summary>
    public void StartMove(
        Transform? trans, int tarPos, string strPath, float speed, long blackST, long blackET, long sTime, [Ignored] long eTime) =>
        SetOut(trans, MarchMotion.World.TileIndexToWorld(tarPos), _march.TakeRoute(strPath), speed, blackST, blackET, sTime);

    /// <summary>The object is not put where the march is by now: it heads for the next point from where it stands.</summary>
    public void StartMoveWorldPosPath(
        Transform? trans, Vector3 tarPos, Vector3[] path, float speed, long blackST, long blackET, long sTime, [Ignored] long eTime) =>
        SetOut(trans, tarPos, _march.TakeRoute(path), speed, blackST, blackET, sTime);

    public void StopMove() => _motion = null;

    private void SetOut(Transform? trans, Vector3 tarPos, bool hasRoute, float speed, long blackST, long blackET, long sTime)
    {
        rotationTrans = trans;
        _motion = null;
        if (hasRoute)
        {
            _march.SetOut(speed, blackST, blackET);
            _motion = _march;
        }

        if (_motion is not null && _motion.Start(sTime, from: Transform.Position))
            Face(_motion.Direction);
        else
            Finish(_motion?.Route[^1].pos ?? tarPos);
    }

    protected override void OnFrame()
    {
        if (_motion is not { } motion)
            return;

        var heading = motion.Direction;
        if (motion.Advance())
            Transform.Position = motion.Position;
        else
            Finish(motion.Route[^1].pos);

        Face(heading);
    }

    private void Finish(Vector3 end) => (Transform.Position, _motion) = (end, null);

    private void Face(Vector3 direction)
    {
        if (rotationTrans.IsMissing() || direction == Vector3.Zero)
            return;

        // A rotation does not always read back to the last bit, and that is no turn.
        var (wanted, current) = (Quaternion.LookRotation(direction), rotationTrans.Rotation);
        if (wanted.Equals(current) || (wanted.Equals(_lastTurn.Asked) && current.Equals(_lastTurn.Stored)))
            return;

        rotationTrans.Rotation = wanted;
        _lastTurn = (wanted, rotationTrans.Rotation);
        GameEntry.Event.Fire(EventId.TroopRotation, marchUuid);
    }
}
