using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln.UI;

/// <summary>Text in the scene that stays sharp at any scale. It needs no canvas; ten points of font size are one unit.</summary>
[Requires(typeof(MeshFilter))]
[Requires(typeof(MeshRenderer))]
public class DistanceFieldText3D : DistanceFieldTextBase
{
    private readonly MaterialPropertyBlock _properties = new();
    private Mesh? _mesh;

    public override Material DefaultMaterial => BuiltInShaders.DefaultMaterial(DistanceFieldText.ShaderName)!;

    public MeshRenderer Renderer => GetComponent<MeshRenderer>()!;

    public int SortingOrder
    {
        get => Renderer.SortingOrder;
        set => Renderer.SortingOrder = value;
    }

    private protected override float UnitsPerPoint => 0.1f;

    public override void SetMaterialDirty() => SetVerticesDirty();

    protected override void UpdateGeometry()
    {
        base.UpdateGeometry();
        _mesh ??= new Mesh();
        _mesh.SetGeometry(CollectionsMarshal.AsSpan(BuiltMesh.Vertices), CollectionsMarshal.AsSpan(BuiltMesh.Indices));
        GetComponent<MeshFilter>()!.SharedMesh = _mesh;

        // The renderer draws it, so a canvas above must not.
        BuiltMesh.Clear();
        Renderer.SharedMaterial = Material;
        Renderer.ShadowCasting = ShadowCastingMode.Off;
        Renderer.GetPropertyBlock(_properties);
        _properties.SetTexture("_MainTex", MainTexture);
        Renderer.SetPropertyBlock(_properties);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _mesh?.Clear();
    }

    protected override void OnDestroy() => Destroy(_mesh);
}
