using Kiln;

/// <summary>A tutorial's hand: it presses on the first position, slides through the rest and lifts off, over and over.</summary>
public sealed class AutoDoMovePos : Behaviour
{
    public static float MoveSpeed = DefaultMoveSpeed;
    public static float DownTime = DefaultDownTime;
    public static float UpTime = DefaultUpTime;

    private const float DefaultMoveSpeed = 500, DefaultDownTime = 0.8f, DefaultUpTime = 0.75f;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => (MoveSpeed, DownTime, UpTime) = (DefaultMoveSpeed, DefaultDownTime, DefaultUpTime);

    private readonly List<PosParam> _posList = [];
    private AutoDoMovePosMachine? _machine;

    /// <summary>What a position is measured in.</summary>
    public enum PositionType { World = 1, Screen = 2 }

    /// <summary>Takes positions as "x;y;z;type|x;y;z;type", and starts from the beginning.</summary>
    public void Init(string? posLists)
    {
        _posList.Clear();
        foreach (var entry in (posLists ?? "").Split('|'))
        {
            if (entry.Split(';') is [var x, var y, var z, var type, ..])
                _posList.Add(new PosParam(new Vector3(x.ToFloat(), y.ToFloat(), z.ToFloat()), (PositionType)type.ToInt()));
        }

        _machine = new AutoDoMovePosMachine(this);
    }

    public Vector3 GetScreenPos(int index)
    {
        if (index < 0 || index >= _posList.Count)
            return Vector3.Zero;

        var (pos, type) = _posList[index];
        return type == PositionType.World && SceneManager.World.OrNull() is { } world ? world.WorldToScreenPoint(pos) : pos;
    }

    public void ChangeStartPos() => Transform.Position = GetScreenPos(0);

    public void ChangeEndPos() => Transform.Position = GetScreenPos(_posList.Count - 1);

    public int GetMovePosListCount() => _posList.Count;

    public float GetDownTime() => DownTime;

    public float GetUpTime() => UpTime;

    public float GetMoveSpeed() => MoveSpeed;

    protected override void OnFrame() => _machine?.OnUpdate(Time.DeltaTime);

    [FixedName]
    private readonly record struct PosParam(Vector3 pos, PositionType positionType);
}
