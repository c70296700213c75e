/*
 * Gives an object a mesh and a material of its own choosing from saved fields, so that a sprite is
 * drawn by a mesh renderer. OnWake finds or adds the filter and renderer, copies the material and
 * shows the sprite; later changes come through the color and sprite setters. Meshes live in a
 * static table with a count of users: ShowSprite takes a share through TakeMesh, and ReleaseMesh
 * gives it back on a sprite change or on destruction.
 */
using Kiln;

/// <summary>Draws a sprite through the object's mesh renderer, with one mesh shared by all that show the same sprite.</summary>
[FixedName]
public sealed class SpriteMeshRenderer : Behaviour
{
    private static readonly int MainTexId = Shader.PropertyToId("_MainTex");
    private static readonly int ColorId = Shader.PropertyToId("_Color");
    /// <summary>
    /// An entry stays while its count is above zero; the last release destroys the mesh and removes
    /// it.
    /// </summary>
    private static readonly Dictionary<Sprite, MeshReference> _meshes = [];

    private MeshFilter? _meshFilter;
    private MeshRenderer? _meshRenderer;
    private Material? _material;
    [Saved] private Material? _sharedMaterial = null;
    [Saved] private Sprite? _sprite;
    [Saved] private int _sortingLayerID = 0;
    [Saved] private int _sortingOrder = 0;
    [Saved] private Color _color = Color.White;
    /// <summary>
    /// Until this is set the sprite setter only stores its value, since there is no filter to fill
    /// and no share of a mesh to give back.
    /// </summary>
    private bool _hasAwake;

    public int sortingLayerID => _sortingLayerID;
    public int sortingOrder => _sortingOrder;

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            _material?.SetColor(ColorId, value);
        }
    }

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (value == _sprite)
                return;

            // The share belongs to the old sprite, so it is given back before the field is
            // overwritten.
            if (_hasAwake)
                ReleaseMesh(_sprite);

            _sprite = value;
            if (_hasAwake)
                ShowSprite();
        }
    }

    protected override void OnWake()
    {
        _meshFilter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        _meshRenderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        (_meshRenderer.SortingLayerId, _meshRenderer.SortingOrder) = (_sortingLayerID, _sortingOrder);
        _meshRenderer.HideFlags = _meshFilter.HideFlags = HideFlags.HideInInspector;
        // A copy keeps this object's tint and texture from changing the shared material.
        _meshRenderer.SharedMaterial = _material = _sharedMaterial.Exists() ? new Material(_sharedMaterial) : null;
        // Assigning through the property pushes the saved tint into the new material.
        color = _color;
        ShowSprite();
        _hasAwake = true;
    }

    protected override void OnDestroy()
    {
        Destroy(_material);
        if (_hasAwake)
            ReleaseMesh(_sprite);

        _hasAwake = false;
    }

    private static Mesh TakeMesh(Sprite sprite)
    {
        if (!_meshes.TryGetValue(sprite, out var reference))
            _meshes[sprite] = reference = new MeshReference(BuildMesh(sprite));

        reference.refCount++;
        return reference.mesh;
    }

    private static Mesh BuildMesh(Sprite sprite) => new()
    {
        Name = sprite.Name,
        Vertices = Array.ConvertAll(sprite.Vertices, vertex => (Vector3)vertex),
        Uv = sprite.Uv,
        Triangles = Array.ConvertAll(sprite.Triangles, index => (int)index),
    };

    private static void ReleaseMesh(Sprite? sprite)
    {
        // With two users the first release lowers the count to 1 and stops here; the second
        // reaches 0 and goes on to destroy the mesh.
        if (sprite == null || !_meshes.TryGetValue(sprite, out var reference) || --reference.refCount > 0)
            return;

        Destroy(reference.mesh);
        _meshes.Remove(sprite);
    }

    private void ShowSprite()
    {
        if (_sprite.Exists())
            _material?.SetTexture(MainTexId, _sprite.Texture);

        _meshFilter!.SharedMesh = _sprite.Exists() ? TakeMesh(_sprite) : null;
    }

    private sealed class MeshReference(Mesh mesh)
    {
        [FixedName]
        public readonly Mesh mesh = mesh;
        [FixedName]
        public int refCount;
    }
}
