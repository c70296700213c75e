/*
 * Makes simple assets on demand and keeps them for reuse. Find chooses the source by the requested
 * type, while Mesh, Material and Texture look in their own dictionaries first and replace an entry
 * that has been destroyed since. Textures are computed by Paint, which asks a function for the
 * colour at each pixel's position.
 */
namespace Kiln.Rendering;

/// <summary>The textures, meshes and materials that the engine makes itself, each on first use.</summary>
internal sealed class BuiltInAssets
{
    /// <summary>What a reference to one of these begins with, in place of "Assets/".</summary>
    public const string Prefix = "builtin:";

    private const int DotSize = 32;
    private const int DiscSize = 64;

    private readonly Dictionary<string, Texture2D> _textures = [];
    private readonly Dictionary<string, Material> _materials = [];
    private readonly Dictionary<PrimitiveType, Mesh> _meshes = [];

    public static BuiltInAssets Current => RenderModule.Current.BuiltIn;

    /// <summary>One triangle that covers the whole viewport.</summary>
    public Mesh FullScreen => field ??= new Mesh
    {
        Vertices = [new(-1, -1), new(-1, 3), new(3, -1)],
        Uv = [new(0, 0), new(0, 2), new(2, 0)],
        Triangles = [0, 1, 2],
    };

    public EngineObject? Find(string name, Type type)
    {
        // The name is compared first because Enum.Parse throws on unknown names and accepts
        // numbers in text form.
        if (type == typeof(Mesh))
            return Enum.GetNames<PrimitiveType>().Contains(name) ? Mesh(Enum.Parse<PrimitiveType>(name)) : null;

        if (type == typeof(Material))
            return BuiltInShaders.DefaultMaterial(name);

        if (type == typeof(Font))
            return Font.GetBuiltIn(name);

        if (type == typeof(Shader))
            return Shader.Find(name);

        // A request for a base class of Texture2D is answered with a texture too.
        return type.IsAssignableFrom(typeof(Texture2D)) ? Texture(name) : null;
    }

    public Mesh Mesh(PrimitiveType type) =>
        _meshes.TryGetValue(type, out var mesh) && !mesh.IsDestroyed ? mesh : _meshes[type] = Primitives.Build(type, type.ToString());

    /// <summary>
    /// A cached material is also replaced when its shader has been destroyed, as it could no longer
    /// draw with it.
    /// </summary>
    public Material Material(string shaderName) =>
        _materials.TryGetValue(shaderName, out var material) && material is { IsDestroyed: false, Shader.IsDestroyed: false }
            ? material
            : _materials[shaderName] = new Material(Shader.Find(shaderName));

    public Texture2D? Texture(string name)
    {
        if (_textures.TryGetValue(name, out var texture) && !texture.IsDestroyed)
            return texture;

        // The disc's alpha is 0.5 at a distance of exactly 1 from the centre, and reaches 1 and 0
        // at 1/64 to either side, which is half a pixel.
        texture = name switch
        {
            "white" => Paint(1, _ => Color.White),
            "black" => Paint(1, _ => Color.Black),
            "gray" => Paint(1, _ => Color.Gray),
            "clear" => Paint(1, _ => Color.Clear),
            "dot" => Paint(DotSize, point => Color.White.WithAlpha(Maths.SmoothStep(1, 0, point.Magnitude))),

            // Crisp to the pixel: its edge fades over one pixel of the texture.
            "disc" => Paint(DiscSize, point => Color.White.WithAlpha(Maths.Clamp01((1 - point.Magnitude) * DiscSize / 2 + 0.5f))),
            _ => null,
        };
        // An unknown name is not stored and yields null.
        if (texture != null)
            (texture.Name, _textures[name]) = (name, texture);

        return texture;
    }

    private static Texture2D Paint(int size, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture2D(size, size) { WrapMode = TextureWrapMode.Clamp };
        // Pixel centres are mapped to the range from -1 to 1: with 32 pixels the first column lies
        // at 0.5 * 2 / 32 - 1 = -0.96875, and a single pixel lies at 0.
        for (int i = 0; i < size * size; i++)
            texture.SetPixel(i % size, i / size, colorAt(new Vector2(i % size + 0.5f, i / size + 0.5f) * 2 / size - Vector2.One));

        return texture;
    }
}
