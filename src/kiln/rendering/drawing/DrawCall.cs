namespace Kiln.Rendering;

/// <summary>A run of a mesh's triangles, and everything about how they are drawn this once.</summary>
public struct DrawCall(Mesh mesh, Material? material)
{
    public Mesh Mesh = mesh;
    public SubMesh Range = new(0, mesh.IndexCount);

    /// <summary>Nothing is drawn without one.</summary>
    public Material? Material = material;

    public Matrix4x4 Matrix = Matrix4x4.Identity;

    /// <summary>Read when the draw happens, not copied.</summary>
    public MaterialPropertyBlock? Properties;

    /// <summary>Takes the place of the material's "_MainTex".</summary>
    public Texture? Texture;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color = Color.White;

    /// <summary>These three take the place of what the shader says.</summary>
    public StencilState? Stencil;

    public ColorWriteMask? ColorMask;
    public CompareFunction? DepthTest;

    /// <summary>In pixels of the target.</summary>
    public RectInt? Scissor;

    public bool ReceiveShadows;

    internal SpriteMaskInteraction MaskInteraction;

    /// <summary>When not empty, the mesh is drawn once for each of these in place of <see cref="Matrix"/>.</summary>
    internal ReadOnlyMemory<Matrix4x4> Instances;
}
