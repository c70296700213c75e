namespace Kiln.Rendering;

/// <summary>One recorded command. The number is a property id, a pass index or a layer mask, as the kind needs.</summary>
internal readonly record struct Command(CommandKind Kind, int Number)
{
    public Vector4 Vector { get; init; }
    public bool Flag { get; init; }
    public RenderTarget Source { get; init; }
    public RenderTarget Destination { get; init; }
    public RenderTextureDescriptor Descriptor { get; init; }
    public FilterMode Filter { get; init; }
    public Material? Material { get; init; }
    public Mesh? Mesh { get; init; }
    public Matrix4x4 Matrix { get; init; }
    public RenderQueueRange Queues { get; init; }
    public string[]? PassNames { get; init; }
}

internal enum CommandKind
{
    SetVector,
    SetTexture,
    SetKeyword,
    GetTemporary,
    ReleaseTemporary,
    Blit,
    SetTarget,
    Clear,
    DrawMesh,
    DrawRenderers,
}
