namespace Kiln.Rendering;

/// <summary>What the engine needs of a graphics card. A null target is the screen; pixels count from the bottom left.</summary>
public interface IGraphicsDevice : IDisposable
{
    string Name { get; }

    string Vendor { get; }

    /// <summary>Everything made on this device and not yet released.</summary>
    GpuResourceSet Resources { get; }

    GpuResource CreateTexture(int width, int height, PixelFormat format);

    /// <summary>Copies a region of <paramref name="image"/>, which holds the whole texture, to the same region on the device.</summary>
    void UpdateTexture(GpuResource texture, RectInt region, ReadOnlySpan<byte> image, bool makeMipMaps);

    /// <summary>Makes a texture that can be drawn into.</summary>
    GpuResource CreateTarget(RenderTextureDescriptor descriptor);

    GpuResource CreateMesh();

    void UpdateMesh(GpuResource mesh, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices);

    /// <summary>Compiles and links a program, or gives null and the compiler's messages.</summary>
    GpuProgram? CreateProgram(string vertexSource, string fragmentSource, out string errors);

    void SetTarget(GpuResource? target, RectInt viewport);

    void SetScissor(RectInt? region);

    /// <summary>Clears the viewport's colour when one is given, and its depth and stencil when asked.</summary>
    void Clear(Color? color, bool depthAndStencil);

    /// <summary>
    /// Whether <see cref="Copy"/> of depth and stencil works between the screen and a texture: the screen has one sample, and the
    /// textures' 24 bits of depth and 8 of stencil.
    /// </summary>
    bool CopiesScreenDepth { get; }

    /// <summary>Sets these bits of the viewport's stencil to zero and leaves the others.</summary>
    void ClearStencil(byte bits);

    /// <summary>Sets the depth of a region of the target to the nearest, so that no depth test passes there until the next clear.</summary>
    void ClearDepthToNear(RectInt region);

    void SetState(in RenderState state, bool mirrored);

    void UseProgram(GpuProgram program);

    void SetUniform(in Uniform uniform, ReadOnlySpan<float> values);

    void BindTexture(int unit, GpuResource texture, Sampling sampling);

    void Draw(GpuResource mesh, int firstIndex, int indexCount);

    void DrawInstanced(GpuResource mesh, int firstIndex, int indexCount, ReadOnlySpan<Matrix4x4> matrices);

    /// <summary>
    /// Stretches one target's colour over another's. With depth and stencil it copies all three, which needs the same size and
    /// depth format, and may store a copy between the screen and a texture the other way up: it is for copying back, not for
    /// reading. The current target is kept.
    /// </summary>
    void Copy(GpuResource? source, RectInt from, GpuResource? destination, RectInt to, bool depthAndStencil = false);

    void ReadPixels(GpuResource? target, RectInt region, Span<Color32> pixels);
}
