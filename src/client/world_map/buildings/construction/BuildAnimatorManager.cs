using Kiln;

/// <summary>Remembers, by tile index, the constructions that the scripts have announced.</summary>
public sealed class BuildAnimatorManager
{
    private const long DefaultMilliseconds = 10_000;

    private readonly Dictionary<int, BuildAnimatorParam> _builds = [];

    /// <summary>Without times, the construction starts now and takes ten seconds.</summary>
    public void AddOneBuild(int posIndex, long startTime, long endTime)
    {
        if (startTime <= 0 && endTime <= 0)
        {
            startTime = GameEntry.Timer.GetServerTime();
            endTime = startTime + DefaultMilliseconds;
        }

        if (!_builds.TryGetValue(posIndex, out var build))
            _builds.Add(posIndex, build = new BuildAnimatorParam { posIndex = posIndex });

        (build.startTime, build.endTime) = (startTime, endTime);
    }

    public void RemoveOneBuild(int posIndex) => _builds.Remove(posIndex);

    public BuildAnimatorParam? GetBuildingParam(int posIndex) => _builds.GetValueOrDefault(posIndex);

    public bool IsBuilding(int posIndex) => _builds.ContainsKey(posIndex);

    public void Shutdown() => _builds.Clear();
}

/// <summary>A construction on one tile, in server milliseconds.</summary>
[FixedName]
public sealed class BuildAnimatorParam
{
    public long startTime;
    public long endTime;
    public int posIndex;
}
