namespace Kiln.Rendering;

/// <summary>
/// The device's programs against the shaders that are loaded. A shader compiles a program for a variant of a pass (the pass with
/// one set of its keywords) when it is first drawn so, and keeps it until the shader is unloaded: the programs are a cache that
/// the loaded shaders' variants bound, and one that no loaded shader holds for a variant, a program of a shader that is gone or
/// one compiled again beside the first, is kept by nothing that will draw with it.
/// </summary>
internal readonly record struct ProgramCensus(int Count, int Stray, int Shaders, double Variants)
{
    public static ProgramCensus Take(RenderModule render)
    {
        var shaders = render.Shaders.Where(shader => !shader.IsDestroyed).ToList();
        var held = shaders.SelectMany(shader => shader.Source.Passes).SelectMany(pass => pass.Programs).ToHashSet();
        var programs = render.Device.Resources.Programs.ToList();
        return new ProgramCensus(
            programs.Count,
            programs.Count(program => !held.Contains(program)),
            shaders.Count,
            shaders.Sum(shader => shader.Source.Passes.Count * Math.Pow(2, shader.Source.Keywords.Count)));
    }
}
