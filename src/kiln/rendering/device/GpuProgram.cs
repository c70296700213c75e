namespace Kiln.Rendering;

/// <summary>A linked shader program and the uniforms that it really reads.</summary>
public class GpuProgram(GpuResourceSet set, Uniform[] uniforms, bool readsOnlyPlaces = false) : GpuResource(set)
{
    public IReadOnlyList<Uniform> Uniforms { get; } = uniforms;

    /// <summary>
    /// Whether a vertex's position and its second set of coordinates (which carry its bones) are all that the program reads of it,
    /// so that vertices that differ only in the rest come out the same.
    /// </summary>
    public bool ReadsOnlyPlaces { get; } = readsOnlyPlaces;
}

/// <summary>One input of a program. The location of a texture is its texture unit; the length is above 1 for arrays.</summary>
public readonly record struct Uniform(string Name, UniformType Type, int Location, int Length);

/// <summary>The kinds of value that a shader can declare.</summary>
public enum UniformType
{
    Float,
    Vector2,
    Vector3,
    Vector4,
    Matrix,
    Int,
    Texture,
}
