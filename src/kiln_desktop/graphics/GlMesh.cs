/*
 * Keeps indexed geometry on the GPU, with a vertex array that remembers the attribute layout and
 * the index buffer. The constructor records the layout once, Update replaces the contents, and
 * Bind or BindWithInstances makes the mesh ready for a draw. Binding goes through GlState, which
 * skips a vertex array that is already bound.
 */
using System.Runtime.InteropServices;
using Kiln.Rendering;
using Silk.NET.OpenGL;

namespace Kiln.Desktop;

/// <summary>A vertex array with its vertex and index buffers. The attribute locations are those of kiln/common.glsl.</summary>
internal sealed unsafe class GlMesh : GpuResource
{
    private const uint FirstInstanceAttribute = 5;

    /// <summary>
    /// The position in this table is the attribute location, 0 to 4, so an entry added here would
    /// run into FirstInstanceAttribute. Offsets come from the struct's layout.
    /// </summary>
    private static readonly (int Size, GLEnum Type, nint Offset)[] Attributes =
    [
        (3, GLEnum.Float, Marshal.OffsetOf<MeshVertex>(nameof(MeshVertex.Position))),
        (3, GLEnum.Float, Marshal.OffsetOf<MeshVertex>(nameof(MeshVertex.Normal))),
        (4, GLEnum.UnsignedByte, Marshal.OffsetOf<MeshVertex>(nameof(MeshVertex.Color))),
        (4, GLEnum.Float, Marshal.OffsetOf<MeshVertex>(nameof(MeshVertex.Uv0))),
        (4, GLEnum.Float, Marshal.OffsetOf<MeshVertex>(nameof(MeshVertex.Uv1))),
    ];

    private readonly GlState _state;
    private readonly GL _gl;
    private readonly uint _vertexArray;
    private readonly uint _vertices;
    private readonly uint _indices;
    private GLEnum _usage = GLEnum.StaticDraw;
    /// <summary>
    /// Whether the vertex array already holds the instance attributes, which are recorded at the
    /// first instanced draw.
    /// </summary>
    private bool _readsInstances;

    public GlMesh(GpuResourceSet set, GlState state) : base(set)
    {
        (_state, _gl) = (state, state.Gl);
        (_vertexArray, _vertices, _indices) = (_gl.GenVertexArray(), _gl.GenBuffer(), _gl.GenBuffer());
        // The vertex array must be bound first, as it records the index buffer and the attribute
        // pointers that follow.
        Bind();
        _gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        _gl.BindBuffer(GLEnum.ElementArrayBuffer, _indices);
        for (uint location = 0; location < Attributes.Length; location++)
        {
            var (size, type, offset) = Attributes[location];
            _gl.EnableVertexAttribArray(location);
            // The pointer takes the buffer that is bound to ArrayBuffer at this moment. Bytes are
            // normalised, so a colour of 255 reaches the shader as 1.0.
            _gl.VertexAttribPointer(location, size, type, type == GLEnum.UnsignedByte, (uint)sizeof(MeshVertex), (void*)offset);
        }
    }

    public void Update(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        // This also brings back the index buffer. The array buffer is not part of a vertex array's
        // state and has to be bound by hand.
        Bind();
        _gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        _gl.BufferData(GLEnum.ArrayBuffer, vertices, _usage);
        _gl.BufferData(GLEnum.ElementArrayBuffer, indices, _usage);

        // A mesh that is filled a second time will be filled again.
        _usage = GLEnum.StreamDraw;
    }

    public void Bind() => _state.BindVertexArray(_vertexArray);

    /// <summary>Takes one matrix for each instance from the array buffer that is bound, which is always the same one.</summary>
    public void BindWithInstances()
    {
        Bind();
        // A matrix takes four locations, 5 to 8, at byte offsets 0, 16, 32 and 48. Once recorded,
        // the loop is skipped.
        for (uint column = 0; column < 4 && !_readsInstances; column++)
        {
            uint location = FirstInstanceAttribute + column;
            _gl.EnableVertexAttribArray(location);
            _gl.VertexAttribPointer(location, 4, GLEnum.Float, false, (uint)sizeof(Matrix4x4), (void*)(column * sizeof(Vector4)));
            _gl.VertexAttribDivisor(location, 1);
        }

        _readsInstances = true;
    }

    protected override void Delete()
    {
        // Unbinding through GlState keeps its record right; otherwise a new array that got the
        // same name would pass for bound.
        _state.BindVertexArray(0);
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }
}
