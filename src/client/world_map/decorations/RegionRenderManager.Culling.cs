using Kiln;

// From the camera's view to the batches.
public sealed partial class RegionRenderManager
{
    private const float StillSqrDistance = 1e-10f;

    private readonly Plane[] _planes = new Plane[Frustum.PlaneCount];
    private readonly List<RenderData> _batches = new(16);
    private readonly Stack<RenderData> _spareBatches = new();

    // The batch that is being filled for each look; null for a look that cannot be drawn.
    private readonly Dictionary<int, RenderData?> _filling = new(128);

    private RegionJobItem[] _allRegions = [];
    private Vector3 _lastCameraPos;
    private Quaternion _lastCameraRot = Quaternion.Identity;
    private float _lastCameraFov = -1;

    internal IReadOnlyList<RenderData> Batches => _batches;

    private void BuildRegionTable()
    {
        var items = Regions.ToLookup(static region => region.regionIdx, static region => region.renderDataList);

        // The box is half a cell wide, and the plane test takes that size for its reach from the centre: together, the whole cell.
        var size = new Vector3(CellSize / 2, heightBlockSize, CellSize / 2);
        _allRegions = [.. Regions.Select(region => new RegionJobItem(new Bounds(region.centerPos, size), [.. items[region.regionIdx]]))];
    }

    private bool NeedsCulling(Camera camera)
    {
        if (ForceRefresh)
        {
            ForceRefresh = false;
            return true;
        }

        var (position, rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        var isStill = (position - _lastCameraPos).SqrMagnitude < StillSqrDistance
            && Quaternion.Dot(rotation, _lastCameraRot) > Quaternion.SameRotationDot
            && Maths.Approximately(camera.FieldOfView, _lastCameraFov);
        (_lastCameraPos, _lastCameraRot, _lastCameraFov) = (position, rotation, camera.FieldOfView);
        return !isStill;
    }

    private void CullingData(Camera camera)
    {
        Frustum.PlanesOf(camera.CullingMatrix, _planes);
        RecycleBatches();

        // Most boxes fail at the first or second plane, so thousands of them cost less than waking a worker thread would.
        foreach (ref readonly var region in _allRegions.AsSpan())
        {
            if (region.MayBeVisible(_planes))
                AddToBatches(region);
        }
    }

    private void AddToBatches(in RegionJobItem region)
    {
        foreach (var items in region.Items)
        {
            foreach (var item in items)
            {
                if (item is { IsActive: true } && LodCheck(item, _lastCameraPos.y) && BatchWithRoomFor(item.GetResId()) is { } batch)
                    batch.Matrix4X4List[batch.Count++] = Matrix4x4.TRS(item.pos, Quaternion.Euler(item.euler), item.scale);
            }
        }
    }

    private RenderData? BatchWithRoomFor(int look) =>
        _filling.TryGetValue(look, out var batch) && batch is not { Count: RenderPerOnceMax } ? batch : _filling[look] = StartBatch(look);

    private RenderData? StartBatch(int look)
    {
        var looks = totalDatacask!.resLookupTable;
        if ((uint)look >= looks.Count
            || GetMeshByName(looks[look]?.meshName) is not { } mesh
            || GetMaterialByName(looks[look]?.materialName) is not { } material)
        {
            return null;
        }

        var batch = _spareBatches.TryPop(out var spare) ? spare : new RenderData();
        (batch.Mesh, batch.Mat, batch.Count) = (mesh, material, 0);
        _batches.Add(batch);
        return batch;
    }

    private void RecycleBatches()
    {
        foreach (var batch in _batches)
            _spareBatches.Push(batch);

        _batches.Clear();
        _filling.Clear();
    }

    /// <summary>One instanced draw.</summary>
    public sealed class RenderData
    {
        public readonly Matrix4x4[] Matrix4X4List = new Matrix4x4[RenderPerOnceMax];
        public int ResId;
        public Mesh? Mesh;
        public Material? Mat;
        public int Count;
    }

    /// <summary>A region's box, and the decorations of every region with its index.</summary>
    private readonly record struct RegionJobItem(Bounds Bound, List<DecorateItemDatacask>[] Items)
    {
        public bool MayBeVisible(Plane[] planes)
        {
            var size = Bound.Size;
            foreach (ref readonly var plane in planes.AsSpan())
            {
                var reach = Math.Abs(plane.Normal.x) * size.x + Math.Abs(plane.Normal.y) * size.y + Math.Abs(plane.Normal.z) * size.z;
                if (plane.GetDistanceToPoint(Bound.center) + reach <= 0)
                    return false;
            }

            return true;
        }
    }
}
