using Kiln;

/// <summary>Joins a row of land points with lines that keep a distance from each point.</summary>
[FixedName]
public sealed class CustomLineRender : Behaviour
{
    public Material? m_material;

    /// <summary>The line that starts at each trigger. A removed line stays as a null entry, and so is never drawn again.</summary>
    public Dictionary<int, SceneObject?> m_allLine = [];

    public float Radius = 1;

    private const float LineWidth = 0.3f;

    [FixedName]
    private readonly List<LandLockValue> m_transPos = [];
    [FixedName]
    private readonly List<LineData> m_lineData = [];

    /// <summary>Appends a point. With <paramref name="clipRadius"/> its lines reach all the way to it.</summary>
    public void AddLockValue(int triggerId, float x, float y, float z, bool clipRadius)
    {
        if (!m_transPos.Exists(point => point.triggerId == triggerId))
            m_transPos.Add(new LandLockValue(clipRadius, triggerId, new Vector3(x, y, z)));
    }

    public void PreCalculateData()
    {
        foreach (var (from, to) in m_transPos.Zip(m_transPos.Skip(1)))
        {
            if (m_lineData.Exists(line => line.triggerId == from.triggerId))
                continue;

            var gap = (to.pos - from.pos).Normalized * Radius;
            var (start, end) = (from.ClipRadius ? from.pos : from.pos + gap, to.ClipRadius ? to.pos : to.pos - gap);
            m_lineData.Add(new LineData(start, end, from.triggerId));
        }
    }

    public void Draw()
    {
        EngineLog.Info($"****linerender {m_lineData.Count}");
        foreach (var (index, line) in m_lineData.Index())
        {
            if (m_allLine.ContainsKey(line.triggerId))
                continue;

            m_allLine[line.triggerId] = StraightLine.Add(Transform, $"{index}", line.srcPt, line.endPt, LineWidth, m_material).SceneObject;
        }
    }

    public void RemoveLineByLandId(int landId)
    {
        if (!m_allLine.TryGetValue(landId, out var line))
            return;

        Destroy(line);
        m_allLine[landId] = null;
    }

    public void Clear()
    {
        foreach (var line in m_allLine.Values)
            Destroy(line);

        m_allLine.Clear();
        m_transPos.Clear();
        m_lineData.Clear();
        EngineLog.Info("****linerender destroy");
    }

    [FixedName]
    private readonly record struct LandLockValue(bool ClipRadius, int triggerId, Vector3 pos);

    [FixedName]
    private readonly record struct LineData(Vector3 srcPt, Vector3 endPt, int triggerId);
}
