/*
 * Remembers what was last sent to the OpenGL context and drops calls that would change nothing.
 * Apply compares the render state as a whole and, when it differs, writes it all through
 * ApplyBlend, ApplyDepth and ApplyStencil; winding, scissor, program, vertex array and textures
 * are followed one by one. The record holds only while these settings are changed through this
 * class, and its starting values are those of a fresh context.
 */
using Kiln.Rendering;
using Silk.NET.OpenGL;
using StencilOp = Kiln.Rendering.StencilOp;

namespace Kiln.Desktop;

/// <summary>What the context is set to, so that only changes reach the driver.</summary>
internal sealed class GlState(GL gl)
{
    /// <summary>
    /// Draws may use units 0 to 46; the last, 47, is kept for changing textures.
    /// </summary>
    private const int TextureUnits = 48;

    // In the order of the engine's enumerations.
    private static readonly GLEnum[] BlendFactors =
    [
        GLEnum.Zero, GLEnum.One, GLEnum.DstColor, GLEnum.SrcColor, GLEnum.OneMinusDstColor, GLEnum.SrcAlpha, GLEnum.OneMinusSrcColor,
        GLEnum.DstAlpha, GLEnum.OneMinusDstAlpha, GLEnum.SrcAlphaSaturate, GLEnum.OneMinusSrcAlpha,
    ];

    /// <summary>
    /// Entry 0 of these tables is also what Look falls back to: an unknown comparison always
    /// passes, an unknown stencil operation keeps the value.
    /// </summary>
    private static readonly GLEnum[] Comparisons =
    [
        GLEnum.Always, GLEnum.Never, GLEnum.Less, GLEnum.Equal, GLEnum.Lequal,
        GLEnum.Greater, GLEnum.Notequal, GLEnum.Gequal, GLEnum.Always,
    ];

    private static readonly GLEnum[] StencilOps = [GLEnum.Keep, GLEnum.Zero, GLEnum.Replace, GLEnum.Incr, GLEnum.Decr, GLEnum.Invert];

    /// <summary>
    /// The texture bound to each unit, by unit number; 0 is none.
    /// </summary>
    private readonly uint[] _textures = new uint[TextureUnits];
    private RenderState _state;
    /// <summary>
    /// False until the first Apply, which must write the state even if it equals the default value
    /// in _state.
    /// </summary>
    private bool _isKnown;
    /// <summary>
    /// Null until the first Apply, so that either winding is then sent.
    /// </summary>
    private bool? _mirrored;
    private RectInt? _scissor;
    private bool _depthAtNearest;
    private uint _program;
    private uint _vertexArray;
    private int _activeUnit;

    public GL Gl { get; } = gl;

    public void Apply(in RenderState state, bool mirrored)
    {
        // Winding is compared apart from the state, so a mirrored draw with the same material
        // costs one call and not a full rewrite.
        if (mirrored != _mirrored)
            Gl.FrontFace((_mirrored = mirrored) == true ? GLEnum.Ccw : GLEnum.CW);

        if (_isKnown && state == _state)
            return;

        (_state, _isKnown) = (state, true);
        ApplyBlend(state);
        ApplyDepth(state);
        ApplyStencil(state.Stencil);
        if (Switch(EnableCap.CullFace, state.Cull != CullMode.Off))
            Gl.CullFace(state.Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back);
    }

    public void SetScissor(RectInt? region)
    {
        if (region == _scissor)
            return;

        _scissor = region;
        // A negative size would wrap in the cast, -1 to 4294967295, so it becomes 0, a box that
        // lets nothing through.
        if (Switch(EnableCap.ScissorTest, region != null) && region is { } box)
            Gl.Scissor(box.x, box.y, (uint)Math.Max(box.Width, 0), (uint)Math.Max(box.Height, 0));
    }

    public void UseProgram(uint program)
    {
        if (program != _program)
            Gl.UseProgram(_program = program);
    }

    public void BindVertexArray(uint vertexArray)
    {
        if (vertexArray != _vertexArray)
            Gl.BindVertexArray(_vertexArray = vertexArray);
    }

