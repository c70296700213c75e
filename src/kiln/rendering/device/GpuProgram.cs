namespace Kiln.Rendering;

/// <summary>A linked shader program and the uniforms that it really reads.</summary>
public class GpuProgram(GpuResourceSet set, Uniform[] uniforms) : GpuResource(set)
{
    public IReadOnlyList<Uniform> Uniforms { get; } = uniforms;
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
