/*
 * Builds a zone's border from one mesh asset per side and recolours it when the owner changes.
 * ToggleEdge calls for the build the first time the border is shown; the pieces hang under one
 * root, which appears after a short delay. Materials come from the manager's shared cache, so a
 * recolouring swaps the material of each piece and does not edit it.
 */
using System.Collections;
using Kiln;

// The zone as a border: one mesh for each side.
public sealed partial class WorldZone
{
    private const float BorderDelaySeconds = 0.1f;

    [FixedName]
    private readonly Dictionary<int, SceneObject> edgeEntities = [];
    [FixedName]
    private SceneObject? edgeRoot;

    public void SetEdgePosition(Vector3 pos) => pos_edge = pos;

    public void RefreshEdgeRenderParam() =>
        SetEdgeMaterial(BorderMaterial(Colors is { } colors ? data.outlineColor > 0 ? Color_Alliance : colors.groundColor : null));

    public void SetEdgeMaterial(Material? material)
    {
        foreach (var piece in edgeEntities.Values)
        {
            if (piece.Exists())
                piece.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        }
    }

    private static IEnumerator ShowAfterDelay(SceneObject border)
    {
        border.SetActive(false);
        yield return new WaitForSeconds(BorderDelaySeconds);
        // The border may have been destroyed during the wait.
        if (border.Exists())
            border.SetActive(true);
    }

    private Material? BorderMaterial(Color? ownerColor) =>
        mapManager.GetEdgeMaterial(ownerColor == null ? 0 : 1, ownerColor ?? Color.White);

    private void CreateEdge()
    {
        var material = BorderMaterial(Colors?.outlineColor);
        edgeRoot = new SceneObject($"ZoneEdge{index}");
        // Set before the sides are loaded, so a missing mesh does not cause another build at the
        // next showing.
        edge_loaded = true;
        pos_edge = Vector3.Zero;
        foreach (var side in data.edgeIdList)
            CreateSubEdge(side, material);

        edgeRoot.Transform.SetParent(mapManager.EdgeRoot, keepWorldPose: false);
        ApplicationLaunch.Instance.StartRoutine(ShowAfterDelay(edgeRoot));
    }

    private void CreateSubEdge(int side, Material? material)
    {
        var name = $"edge_{index}_{side}";
        // A side that fails to load leaves a gap; the others are still built.
        if (LoadBorderMesh($"Assets/Main/Scenes/Zone/Edges/{name}.asset") is not { } request)
            return;

        var piece = new SceneObject(name);
        AssetLease.Attach(piece, request);
        piece.AddComponent<MeshFilter>().SharedMesh = request.Get<Mesh>();
        piece.AddComponent<MeshRenderer>().SharedMaterial = material;
        piece.Transform.SetParent(edgeRoot!.Transform, keepWorldPose: false);
        if (edgeEntities.ContainsKey(side))
            Log.Error("CreateEdge duplicate side Error! zoneId:{0}, side:{1}", index, side);

        // On a duplicate side the later piece takes the entry, and is the one SetEdgeMaterial
        // reaches.
        edgeEntities[side] = piece;
    }

    /// <summary>
    /// Returns only a request that holds a mesh, which the caller then owns. A failed request is
    /// logged and released here.
    /// </summary>
    private static Cairnhold.Asset? LoadBorderMesh(string path)
    {
        if (!GameEntry.Resource.HasAsset(path))
        {
            Log.Error($"CreateEdge mesh not found! path:{path}");
            return null;
        }

        var request = GameEntry.Resource.LoadAsset(path, typeof(Mesh));
        if (request is { isError: false, asset: Mesh })
            return request;

        Log.Error(request switch
        {
            null => "CreateSubEdge request is null!",
            { isError: true } => $"CreateSubEdge request.isError! error:{request.error}",
            _ => "CreateEdge mesh asset is null!",
        });
        request?.Release();
        return null;
    }
}
