/*
 * Carries out the renderer's drawing as OpenGL calls. SetTarget picks the framebuffer and
 * viewport; state, program, uniforms and textures then stay set in the context until changed, and
 * the draws use whatever is current. Render state, scissor and program go through one GlState,
 * which the textures, meshes, targets and programs made here also receive. CreateTarget, Copy and
 * ReadPixels may leave another framebuffer bound, so they end in RestoreTarget, which binds the
 * chosen one again. Both draw methods report their indices to Queued, which decides when to flush.
 */
using Kiln.Rendering;
using Silk.NET.OpenGL;
using PixelFormat = Kiln.Rendering.PixelFormat;
using UniformType = Kiln.Rendering.UniformType;

namespace Kiln.Desktop;

/// <summary>Draws with the OpenGL 3.3 context that is current on this thread.</summary>
public sealed unsafe class GlGraphicsDevice : IGraphicsDevice
{
    // A software rasteriser shades nothing until its queue is handed to its threads, and the thread that drew then waits for all
    // of it: at the frame's end, or in whichever draw overflows the queue. So the vertices, which it transforms on this thread,
    // and the fragments would take turns. Handed over every so many indices, one piece is shaded while the next is transformed.
    private const int IndicesPerHandOver = 40_000;

    private readonly GlState _state;
    private readonly uint _instanceBuffer;
    private readonly int _maxSamples;
    private readonly bool _handsOverInPieces;
    /// <summary>
    /// Null stands for the screen, which is framebuffer 0.
    /// </summary>
    private GlTarget? _target;
    private RectInt _viewport;
    /// <summary>
    /// Indices drawn since Queued last flushed.
    /// </summary>
    private int _indicesQueued;

