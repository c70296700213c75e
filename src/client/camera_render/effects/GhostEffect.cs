using Kiln;

/// <summary>Leaves fading afterimages of a character's pose. They have no scene objects, and are drawn anew each frame.</summary>
public sealed class GhostEffect : Behaviour
{
    private const string ShaderName = "Vantor/Character_Ghost";

    private static readonly MaterialPropertyBlock Block = new();

    [FixedName]
    private readonly List<GhostObject> m_GhostShadowList = [];

    // A faded afterimage leaves its part list and its baked meshes here for the next, so that a steady trail allocates nothing.
    private readonly Stack<GhostObject> _spareGhosts = new();
    private readonly Stack<Mesh> _spareMeshes = new();
    private readonly List<MeshPart> _mergedParts = [];
    [FixedName]
    private SkinnedMeshRenderer[]? m_SkinnedMeshRendererList;
    [FixedName]
    private MeshFilter[]? m_MeshFilterList;
    [FixedName]
    private Material? m_GhostMaterial;

    /// <summary>Leaves one yellow afterimage.</summary>
    public void Ghost() => CreateGhostEffectObject(new Color(1, 235 / 255f, 4 / 255f, 1), 1.2f, 0.5f, 1, 1.5f, 0);

    public void CreateGhostEffectObject(
        Color color, float fresnelStrength, float fresnelColorStrength, float alpha, float fadeoutTime, float mainTexStrength)
    {
        var ghost = _spareGhosts.TryPop(out var spare) ? spare : new GhostObject();
        var parts = ghost.meshInfoList;
        BakeSkins(parts);
        if (mainTexStrength <= 0 && parts.Count > 0)
            Merge(parts);

        foreach (var filter in m_MeshFilterList ??= GetComponentsInChildren<MeshFilter>())
        {
            if (filter.OrNull()?.SharedMesh is { } mesh)
                parts.Add(new MeshInfo(mesh, filter.Transform.LocalToWorldMatrix, isSharedMesh: true, null));
        }

        ghost.Begin(color, fresnelStrength, fresnelColorStrength, alpha, mainTexStrength, fadeoutTime);
        m_GhostShadowList.Add(ghost);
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
            if (ghost.remainingTime > 0)
            {
                Draw(ghost);
                continue;
            }

            // Its meshes go to the next afterimage, maybe in this frame, so a faded one is not drawn again.
            Retire(ghost);
            m_GhostShadowList.RemoveAt(i--);
        }
    }

    protected override void OnDisable()
    {
        foreach (var ghost in m_GhostShadowList)
            Retire(ghost);

        m_GhostShadowList.Clear();
        while (_spareMeshes.TryPop(out var mesh))
            Destroy(mesh);

        (m_SkinnedMeshRendererList, m_MeshFilterList) = (null, null);
    }

    protected override void OnDestroy() => Destroy(m_GhostMaterial);

    private void Merge(List<MeshInfo> parts)
    {
        var whole = TakeMesh("Ghost");
        _mergedParts.Clear();
        foreach (var part in parts)
            _mergedParts.Add(new MeshPart(part.mesh, part.matrix));

        whole.CombineMeshes(_mergedParts);
        _mergedParts.Clear();
        Release(parts);
        parts.Add(new MeshInfo(whole, Matrix4x4.Identity, isSharedMesh: false, null));
    }

    private void Retire(GhostObject ghost)
    {
        Release(ghost.meshInfoList);
        _spareGhosts.Push(ghost);
    }

    /// <summary>Keeps the meshes that were made for the parts, and empties the list.</summary>
    private void Release(List<MeshInfo> parts)
    {
        foreach (var part in parts)
        {
            if (!part.isSharedMesh)
                _spareMeshes.Push(part.mesh);
        }

        parts.Clear();
    }

    private Mesh TakeMesh(string name)
    {
        while (_spareMeshes.TryPop(out var spare))
        {
            if (!spare.IsDestroyed)
            {
                spare.Name = name;
                return spare;
            }
        }

        return new Mesh { Name = name };
    }

    private void BakeSkins(List<MeshInfo> parts)
    {
        foreach (var skin in m_SkinnedMeshRendererList ??= GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            if (skin.IsMissing() || skin.SharedMesh.IsMissing())
            {
                EngineLog.Error("[GhostEffect]CreateGhostShadowObj mesh null!");
                continue;
            }

            var baked = TakeMesh("");
            skin.BakeMesh(baked);
            var pose = Matrix4x4.TRS(skin.Transform.Position, skin.Transform.Rotation, Vector3.One);
            parts.Add(new MeshInfo(baked, pose, isSharedMesh: false, skin.SharedMaterial));
        }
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

    [FixedName]
    private readonly record struct MeshInfo(Mesh mesh, Matrix4x4 matrix, bool isSharedMesh, Material? material);

    /// <summary>One afterimage; it is used again once it has faded.</summary>
    private sealed class GhostObject
    {
        [FixedName]
        public readonly List<MeshInfo> meshInfoList = [];
        [FixedName]
        public Color color;
        [FixedName]
        public float fresnelStrength;
        [FixedName]
        public float originFresnelColorStrength;
        [FixedName]
        public float originAlpha;
        [FixedName]
        public float originMainTexStrength;
        [FixedName]
        public float totalTime;
        [FixedName]
        public float remainingTime;

        public void Begin(
            Color color, float fresnelStrength, float fresnelColorStrength, float alpha, float mainTexStrength, float fadeoutTime)
        {
            (this.color, this.fresnelStrength, originFresnelColorStrength) = (color, fresnelStrength, fresnelColorStrength);
            (originAlpha, originMainTexStrength, totalTime, remainingTime) = (alpha, mainTexStrength, fadeoutTime, fadeoutTime);
        }
    }
}
