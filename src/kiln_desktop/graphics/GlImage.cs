/*
 * Pairs a texture name with a record of the sampling last written to it, so that Bind sends
 * parameters only when the sampling differs. Set and MakeMipMaps act on whichever texture GlState
 * has selected, so they must come right after the constructor or a SelectTexture; Bind selects for
 * itself when it has something to change.
 */
using Kiln.Rendering;
using Silk.NET.OpenGL;

namespace Kiln.Desktop;

/// <summary>A texture object, and the sampling that it is set to.</summary>
internal sealed unsafe class GlImage
{
    private readonly GlState _state;
    private Sampling? _sampling;

    /// <summary>Leaves the texture selected.</summary>
    public GlImage(GlState state, int width, int height, GLEnum internalFormat, GLEnum format, GLEnum type)
    {
        (_state, Handle) = (state, state.Gl.GenTexture());
        state.SelectTexture(Handle);
        // The null pointer reserves level 0 without filling it.
        state.Gl.TexImage2D(GLEnum.Texture2D, 0, (int)internalFormat, (uint)width, (uint)height, 0, format, type, null);
    }

    public uint Handle { get; }

    public void Bind(int unit, Sampling sampling)
    {
        if (sampling != _sampling)
            SetSampling(sampling);

        _state.BindTexture(unit, Handle);
    }

    /// <summary>For the selected texture.</summary>
    public void Set(GLEnum parameter, GLEnum value) => _state.Gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);

    /// <summary>For the selected texture.</summary>
    public void MakeMipMaps()
    {
        // The base level changes below without SetSampling knowing, so the record is dropped and
        // the next Bind writes the parameters again.
        _sampling = null;
        // Generation starts at the base level. Left at 2 by an earlier sampling, it would keep
        // levels 1 and 2 as they were.
        Set(GLEnum.TextureBaseLevel, 0);
        _state.Gl.GenerateMipmap(GLEnum.Texture2D);
    }

    public void Delete() => _state.DeleteTexture(Handle);

    private void SetSampling(Sampling sampling)
    {
        _sampling = sampling;
        _state.SelectTexture(Handle);
        var plain = sampling.Filter == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear;
        Set(GLEnum.TextureMagFilter, plain);
        // A negative FirstMip asks for no mipmaps, and a texture that has only level 0 can be
        // sampled only with such a plain filter.
        Set(GLEnum.TextureMinFilter, sampling.FirstMip < 0 ? plain : sampling.Filter switch
        {
            FilterMode.Point => GLEnum.NearestMipmapNearest,
            FilterMode.Trilinear => GLEnum.LinearMipmapLinear,
            _ => GLEnum.LinearMipmapNearest,
        });
        Set(GLEnum.TextureBaseLevel, (GLEnum)Math.Max(sampling.FirstMip, 0));

        var wrap = sampling.Wrap switch
        {
            TextureWrapMode.Repeat => GLEnum.Repeat,
            TextureWrapMode.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
    }
}
