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

    /// <summary>The views of a path's extension that can give a <paramref name="type"/>, in order; walked without an allocation.</summary>
    public static Views For(string path, Type type) => new(path, type);

    private static bool Lists(AssetKind kind, ReadOnlySpan<char> extension)
    {
        foreach (var listed in kind.Extensions)
        {
            if (extension.Equals(listed, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }

    public struct Views(string path, Type type)
    {
        private int _next;
        private bool _listed;

        public AssetKind Current { get; private set; } = null!;

        public readonly Views GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_next < All.Length)
            {
                var kind = All[_next++];
                if (Lists(kind, Path.GetExtension(path.AsSpan())))
                {
                    _listed = true;
                    if (Fits(kind))
                        return Found(kind);
                }
            }

            // A file whose extension is not listed is text.
            if (_listed || _next > All.Length)
                return false;

            _next++;
            return Fits(Text) && Found(Text);
        }

        private readonly bool Fits(AssetKind kind) => type.IsAssignableFrom(kind.Type) || kind.Type.IsAssignableFrom(type);

        private bool Found(AssetKind kind)
        {
            Current = kind;
            return true;
        }
    }

    private static AssetKind Kind<T>(Func<AssetSource, T?> load, params string[] extensions) where T : EngineObject =>
        new(typeof(T), extensions, load);
}
