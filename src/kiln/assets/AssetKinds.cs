namespace Kiln.Assets;

/// <summary>One view of the files with certain extensions. The loader gives null for a file that is not of its kind.</summary>
internal sealed record AssetKind(Type Type, string[] Extensions, Func<AssetSource, EngineObject?> Load);

/// <summary>Which files load as what. A file whose extension is not listed is a <see cref="TextAsset"/>.</summary>
internal static class AssetKinds
{
    public const string ShaderExtension = ".shader";

    private static readonly AssetKind Text = Kind(source => new TextAsset(source.Bytes));

    // Of several views of one extension, the first is what a caller gets who asks for no type.
    private static readonly AssetKind[] All =
    [
        Kind(PictureLoader.LoadTexture, ".png", ".jpg", ".jpeg"),
        Kind(PictureLoader.LoadSprite, ".png", ".jpg", ".jpeg"),
        Kind(AtlasLoader.Load, ".spriteatlas"),
        Kind(MeshLoader.Load, ".mesh", ".asset"),
        Kind(source => MeshLoader.IsBinary(source) ? null : Templates.ReadData(source.Bytes, source.Path, source.Resolve), ".asset"),
        Kind(source => Templates.ReadObject(source.Bytes, source.Path, source.Resolve), ".prefab"),
        Kind(source => Templates.ReadScene(source.Bytes, source.Path, source.Resolve), ".scene"),
        Kind(source => new AudioClip(source.Bytes), ".ogg"),
        Kind(source => Font.FromFile(source.Bytes), ".ttf", ".otf"),
        Kind(MaterialLoader.Load, ".mat"),
        Kind(MaterialLoader.LoadVariants, ".shadervariants"),
        Kind(source => Shader.Create(source.Text, source.Path), ShaderExtension),
    ];

    public static IEnumerable<AssetKind> For(string path, Type type)
    {
        var listed = All.Where(kind => kind.Extensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase));
        return listed.DefaultIfEmpty(Text).Where(kind => type.IsAssignableFrom(kind.Type) || kind.Type.IsAssignableFrom(type));
    }

    private static AssetKind Kind<T>(Func<AssetSource, T?> load, params string[] extensions) where T : EngineObject =>
        new(typeof(T), extensions, load);
}
