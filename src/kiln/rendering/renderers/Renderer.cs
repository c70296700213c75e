using Kiln.Rendering;

namespace Kiln;

/// <summary>A component that cameras cull, sort and draw.</summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _materials = [];
    private List<Material>? _ownMaterials;
    private MaterialPropertyBlock? _properties;
    private RendererSet? _set;
    private Mesh? _watchedMesh;

    /// <summary>In world space.</summary>
    public Bounds Bounds => MeasureBounds();

    /// <summary>Whether any camera saw the renderer in the last frame drawn.</summary>
    public bool IsVisible { get; private set; }

    public int SortingLayerId { get; set; }

    [Saved]
    public string SortingLayerName
    {
        get => SortingLayers.IdToName(SortingLayerId);
        set => SortingLayerId = SortingLayers.NameToId(value);
    }

    [Saved] public int SortingOrder { get; set; }
    [Saved] public ShadowCastingMode ShadowCasting { get; set; } = ShadowCastingMode.On;
    [Saved] public bool ReceiveShadows { get; set; } = true;

    /// <summary>One material for each sub-mesh; any more are drawn over the last. Gives and takes a copy of the array.</summary>
    [Saved]
    public Material?[] SharedMaterials
    {
        get => _materials.Length == 0 && DefaultMaterial is { } fallback ? [fallback] : [.. _materials];
        set => _materials = [.. value ?? []];
    }

    public Material? SharedMaterial
    {
        get => _materials.Length == 0 ? DefaultMaterial : _materials[0];
        set => _materials = [value, .. _materials.AsSpan(Math.Min(_materials.Length, 1))];
    }

    /// <summary>This renderer's own copy of its first material, made at the first read.</summary>
    public Material Material
    {
        get => Own(0) ?? (SharedMaterial = Adopt(new Material(Shader.Find(BuiltInShaders.Lit))));
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials, made at the first read.</summary>
    public Material?[] Materials
    {
        get => [.. Enumerable.Range(0, SharedMaterials.Length).Select(Own)];
        set => SharedMaterials = value;
    }

    public bool HasPropertyBlock => _properties is { IsEmpty: false };

    /// <summary>The renderer's place in its set.</summary>
    internal int Slot { get; set; } = -1;

    internal int LastSeenFrame { get; set; } = -1;

    internal bool CastsShadows => ShadowCasting != ShadowCastingMode.Off && this is (MeshRenderer or SkinnedMeshRenderer);

    /// <summary>The built-in shader that is used until a material is given.</summary>
    private protected virtual string? DefaultShader => null;

    private Material? DefaultMaterial => DefaultShader is { } name ? BuiltInAssets.Current.Material(name) : null;

    /// <summary>Copies the block's values; null takes them away.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block == null)
            _properties?.Clear();
        else
            (_properties ??= new MaterialPropertyBlock()).Values.CopyFrom(block.Values);
    }

    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        if (_properties == null)
            destination.Clear();
        else
            destination.Values.CopyFrom(_properties.Values);
    }

    internal void InvalidateBounds() => _set?.Invalidate(this);

    /// <summary>Adds what there is to draw.</summary>
    internal abstract void Submit(DrawQueue queue, Camera camera);

    internal void SetVisible(bool visible)
    {
        if (IsVisible == visible)
            return;

        IsVisible = visible;
        SceneObject.Notify(visible ? Hook.BecameVisible : Hook.BecameInvisible);
    }

    protected override void OnEnable()
    {
        _set = RenderModule.Current.Renderers;
        _set.Add(this);
    }

    protected override void OnDisable()
    {
        _set?.Remove(this);
        Watch(null);
        _set = null;
        SetVisible(false);
    }

    protected override void OnPoseChanged() => InvalidateBounds();

    private protected abstract Bounds MeasureBounds();

    /// <summary>Sets a value on which the bounds depend.</summary>
    private protected void Change<T>(ref T storage, T value)
    {
        storage = value;
        InvalidateBounds();
    }

    /// <summary>The bounds of a mesh placed by a matrix, which are measured anew whenever the mesh changes.</summary>
    private protected Bounds BoundsOf(Mesh? mesh, in Matrix4x4 matrix)
    {
        Watch(_set == null ? null : mesh);
        return matrix.MultiplyBounds(mesh?.Bounds ?? default);
    }

    private protected DrawCall NewDraw(Mesh mesh, in Matrix4x4 matrix) => new(mesh, SharedMaterial)
    {
        Matrix = matrix,
        Properties = HasPropertyBlock ? _properties : null,
        ReceiveShadows = ReceiveShadows,
    };

    private protected void SubmitSubMeshes(DrawQueue queue, Mesh mesh, in Matrix4x4 matrix)
    {
        var draw = NewDraw(mesh, matrix);
        for (int i = 0; i < _materials.Length; i++)
        {
            draw.Material = _materials[i];
            draw.Range = mesh.GetSubMesh(Math.Min(i, mesh.SubMeshCount - 1));
            queue.Add(draw);
        }
    }

    private void Watch(Mesh? mesh)
    {
        if (mesh == _watchedMesh)
            return;

        _watchedMesh?.BoundsWatchers.Remove(this);
        (_watchedMesh = mesh)?.BoundsWatchers.Add(this);
    }

    private Material? Own(int index)
    {
        if (_materials.Length == 0)
            _materials = SharedMaterials;

        if (index >= _materials.Length || _materials[index] is not { } material)
            return null;

        return _ownMaterials?.Contains(material) == true
            ? material
            : _materials[index] = Adopt(new Material(material) { Name = $"{material.Name} (Instance)" });
    }

    // Copies that were swapped out stay known, since callers keep them to put them back.
    private Material Adopt(Material material)
    {
        const int Remembered = 64;
        _ownMaterials ??= [];
        if (_ownMaterials.Count >= Remembered)
            _ownMaterials.RemoveAll(own => !_materials.Contains(own));

        _ownMaterials.Add(material);
        return material;
    }
}

/// <summary>Whether a renderer is drawn into the shadow map.</summary>
public enum ShadowCastingMode
{
    Off,
    On,
}
