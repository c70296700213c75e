using System.Runtime.InteropServices;

namespace Kiln.Rendering;

/// <summary>Drawing commands, recorded in order for <see cref="RenderContext.Execute"/>. Materials are read when they run.</summary>
public sealed class CommandBuffer(string name = "")
{
    private static readonly Stack<CommandBuffer> Pool = [];

    private readonly List<Command> _commands = [];

    public string Name { get; set; } = name;
    public int Count => _commands.Count;

    internal ReadOnlySpan<Command> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>An empty buffer from the pool.</summary>
    public static CommandBuffer Get(string name = "")
    {
        var buffer = Pool.TryPop(out var pooled) ? pooled : new CommandBuffer();
        buffer.Name = name;
        return buffer;
    }

    public static void Release(CommandBuffer buffer)
    {
        buffer.Clear();
        if (!Pool.Contains(buffer))
            Pool.Push(buffer);
    }

    public void Clear() => _commands.Clear();

    public void SetGlobalFloat(string name, float value) => SetGlobalFloat(ShaderIds.Of(name), value);

    public void SetGlobalFloat(int id, float value) => SetGlobalVector(id, new Vector4(value, 0, 0, 0));

    public void SetGlobalVector(string name, Vector4 value) => SetGlobalVector(ShaderIds.Of(name), value);

    public void SetGlobalVector(int id, Vector4 value) => _commands.Add(new(CommandKind.SetVector, id) { Vector = value });

    public void SetGlobalTexture(string name, RenderTarget texture) => SetGlobalTexture(ShaderIds.Of(name), texture);

    public void SetGlobalTexture(int id, RenderTarget texture) => _commands.Add(new(CommandKind.SetTexture, id) { Source = texture });

    public void SetKeyword(string keyword, bool enabled) =>
        _commands.Add(new(CommandKind.SetKeyword, ShaderIds.Of(keyword)) { Flag = enabled });

    /// <summary>Takes a texture that is also the global of that id. It is released when the camera has finished, at the latest.</summary>
    public void GetTemporary(int id, RenderTextureDescriptor descriptor, FilterMode filter = FilterMode.Bilinear) =>
        _commands.Add(new(CommandKind.GetTemporary, id) { Descriptor = descriptor, Filter = filter });

    public void GetTemporary(int id, int width, int height, FilterMode filter = FilterMode.Bilinear) =>
        GetTemporary(id, new RenderTextureDescriptor(width, height), filter);

    /// <summary>Harmless for an id that holds nothing. A global that shows the texture keeps showing it.</summary>
    public void ReleaseTemporary(int id) => _commands.Add(new(CommandKind.ReleaseTemporary, id));

    /// <summary>Stretches the source over the destination, as "_MainTex" of a material's pass if one is given; the destination
    /// becomes the target.</summary>
    public void Blit(RenderTarget source, RenderTarget destination, Material? material = null, int pass = 0) =>
        _commands.Add(new(CommandKind.Blit, pass) { Source = source, Destination = destination, Material = material });

    public void SetRenderTarget(RenderTarget target) => _commands.Add(new(CommandKind.SetTarget, 0) { Destination = target });

    public void ClearRenderTarget(Color color, bool clearDepth = true) =>
        _commands.Add(new(CommandKind.Clear, 0) { Vector = color, Flag = clearDepth });

    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int pass = 0) =>
        _commands.Add(new(CommandKind.DrawMesh, pass) { Mesh = mesh, Matrix = matrix, Material = material });

    /// <summary>Draws what the camera sees in these queues and layers, with the passes of these names or else the usual ones.</summary>
    public void DrawRenderers(RenderQueueRange queues, int layerMask, string[]? passNames = null) =>
        _commands.Add(new(CommandKind.DrawRenderers, layerMask) { Queues = queues, PassNames = passNames });
}