    public void BindTexture(int unit, uint texture)
    {
        // When the texture is already there, the active unit stays as it was, so a caller that
        // wants to change the texture must use SelectTexture.
        if (_textures[unit] != texture)
            SelectTexture(unit, texture);
    }

    /// <summary>Binds a texture and makes its unit the active one, to change it; no shader reads that unit.</summary>
    public void SelectTexture(uint texture) => SelectTexture(TextureUnits - 1, texture);

    /// <summary>The driver gives the names of deleted textures to new ones.</summary>
    public void DeleteTexture(uint texture)
    {
        Gl.DeleteTexture(texture);
        // Deleting a texture also unbinds it in the driver. If the record kept the name, a new
        // texture that received it would pass for bound and never be.
        _textures.AsSpan().Replace(texture, 0u);
    }

    // Numbers that come from a material may be anything.
    private static GLEnum Look(GLEnum[] table, int index) => table[(uint)index < (uint)table.Length ? index : 0];

    private void SelectTexture(int unit, uint texture)
    {
        if (unit != _activeUnit)
            Gl.ActiveTexture(GLEnum.Texture0 + (_activeUnit = unit));

        // Bound without a comparison; BindTexture has made it before coming here.
        Gl.BindTexture(GLEnum.Texture2D, _textures[unit] = texture);
    }

    private void ApplyBlend(in RenderState state)
    {
        // The mask holds with blending off too, so it is written before the early return.
        var mask = state.ColorMask;
        Gl.ColorMask(
            (mask & ColorWriteMask.Red) != 0, (mask & ColorWriteMask.Green) != 0,
            (mask & ColorWriteMask.Blue) != 0, (mask & ColorWriteMask.Alpha) != 0);
        // One and Zero replace what is there, which is what happens with blending off.
        if (!Switch(EnableCap.Blend, (state.SourceBlend, state.DestinationBlend) != (BlendMode.One, BlendMode.Zero)))
            return;

        // Alpha is not weighted by itself, or drawing glass over something solid would make a hole in it.
        var (source, destination) = (Look(BlendFactors, (int)state.SourceBlend), Look(BlendFactors, (int)state.DestinationBlend));
        // Glass of alpha 0.5 over an opaque 1 gives 0.5 * 1 + 1 * 0.5 = 1; weighted by itself it
        // would give 0.25 + 0.5 = 0.75.
        Gl.BlendFuncSeparate(source, destination, source == GLEnum.SrcAlpha ? GLEnum.One : source, destination);
    }

    private void ApplyDepth(in RenderState state)
    {
        // GL writes no depth while the depth test is off, whatever this mask says.
        Gl.DepthMask(state.DepthWrite);
        if (Switch(EnableCap.DepthTest, state.DepthTest != CompareFunction.Disabled))
            Gl.DepthFunc(Look(Comparisons, (int)state.DepthTest));

        if (Switch(EnableCap.PolygonOffsetFill, state.DepthOffsetFactor != 0 || state.DepthOffsetUnits != 0))
            Gl.PolygonOffset(state.DepthOffsetFactor, state.DepthOffsetUnits);

        // A range from 0 to 0 puts the drawing at the nearest depth, whatever its distance.
        if (state.DepthAtNearest != _depthAtNearest)
            Gl.DepthRange(0, (_depthAtNearest = state.DepthAtNearest) ? 0 : 1);
    }

    private void ApplyStencil(StencilState stencil)
    {
        Gl.StencilMask(stencil.WriteMask);
        // Always with Keep rejects nothing and changes nothing, so the test can be off. Only Pass
        // needs a look, as the two failure operations are fixed to Keep below.
        bool isIdle = stencil.Compare == CompareFunction.Disabled || stencil is { Compare: CompareFunction.Always, Pass: StencilOp.Keep };
        if (!Switch(EnableCap.StencilTest, !isIdle))
            return;

        Gl.StencilFunc(Look(Comparisons, (int)stencil.Compare), stencil.Reference, stencil.ReadMask);
        Gl.StencilOp(GLEnum.Keep, GLEnum.Keep, Look(StencilOps, (int)stencil.Pass));
    }

    /// <summary>
    /// Returns the setting, so that callers send a feature's parameters only when it is on.
    /// </summary>
    private bool Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);

        return on;
    }
}
