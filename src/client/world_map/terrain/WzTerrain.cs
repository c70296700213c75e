using Cairnhold;
using Kiln;
using World.WzTerrain;

/// <summary>
/// The whole map's ground as quads without scene objects: one, or many on high settings. The scripts draw them each frame.
/// </summary>
[FixedName]
public sealed class WzTerrain(WorldScene scene)
{
    public static readonly Vector3 MapScale = new(0.8f, 1, 0.8f);

    private const string MeshPath = "Assets/_Art_Ashgrove/Models/World/1Scene/Common/Fbx/QuadMesh.mesh";
    private const string DataPath = "Assets/_Art_Ashgrove/Models/World/1Scene/wz_terrain.asset";

    private static Vector3? _mapCenter;

    private Asset? _dataReq;
    private Asset? _meshReq;
    private bool _meshLoaded;
    private bool _dataLoaded;
    private Action? _loadCallback;
    private int _graphicLevel = 1;

    /// <summary>Settled at its first use, by which way up the world is then.</summary>
    public static Vector3 MapCenter => _mapCenter ??= new Vector3(1000, -0.1f, Hex.UP_SIDE_DOWN ? 866.309f : -866.309f);

    /// <summary>Forgets the centre, which the next world settles again by its own way up.</summary>
    internal static void Reset() => _mapCenter = null;

    public WorldScene Scene => scene;

    public Mesh? QuadMesh { get; private set; }

    public List<RenderData> RenderDataList { get; } = new(64);

    /// <summary>The callback runs once, when both the quad and the description have ended their loads.</summary>
    public void InitAsset(Action? callback)
    {
        CleanAsset();
        (_loadCallback, _meshLoaded, _dataLoaded) = (callback, false, false);
        _graphicLevel = SceneQualitySetting.GetGraphicLevel();
        _meshReq = GameEntry.Resource.LoadAssetAsync(MeshPath, typeof(Mesh));
        _dataReq = GameEntry.Resource.LoadAssetAsync(DataPath, typeof(DataAsset));
        _meshReq?.completed += OnMeshLoaded;
        _dataReq?.completed += OnDataLoaded;
    }

    public void CleanAsset()
    {
        RenderDataList.Clear();
        _meshReq?.completed -= OnMeshLoaded;
        _dataReq?.completed -= OnDataLoaded;
        _meshReq?.Release();
        _dataReq?.Release();
        (_meshReq, _dataReq, QuadMesh) = (null, null, null);
    }

    public void CheckLoadFinish()
    {
        if (_meshLoaded && _dataLoaded)
            _loadCallback?.Invoke();
    }

    public void OnUpdate()
    {
    }

    private void OnMeshLoaded(Asset asset)
    {
        (QuadMesh, _meshLoaded) = (asset.asset as Mesh, true);
        CheckLoadFinish();
    }

    private void OnDataLoaded(Asset asset)
    {
        if (asset.asset is TerrainDataDatacask data)
        {
            IEnumerable<GroundPiece> pieces = _graphicLevel < GameDefines.QualityLevel_High ? [data.lowTerrain] : data.tileDataList;
            RenderDataList.AddRange(pieces.Select(piece => new RenderData(piece.material, piece.pos, piece.euler, piece.scale)));
        }

        _dataLoaded = true;
        CheckLoadFinish();
    }

    /// <summary>One quad of the ground, placed in the world.</summary>
    public sealed class RenderData(Material? material, Vector3 localPos, Vector3 euler, Vector3 localScale)
    {
        public Vector3 Pos;
        public Material? Mat = material;

        public Matrix4x4 Matrix =
            Matrix4x4.TRS(MapCenter, Quaternion.Identity, MapScale) * Matrix4x4.TRS(localPos, Quaternion.Euler(euler), localScale);

        /// <summary>Draws it in this frame.</summary>
        public void OnDraw(Mesh? quad)
        {
            if (quad.Exists() && Mat.Exists())
                Graphics.DrawMesh(quad, Matrix, Mat, Layers.Default);
        }
    }
}
