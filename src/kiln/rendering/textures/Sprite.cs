namespace Kiln;

/// <summary>A rectangle of a texture with a pivot, a size in world units and a border for slicing.</summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100;

    private Vector2[] _vertices;
    private ushort[] _triangles = [0, 1, 2, 2, 3, 0];
    private Mesh? _mesh;

    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        (Name, Texture, Rect, TextureRect) = (texture.Name, texture, rect, rect);
        (Pivot, PixelsPerUnit, Border) = (pivot * rect.Size, pixelsPerUnit, border);

        var (min, max) = (-Pivot / pixelsPerUnit, (rect.Size - Pivot) / pixelsPerUnit);
        Bounds = new Bounds((min + max) / 2, max - min);
        _vertices = [min, new(min.x, max.y), max, new(max.x, min.y)];
    }

    /// <summary>The sprite's own picture, or its atlas once that is bound.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>In pixels of the original picture.</summary>
    public Rect Rect { get; }

    /// <summary>Where the sprite lies in <see cref="Texture"/>, in pixels.</summary>
    public Rect TextureRect { get; private set; }

    /// <summary>In pixels from the rectangle's bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right and top, in pixels.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }
    public Bounds Bounds { get; }
    public bool IsPacked { get; private set; }

    /// <summary>The corners of the sprite's own mesh, in units from the pivot.</summary>
    public Vector2[] Vertices => [.. _vertices];

    public Vector2[] Uv => Array.ConvertAll(_vertices, vertex => UvAt(vertex * PixelsPerUnit + Pivot));

    public ushort[] Triangles => [.. _triangles];

    /// <summary>Texture coordinates of the whole sprite: least u, least v, greatest u, greatest v.</summary>
    public Vector4 OuterUv => UvBetween(Vector2.Zero, Rect.Size);

    /// <summary>Texture coordinates of what lies within the border, ordered as <see cref="OuterUv"/>.</summary>
    public Vector4 InnerUv => UvBetween(new Vector2(Border.x, Border.y), Rect.Size - new Vector2(Border.z, Border.w));

    internal Mesh Mesh => _mesh ??= new Mesh
    {
        Name = Name,
        Vertices = Array.ConvertAll(_vertices, vertex => (Vector3)vertex),
        Uv = Uv,
        Triangles = Array.ConvertAll(_triangles, index => (int)index),
    };

    /// <summary>The pivot is a fraction of the rectangle.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        Create(texture, rect, pivot, pixelsPerUnit, Vector4.Zero);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        if (rect.XMin < 0 || rect.YMin < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentException($"{rect} does not lie within the {texture.Width} by {texture.Height} texture '{texture.Name}'.");

        return new Sprite(texture, rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>Replaces the rectangle by a tighter mesh, its corners in pixels from the rectangle's bottom left.</summary>
    public void OverrideGeometry(Vector2[] vertices, ushort[] triangles)
    {
        if (triangles.Length % 3 != 0 || triangles.Any(index => index >= vertices.Length))
            throw new ArgumentException($"The triangles of sprite '{Name}' do not fit its {vertices.Length} vertices.");

        _vertices = Array.ConvertAll(vertices, vertex => (vertex - Pivot) / PixelsPerUnit);
        _triangles = [.. triangles];
        DropMesh();
    }

    /// <summary>The texture coordinates of a point given in pixels from the rectangle's bottom left.</summary>
    internal Vector2 UvAt(Vector2 pixel) => (TextureRect.Position + pixel) * Texture.TexelSize;

    internal void MoveInto(Texture2D atlas, Vector2 pictureOrigin)
    {
        (Texture, TextureRect, IsPacked) = (atlas, new Rect(pictureOrigin + Rect.Position, Rect.Size), true);
        DropMesh();
    }

    protected override void ReleaseResources() => DropMesh();

    private Vector4 UvBetween(Vector2 from, Vector2 to)
    {
        var (min, max) = (UvAt(from), UvAt(to));
        return new Vector4(min.x, min.y, max.x, max.y);
    }

    private void DropMesh()
    {
        DestroyImmediate(_mesh);
        _mesh = null;
    }
}
