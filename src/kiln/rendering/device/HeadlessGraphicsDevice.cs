/*
 * Stands in for a graphics card by keeping only the resource bookkeeping. The create methods
 * return plain resources that register themselves in Resources, so counting, ownership and release
 * run through the same code as on any device, while drawing and state calls have empty bodies.
 */
namespace Kiln.Rendering;

/// <summary>Accepts everything and draws nothing.</summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    public string Name => "Headless";

    public string Vendor => "";

    public GpuResourceSet Resources { get; } = new();

    /// <summary>
    /// Size and format are ignored; the base resource's Delete does nothing, so releasing it only
    /// updates the bookkeeping.
    /// </summary>
    public GpuResource CreateTexture(int width, int height, PixelFormat format) => new(Resources);

    public GpuResource CreateTarget(RenderTextureDescriptor descriptor) => new(Resources);

    public GpuResource CreateMesh() => new(Resources);

    public GpuProgram CreateProgram(string vertexSource, string fragmentSource, out string errors)
    {
        errors = "";
        // Succeeds whatever the sources hold, and lists no uniforms, so a caller that walks
        // Uniforms has nothing to set.
        return new GpuProgram(Resources, []);
    }

    public void UpdateTexture(GpuResource texture, RectInt region, ReadOnlySpan<byte> image, bool makeMipMaps) { }

    public void UpdateMesh(GpuResource mesh, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices) { }

    public void SetTarget(GpuResource? target, RectInt viewport) { }

    public void SetScissor(RectInt? region) { }

    public void Clear(Color? color, bool depthAndStencil) { }

    public bool CopiesScreenDepth => true;

    public void ClearStencil(byte bits) { }

    public void ClearDepthToNear(RectInt region) { }

    public void SetState(in RenderState state, bool mirrored) { }

    public void UseProgram(GpuProgram program) { }

    public void SetUniform(in Uniform uniform, ReadOnlySpan<float> values) { }

    public void BindTexture(int unit, GpuResource texture, Sampling sampling) { }

    public void Draw(GpuResource mesh, int firstIndex, int indexCount) { }

    public void DrawInstanced(GpuResource mesh, int firstIndex, int indexCount, ReadOnlySpan<Matrix4x4> matrices) { }

    public void Copy(GpuResource? source, RectInt from, GpuResource? destination, RectInt to, bool depthAndStencil = false) { }

    /// <summary>
    /// Zeroes the whole span, whatever the region, so callers read transparent black and not their
    /// buffer's old contents.
    /// </summary>
    public void ReadPixels(GpuResource? target, RectInt region, Span<Color32> pixels) => pixels.Clear();

    /// <summary>
    /// Resources already released have left the set, so a second call finds nothing to do.
    /// </summary>
    public void Dispose() => Resources.ReleaseAll();
}
