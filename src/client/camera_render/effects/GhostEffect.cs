using Kiln;

/// <summary>Leaves fading afterimages of a character's pose. They have no scene objects, and are drawn anew each frame.</summary>
public sealed class GhostEffect : Behaviour
{
    private const string ShaderName = "Vantor/Character_Ghost";

    private static readonly MaterialPropertyBlock Block = new();

    private readonly List<GhostObject> m_GhostShadowList = [];
    private SkinnedMeshRenderer[]? m_SkinnedMeshRendererList;
    private MeshFilter[]? m_MeshFilterList;
    private Material? m_GhostMaterial;

    /// <summary>Leaves one yellow afterimage.</summary>
    public void Ghost() => CreateGhostEffectObject(new Color(1, 235 / 255f, 4 / 255f, 1), 1.2f, 0.5f, 1, 1.5f, 0);

    public void CreateGhostEffectObject(
        Color color, float fresnelStrength, float fresnelColorStrength, float alpha, float fadeoutTime, float mainTexStrength)
    {
        var parts = BakeSkins();
        if (mainTexStrength <= 0 && parts.Count > 0)
            parts = [Merge(parts)];

        foreach (var filter in m_MeshFilterList ??= GetComponentsInChildren<MeshFilter>())
        {
            if (filter.OrNull()?.SharedMesh is { } mesh)
                parts.Add(new MeshInfo(mesh, filter.Transform.LocalToWorldMatrix, isSharedMesh: true, null));
        }

        m_GhostShadowList.Add(new GhostObject(parts, color, fresnelStrength, fresnelColorStrength, alpha, mainTexStrength, fadeoutTime));
    }

    protected override void OnEnable()
    {
        if (m_GhostMaterial is null && GameEntry.Shader?.Find(ShaderName) is { } shader)
            m_GhostMaterial = new Material(shader);

        Enabled = m_GhostMaterial is not null;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < m_GhostShadowList.Count; i++)
        {
            var ghost = m_GhostShadowList[i];
            ghost.remainingTime -= Time.DeltaTime;
            Draw(ghost);
            if (ghost.remainingTime > 0)
                continue;

            Release(ghost.meshInfoList);
            m_GhostShadowList.RemoveAt(i--);
        }
    }

    protected override void OnDisable()
    {
        m_GhostShadowList.ForEach(ghost => Release(ghost.meshInfoList));
        m_GhostShadowList.Clear();
        (m_SkinnedMeshRendererList, m_MeshFilterList) = (null, null);
    }

    protected override void OnDestroy() => Destroy(m_GhostMaterial);

    private static MeshInfo Merge(List<MeshInfo> parts)
    {
        var whole = new Mesh { Name = "Ghost" };
        whole.CombineMeshes(parts.ConvertAll(part => new MeshPart(part.mesh, part.matrix)));
        Release(parts);
        return new MeshInfo(whole, Matrix4x4.Identity, isSharedMesh: false, null);
    }

    private static void Release(List<MeshInfo> parts) => parts.ForEach(part => Destroy(part.isSharedMesh ? null : part.mesh));

    private List<MeshInfo> BakeSkins()
    {
        List<MeshInfo> parts = [];
        foreach (var skin in m_SkinnedMeshRendererList ??= GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            if (skin.IsMissing() || skin.SharedMesh.IsMissing())
            {
                EngineLog.Error("[GhostEffect]CreateGhostShadowObj mesh null!");
                continue;
            }

            var baked = new Mesh();
            skin.BakeMesh(baked);
            var pose = Matrix4x4.TRS(skin.Transform.Position, skin.Transform.Rotation, Vector3.One);
            parts.Add(new MeshInfo(baked, pose, isSharedMesh: false, skin.SharedMaterial));
        }

        return parts;
    }

    private void Draw(GhostObject ghost)
    {
        var strength = ghost.totalTime > 0 ? Maths.Clamp01(ghost.remainingTime / ghost.totalTime) : 0;
        var showsTexture = ghost.originMainTexStrength * strength > 0;
        Block.Clear();
        Block.SetFloat("_FresnelStrength", ghost.fresnelStrength);
        Block.SetFloat("_FresnelColorStrength", ghost.originFresnelColorStrength * strength);
        Block.SetFloat("_Alpha", ghost.originAlpha * strength);
        Block.SetColor("_Color", ghost.color);
        if (showsTexture)
            Block.SetFloat("_MainTexStrength", ghost.originMainTexStrength * strength);

        foreach (var part in ghost.meshInfoList)
        {
            if (showsTexture && part.material?.MainTexture is { } texture)
                Block.SetTexture("_MainTex", texture);

            Graphics.DrawMesh(part.mesh, part.matrix, m_GhostMaterial!, Layers.Default, properties: Block, castShadows: false);
        }
    }

    private readonly record struct MeshInfo(Mesh mesh, Matrix4x4 matrix, bool isSharedMesh, Material? material);

    private sealed record GhostObject(
        List<MeshInfo> meshInfoList,
        Color color,
        float fresnelStrength,
        float originFresnelColorStrength,
        float originAlpha,
        float originMainTexStrength,
        float totalTime)
    {
        public float remainingTime { get; set; } = totalTime;
    }
}
