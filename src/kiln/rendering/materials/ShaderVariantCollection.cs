/*
 * Gathers pairs of shader and keywords, and WarmUp asks each usable shader's passes for the
 * program of the pair's variant; a later Add clears the flag again.
 */
using Kiln.Rendering;

namespace Kiln;

/// <summary>Shader variants to compile ahead of time, so that their first draw does not stall a frame.</summary>
public sealed class ShaderVariantCollection : EngineObject
{
    private readonly List<(Shader Shader, string[] Keywords)> _variants = [];

    public int VariantCount => _variants.Count;
    public bool IsWarmedUp { get; private set; }

    public void Add(Shader shader, params string[] keywords)
    {
        _variants.Add((shader, keywords));
        IsWarmedUp = false;
    }

    public void WarmUp()
    {
        foreach (var (shader, keywords) in _variants)
        {
            // Undeclared keywords add 0; the first and third declared make 1 | 4 = 5.
            ulong variant = keywords.Aggregate(0UL, (bits, keyword) => bits | shader.Source.BitOf(keyword));
            // Asked again before each pass, so a shader that fails midway is left alone.
            foreach (var pass in shader.Source.Passes.TakeWhile(_ => shader is { IsSupported: true, IsDestroyed: false }))
                pass.GetProgram(RenderModule.Current.Device, shader, variant);
        }

        IsWarmedUp = true;
    }
}
