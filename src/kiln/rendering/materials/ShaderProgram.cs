/*
 * Keeps the uniforms of one compiled variant up to date. The constructor sets the object matrix
 * and renderer colour apart for SetObject and wraps the other uniforms as Inputs; SetProperties
 * then finds a value for each input and sends or binds it. The program remembers what it last
 * sent, so its uniforms must be set through this class alone, or a needed update would be skipped.
 */
using System.Runtime.InteropServices;

namespace Kiln.Rendering;

/// <summary>A compiled variant, which feeds its uniforms from block, material and globals, and sends only what changed.</summary>
internal sealed class ShaderProgram
{
    private const string TexelSizeSuffix = "_TexelSize";
    private const string TilingSuffix = "_ST";

    private readonly Input[] _inputs;
    private readonly Uniform? _objectToWorld;
    private readonly Uniform? _rendererColor;
    /// <summary>
    /// Null until the first send, so the first colour goes out whatever it is.
    /// </summary>
    private Color? _sentColor;

    public ShaderProgram(GpuProgram gpu, ShaderSource source)
    {
        Gpu = gpu;
        var inputs = new List<Input>();
        foreach (var uniform in gpu.Uniforms)
        {
            int id = ShaderIds.Of(uniform.Name);
            if (id == ShaderIds.ObjectToWorld)
                _objectToWorld = uniform;
            else if (id == ShaderIds.RendererColor)
                _rendererColor = uniform;
            else
                inputs.Add(new Input(uniform, id, source));
        }

        _inputs = [.. inputs];
    }

    public GpuProgram Gpu { get; }

    public void SetObject(IGraphicsDevice device, in Matrix4x4 objectToWorld, Color color)
    {
        // Views the matrix as 16 floats without copying, and sends it each time without comparing.
        if (_objectToWorld is { } matrix)
            device.SetUniform(matrix, MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in objectToWorld)));

        if (_rendererColor is { } tint && !(_sentColor is { } sent && sent.Equals(color)))
        {
            _sentColor = color;
            device.SetUniform(tint, [color.r, color.g, color.b, color.a]);
        }
    }

    public void SetProperties(IGraphicsDevice device, in DrawCall draw, Material material, ShaderGlobals globals)
    {
        foreach (var input in _inputs)
        {
            // For "_MainTex_TexelSize" this looks up "_MainTex", so the size comes from the same
            // texture that the lookup gives for binding.
            bool found = Find(input.SizeOf ?? input.Id, draw, material, globals, out var value);
            // The order of the cases counts. A 256 by 128 texture gives a texel size of (1/256,
            // 1/128, 256, 128), and no texture gives ones. Fallback serves only when no source
            // holds the id.
            if (input.Uniform.Type == UniformType.Texture)
                Bind(device, input, value.Texture);
            else if (input.SizeOf != null)
                input.Send(device, value.Texture is { } t ? new Vector4(1f / t.Width, 1f / t.Height, t.Width, t.Height) : Vector4.One);
            else if (value.Floats is { } floats)
                input.Send(device, floats);
            else
                input.Send(device, found ? value.Vector : input.Fallback);
        }
    }

    /// <summary>Adds every value that this program reads for a draw, but the one named, to what a kept picture is drawn from.</summary>
    public void AddInputs(DrawnFrom sources, in DrawCall draw, Material material, ShaderGlobals globals, int leftOut)
    {
        // Uses the same lookup as SetProperties, so the values noted are those drawn with. The
        // object matrix and renderer colour are not among the inputs and so are not added here.
        foreach (var input in _inputs)
        {
            if (input.Id != leftOut && Find(input.SizeOf ?? input.Id, draw, material, globals, out var value))
                sources.AddValue(value);
        }
    }

    /// <summary>
    /// The first source that holds the id wins, even with a null texture: block, draw texture,
    /// material, globals.
    /// </summary>
    private static bool Find(int id, in DrawCall draw, Material material, ShaderGlobals globals, out PropertyValue value)
    {
        if (draw.Properties != null && draw.Properties.Values.TryGet(id, out value))
            return true;

        // The draw's own texture replaces the material's main texture but yields to a block's.
        if (id == ShaderIds.MainTex && draw.Texture != null)
        {
            value = PropertyValue.Of(draw.Texture);
            return true;
        }

        return material.TryGet(id, out value) || globals.TryGet(id, out value);
    }

    private static void Bind(IGraphicsDevice device, Input input, Texture? texture)
    {
        // Reached with no texture or one that gives no GPU texture: a RenderTexture then reads as
        // black, others as the shader's named default, or white if that name is unknown.
        if (texture?.Prepare(device) is not { } gpu)
        {
            texture = texture is RenderTexture ? Texture2D.Black : BuiltInAssets.Current.Texture(input.DefaultTexture) ?? Texture2D.White;
            gpu = texture.Prepare(device)!;
        }

        // The sampling is that of the texture really bound, as the variable was reassigned along
        // with gpu.
        device.BindTexture(input.Uniform.Location, gpu, texture.Sampling);
    }

    private sealed class Input(Uniform uniform, int id, ShaderSource source)
    {
        // A new program's uniforms are all zero, as this is.
        private readonly float[] _sent = new float[uniform.Length * uniform.Type switch
        {
            UniformType.Vector2 => 2,
            UniformType.Vector3 => 3,
            UniformType.Vector4 => 4,
            UniformType.Matrix => 16,
            _ => 1,
        }];

        public Uniform Uniform { get; } = uniform;
        public int Id { get; } = id;
        public Vector4 Fallback { get; } = uniform.Name.EndsWith(TilingSuffix, StringComparison.Ordinal)
            ? new Vector4(1, 1, 0, 0) : Vector4.Zero;
        public string DefaultTexture { get; } = source.DefaultTextures.GetValueOrDefault(id, id == ShaderIds.MainTex ? "white" : "black");

        /// <summary>The texture whose texel size this is, if it is one.</summary>
        public int? SizeOf { get; } = uniform.Name.EndsWith(TexelSizeSuffix, StringComparison.Ordinal)
            ? ShaderIds.Of(uniform.Name[..^TexelSizeSuffix.Length]) : null;

        /// <summary>
        /// Passes four floats whatever the uniform's size; the other overload cuts them, so a
        /// single float gets only x.
        /// </summary>
        public void Send(IGraphicsDevice device, Vector4 value) => Send(device, [value.x, value.y, value.z, value.w]);

        public void Send(IGraphicsDevice device, ReadOnlySpan<float> values)
        {
            // Extra numbers are dropped. A shorter array changes only the front, and the rest
            // keeps what was sent before.
            values = values[..Math.Min(values.Length, _sent.Length)];
            // Compares bytes rather than floats, so an unchanged NaN counts as equal and is not
            // sent again.
            if (MemoryMarshal.AsBytes(_sent.AsSpan()).StartsWith(MemoryMarshal.AsBytes(values)))
                return;

            // Copied, not referenced: ShaderGlobals rewrites its buffers in place, and a kept
            // reference would always look unchanged.
            values.CopyTo(_sent);
            device.SetUniform(Uniform, _sent);
        }
    }
}
