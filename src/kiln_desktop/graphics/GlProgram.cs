/*
 * Builds a shader program from two sources and describes its uniforms to the engine. Link compiles
 * both stages, links them, and then asks the driver which uniforms and attributes are in use; on
 * failure it deletes the program and returns null with the messages in errors. Reflection leaves
 * the new program in use, because sampler units can be set only on the current one.
 */
using Kiln.Rendering;
using Silk.NET.OpenGL;
using GlType = Silk.NET.OpenGL.UniformType;
using UniformType = Kiln.Rendering.UniformType;

namespace Kiln.Desktop;

/// <summary>A linked program, each of its samplers tied to a texture unit of its own.</summary>
internal sealed class GlProgram(GpuResourceSet set, GlState state, uint handle, Uniform[] uniforms, bool readsOnlyPlaces)
    : GpuProgram(set, uniforms, readsOnlyPlaces)
{
    public uint Handle { get; } = handle;

    public static GlProgram? Link(GpuResourceSet set, GlState state, string vertexSource, string fragmentSource, out string errors)
    {
        var gl = state.Gl;
        uint program = gl.CreateProgram();
        // The fragment stage is compiled only when the vertex stage gave no messages, so errors
        // holds those of one stage at most.
        errors = Attach(gl, program, GLEnum.VertexShader, vertexSource) ?? Attach(gl, program, GLEnum.FragmentShader, fragmentSource) ?? "";
        if (errors == "")
        {
            gl.LinkProgram(program);
            if (gl.GetProgram(program, GLEnum.LinkStatus) != 0)
                return new GlProgram(set, state, program, [.. Reflect(state, program)], ReadsPlacesAlone(gl, program));

            errors = gl.GetProgramInfoLog(program);
        }

        gl.DeleteProgram(program);
        return null;
    }

    protected override void Delete()
    {
        // A program in use is only marked for deletion, so it is taken out of use first, which
        // also clears its name from GlState's record.
        state.UseProgram(0);
        state.Gl.DeleteProgram(Handle);
    }

    /// <summary>Gives the compiler's messages when it fails.</summary>
    private static string? Attach(GL gl, uint program, GLEnum stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        string? errors = gl.GetShader(shader, GLEnum.CompileStatus) == 0 ? gl.GetShaderInfoLog(shader) : null;
        gl.AttachShader(program, shader);
        // The shader stays alive while it is attached, and goes with the program.
        gl.DeleteShader(shader);
        return errors;
    }

    private static IEnumerable<Uniform> Reflect(GlState state, uint program)
    {
        var gl = state.Gl;
        state.UseProgram(program);
        int nextUnit = 0;
        for (uint i = 0; i < gl.GetProgram(program, GLEnum.ActiveUniforms); i++)
        {
            // The driver reports an array under its first element: weights[0] with length 8
            // becomes weights, still with length 8.
            string name = gl.GetActiveUniform(program, i, out int length, out var glType).Replace("[0]", "");
            int location = gl.GetUniformLocation(program, name);
            // Uniforms without a location, such as members of a uniform block, and those of types
            // that TypeOf does not map are left out and use up no texture unit.
            if (location < 0 || TypeOf(glType) is not { } type)
                continue;

            if (type == UniformType.Texture)
                gl.Uniform1(location, nextUnit);

            // For a texture the third value is its unit, not its location: the first sampler gets
            // 0, the next 1.
            yield return new Uniform(name, type, type == UniformType.Texture ? nextUnit++ : location, length);
        }
    }

    // The attributes that the compiler kept are those that the program reads.
    private static bool ReadsPlacesAlone(GL gl, uint program)
    {
        // True when none of the three named attributes is active; any other attribute does not
        // count against it.
        for (uint i = 0; i < gl.GetProgram(program, GLEnum.ActiveAttributes); i++)
        {
            if (gl.GetActiveAttrib(program, i, out _, out _) is "a_normal" or "a_color" or "a_uv0")
                return false;
        }

        return true;
    }

    /// <summary>
    /// Null makes Reflect pass over the uniform. Booleans are set as integers in GL, so they share
    /// Int.
    /// </summary>
    private static UniformType? TypeOf(GlType type) => type switch
    {
        GlType.Float => UniformType.Float,
        GlType.FloatVec2 => UniformType.Vector2,
        GlType.FloatVec3 => UniformType.Vector3,
        GlType.FloatVec4 => UniformType.Vector4,
        GlType.FloatMat4 => UniformType.Matrix,
        GlType.Int or GlType.Bool => UniformType.Int,
        GlType.Sampler2D or GlType.Sampler2DShadow => UniformType.Texture,
        _ => null,
    };
}