    /// <summary>
    /// The context must be current already, as the constructor queries it and makes a buffer in it.
    /// </summary>
    public GlGraphicsDevice(Func<string, nint> getProcAddress)
    {
        Gl = GL.GetApi(getProcAddress);
        Name = Gl.GetStringS(StringName.Renderer);
        Vendor = Gl.GetStringS(StringName.Vendor);
        _state = new GlState(Gl);
        _instanceBuffer = Gl.GenBuffer();
        _maxSamples = Gl.GetInteger(GLEnum.MaxSamples);
        _handsOverInPieces = IsSoftwareRasteriser(Name);
        CopiesScreenDepth = ScreenIsLikeTargets();
        // Rows of pixels come without padding. At OpenGL's default alignment of 4, a row of three
        // one-byte pixels would be read as four bytes, and each later row would start too far on.
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    public string Name { get; }

    public string Vendor { get; }

    /// <summary>
    /// Copy does not check this. A blit of depth and stencil needs matching formats on both sides,
    /// so ask here before copying them to or from the screen.
    /// </summary>
    public bool CopiesScreenDepth { get; }

    public GpuResourceSet Resources { get; } = new();

    internal GL Gl { get; }

    public GpuResource CreateTexture(int width, int height, PixelFormat format) => new GlTexture(Resources, _state, width, height, format);

    public void UpdateTexture(GpuResource texture, RectInt region, ReadOnlySpan<byte> image, bool makeMipMaps) =>
        ((GlTexture)texture).Update(region, image, makeMipMaps);

    public GpuResource CreateTarget(RenderTextureDescriptor descriptor)
    {
        // A driver refuses more samples than its limit: a request for 8 where the limit is 4 gets
        // 4.
        var target = new GlTarget(Resources, _state, descriptor with { Samples = Math.Min(descriptor.Samples, _maxSamples) });
        RestoreTarget();
        return target;
    }

    public GpuResource CreateMesh() => new GlMesh(Resources, _state);

    public void UpdateMesh(GpuResource mesh, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices) =>
        ((GlMesh)mesh).Update(vertices, indices);

    public GpuProgram? CreateProgram(string vertexSource, string fragmentSource, out string errors) =>
        GlProgram.Link(Resources, _state, vertexSource, fragmentSource, out errors);

    /// <summary>
    /// The viewport is kept because the clears use it as their scissor; the scissor itself is not
    /// changed here.
    /// </summary>
    public void SetTarget(GpuResource? target, RectInt viewport)
    {
        (_target, _viewport) = ((GlTarget?)target, viewport);
        RestoreTarget();
        Gl.Viewport(viewport.x, viewport.y, (uint)viewport.Width, (uint)viewport.Height);
    }

    public void SetScissor(RectInt? region) => _state.SetScissor(region);

    /// <summary>
    /// Leaves the opaque state and a scissor equal to the viewport behind, so set the state and
    /// scissor of later draws after it.
    /// </summary>
    public void Clear(Color? color, bool depthAndStencil)
    {
        // Write masks and the scissor hold for clears too.
        _state.Apply(RenderState.Opaque, mirrored: false);
        // OpenGL's clear ignores the viewport. Without this scissor it would wipe the whole
        // target, not just the part being drawn to.
        _state.SetScissor(_viewport);
        if (color is { } value)
            Gl.ClearColor(value.r, value.g, value.b, value.a);

        Gl.Clear((color == null ? 0 : ClearBufferMask.ColorBufferBit)
            | (depthAndStencil ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0));
    }

    // A driver may give the screen more depth bits than asked for, or samples of its own.
    private bool ScreenIsLikeTargets()
    {
        // Runs from the constructor, before a target is chosen, so leaving the screen bound agrees
        // with a null target.
        Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        Gl.GetFramebufferAttachmentParameter(
            GLEnum.Framebuffer, GLEnum.Depth, GLEnum.FramebufferAttachmentDepthSize, out int depth);
        Gl.GetFramebufferAttachmentParameter(
            GLEnum.Framebuffer, GLEnum.Stencil, GLEnum.FramebufferAttachmentStencilSize, out int stencil);
        return depth == 24 && stencil == 8 && Gl.GetInteger(GLEnum.SampleBuffers) == 0;
    }

    public void ClearStencil(byte bits)
    {
        // The write mask limits the clear to the given bits: with bits 0x0F, a stencil of 0xFF
        // cleared to 0 ends as 0xF0.
        _state.Apply(RenderState.Opaque with { Stencil = new StencilState(0, CompareFunction.Disabled, WriteMask: bits) }, mirrored: false);
        _state.SetScissor(_viewport);
        Gl.Clear(ClearBufferMask.StencilBufferBit);
    }

    public void ClearDepthToNear(RectInt region)
    {
        _state.Apply(RenderState.Opaque, mirrored: false);
        _state.SetScissor(region);
        Gl.ClearDepth(0);
        Gl.Clear(ClearBufferMask.DepthBufferBit);
        // The clear depth stays in the context. Left at 0, the next Clear would fill the depth
        // with the nearest value instead of the farthest.
        Gl.ClearDepth(1);
    }

    public void SetState(in RenderState state, bool mirrored) => _state.Apply(state, mirrored);

    public void UseProgram(GpuProgram program) => _state.UseProgram(((GlProgram)program).Handle);

    public void SetUniform(in Uniform uniform, ReadOnlySpan<float> values)
    {
        // The count is in elements, not floats, and OpenGL reads through the pointer unchecked:
        // three Vector4 elements need 12 values.
        var (location, count) = (uniform.Location, (uint)uniform.Length);
        fixed (float* first = values)
        {
            switch (uniform.Type)
            {
                case UniformType.Matrix:
                    Gl.UniformMatrix4(location, count, false, first);
                    break;
                case UniformType.Vector4:
                    Gl.Uniform4(location, count, first);
                    break;
                case UniformType.Vector3:
                    Gl.Uniform3(location, count, first);
                    break;
                case UniformType.Vector2:
                    Gl.Uniform2(location, count, first);
                    break;
                case UniformType.Float:
                    Gl.Uniform1(location, count, first);
                    break;
                case UniformType.Int:
                    // An int uniform cannot be set with a float call, so the first value is cast,
                    // dropping any fraction.
                    Gl.Uniform1(location, (int)values[0]);
                    break;
            }
        }
    }

    /// <summary>
    /// A target without colour gives its depth even when colour is asked for. If the chosen image
    /// is null, nothing is bound and the unit keeps what it had.
    /// </summary>
    public void BindTexture(int unit, GpuResource texture, Sampling sampling) =>
        (texture is GlTarget target ? (sampling.Depth ? target.Depth : target.Color ?? target.Depth) : ((GlTexture)texture).Image)
            ?.Bind(unit, sampling);

    public void Draw(GpuResource mesh, int firstIndex, int indexCount)
    {
        ((GlMesh)mesh).Bind();
        // With an index buffer bound, the pointer is an offset in bytes: first index 6 becomes 24.
        Gl.DrawElements(GLEnum.Triangles, (uint)indexCount, GLEnum.UnsignedInt, (void*)(firstIndex * sizeof(int)));
        Queued(indexCount);
    }

    public void DrawInstanced(GpuResource mesh, int firstIndex, int indexCount, ReadOnlySpan<Matrix4x4> matrices)
    {
        Gl.BindBuffer(GLEnum.ArrayBuffer, _instanceBuffer);
        // Replaces the buffer's whole store, so instanced draws still queued keep the matrices
        // they were issued with.
        Gl.BufferData(GLEnum.ArrayBuffer, matrices, GLEnum.StreamDraw);
        ((GlMesh)mesh).BindWithInstances();
        Gl.DrawElementsInstanced(
            GLEnum.Triangles, (uint)indexCount, GLEnum.UnsignedInt, (void*)(firstIndex * sizeof(int)), (uint)matrices.Length);
        // Every instance transforms the indices again: 600 indices in 100 instances count as
        // 60,000, enough to flush at once on a software rasteriser.
        Queued(indexCount * matrices.Length);
    }

    public void Copy(GpuResource? source, RectInt from, GpuResource? destination, RectInt to, bool depthAndStencil = false)
    {
        // A scissor would cut the blit too. It is left off afterwards.
        _state.SetScissor(null);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, FramebufferOf(source));
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, FramebufferOf(destination));
        // A whole copy between the screen and a texture turns the rows over, as the screen stores them the other way up: Mesa then
        // copies memory where it would otherwise draw the copy, and copying back turns them over again.
        bool flip = depthAndStencil && (source == null) != (destination == null);
        // Only colour may be filtered linearly, and that matters only when the sizes differ; a
        // linear blit of depth or stencil is an error.
        Gl.BlitFramebuffer(
            from.XMin, from.YMin, from.XMax, from.YMax, to.XMin, flip ? to.YMax : to.YMin, to.XMax, flip ? to.YMin : to.YMax,
            depthAndStencil ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
                : ClearBufferMask.ColorBufferBit,
            from.Size == to.Size || depthAndStencil ? GLEnum.Nearest : GLEnum.Linear);
        RestoreTarget();
    }

    public void ReadPixels(GpuResource? target, RectInt region, Span<Color32> pixels)
    {
        // OpenGL writes through the span without knowing its length, so a short one would be
        // overrun.
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, region.Width * region.Height);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, FramebufferOf(target));
        Gl.ReadPixels(region.x, region.y, (uint)region.Width, (uint)region.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        RestoreTarget();
    }

    public void Dispose()
    {
        // Deleting needs the context, so dispose of the device while it is still current.
        Resources.ReleaseAll();
        Gl.DeleteBuffer(_instanceBuffer);
    }

    /// <summary>Mesa's rasterisers, which run on the processor; a card's driver hands its queue over by itself.</summary>
    private static bool IsSoftwareRasteriser(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);

    private void Queued(int indices)
    {
        _indicesQueued += indices;
        if (!_handsOverInPieces || _indicesQueued < IndicesPerHandOver)
            return;

        // The excess is not carried over: draws of 30,000 and 15,000 indices flush at 45,000, and
        // the count restarts from 0.
        _indicesQueued = 0;
        // Starts the queued work without waiting for it, as Finish would.
        Gl.Flush();
    }

    /// <summary>
    /// A target that has been released counts as the screen, so its deleted framebuffer is not
    /// bound again.
    /// </summary>
    private static uint FramebufferOf(GpuResource? target) => target is GlTarget { IsReleased: false } live ? live.Framebuffer : 0;

    private void RestoreTarget() => Gl.BindFramebuffer(GLEnum.Framebuffer, FramebufferOf(_target));
}
