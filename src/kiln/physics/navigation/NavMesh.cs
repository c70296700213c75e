namespace Kiln.Navigation;

/// <summary>Finds points and paths on the loaded navigation meshes, which join where their edges coincide.</summary>
public static class NavMesh
{
    /// <summary>How far the ends of a path may lie off the mesh.</summary>
    public const float SnapDistance = 2;

    private static Loaded State => Engine.Module<Loaded>();

    /// <summary>False, with an error in the log, when the triangles do not fit the vertices.</summary>
    public static bool AddData(NavMeshData data)
    {
        bool sound = data.Triangles.Length % 3 == 0
            && data.Triangles.All(index => (uint)index < data.Vertices.Length)
            && data.Vertices.All(vertex => float.IsFinite(vertex.SqrMagnitude));
        if (!sound)
        {
            EngineLog.Error($"Navigation mesh '{data.Name}' needs finite vertices and three valid indices for each triangle.");
            return false;
        }

        State.Meshes.Add(data);
        State.Finder = null;
        return true;
    }

    public static void RemoveData(NavMeshData data)
    {
        if (State.Meshes.Remove(data))
            State.Finder = null;
    }

    /// <summary>Finds the walkable point nearest to <paramref name="source"/>, if there is one within the distance.</summary>
    public static bool SamplePosition(Vector3 source, out Vector3 position, float maxDistance) =>
        Finder().Graph.FindNearest(source, maxDistance, out position) >= 0;

    /// <summary>True for a complete path and for a partial one; the path's status tells them apart.</summary>
    public static bool CalculatePath(Vector3 start, Vector3 destination, NavMeshPath path)
    {
        path.Clear();
        path.Status = Finder().Find(start, destination, path.Points);
        return path.Status != NavMeshPathStatus.Invalid;
    }

    private static NavPathFinder Finder() => State.Finder ??= new NavPathFinder(new NavGraph(State.Meshes));

    private sealed class Loaded : EngineModule
    {
        public List<NavMeshData> Meshes { get; } = [];
        public NavPathFinder? Finder { get; set; }
    }
}
