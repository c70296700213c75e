namespace Kiln;

/// <summary>Gives the asset at a path as a type, or null when there is none.</summary>
public delegate EngineObject? AssetResolver(string path, Type type);

/// <summary>
/// Reads the JSON of templates, scenes and data assets; docs/templates.md describes it. Faults raise <see cref="TemplateException"/>.
/// </summary>
public static class Templates
{
    /// <summary>What a resolver gives to have a reference left empty instead of refused.</summary>
    internal static readonly EngineObject Absent = new TextAsset("");

    /// <summary>Reads a ".prefab" file. The result never wakes: instantiate it.</summary>
    public static SceneObject ReadObject(ReadOnlyMemory<byte> json, string path, AssetResolver? assets = null) =>
        TemplateReader.Read(json, path, assets, static (reader, root) => new NodeReader(reader).ReadTree(root));

    /// <summary>Reads a ".scene" file, which is a template whose children are the scene's roots.</summary>
    public static SceneAsset ReadScene(ReadOnlyMemory<byte> json, string path, AssetResolver? assets = null) =>
        new(Path.GetFileNameWithoutExtension(path), ReadObject(json, path, assets));

    /// <summary>Reads an ".asset" file, whose "$type" names a <see cref="DataAsset"/>.</summary>
    public static DataAsset ReadData(ReadOnlyMemory<byte> json, string path, AssetResolver? assets = null) =>
        ReadData<DataAsset>(json, path, assets);

    /// <summary>
    /// Reads a ".prefab", ".scene" or ".asset" file as it is loaded, with every asset that it names left empty, and raises a
    /// <see cref="TemplateException"/> with all the problems that it finds. The packer checks its sources so.
    /// </summary>
    public static void Check(ReadOnlyMemory<byte> json, string path)
    {
        if (Path.GetExtension(path).ToLowerInvariant() is ".prefab" or ".scene")
            ReadObject(json, path, LeaveEmpty);
        else
            ReadData(json, path, LeaveEmpty);

        static EngineObject LeaveEmpty(string reference, Type type) => Absent;
    }

    /// <summary>
    /// Reads a file that holds a <typeparamref name="T"/>: an asset with saved members, or a record. "$type" may name a subtype.
    /// </summary>
    public static T ReadData<T>(ReadOnlyMemory<byte> json, string path, AssetResolver? assets = null) where T : class =>
        TemplateReader.Read(json, path, assets, static (reader, root) => (T)reader.ReadRecord(root, typeof(T), null, reader.FileName));
}
