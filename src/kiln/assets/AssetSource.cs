using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kiln.Assets;

/// <summary>The stored form of one asset, as its loader gets it. A loader that cannot make sense of it throws.</summary>
public sealed class AssetSource
{
    private static readonly JsonSerializerOptions Json = new(LenientJson.Settings) { Converters = { new JsonStringEnumConverter() } };

    private readonly byte[] _settings;
    private readonly AssetCache _cache;

    internal AssetSource(string path, byte[] bytes, byte[] settings, AssetCache cache) =>
        (Path, Bytes, _settings, _cache) = (path, bytes, settings, cache);

    public string Path { get; }
    public byte[] Bytes { get; }

    /// <summary>The file's name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Text => Encoding.UTF8.GetString(WithoutMark(Bytes));

    public T ReadJson<T>() => LenientJson.Deserialize<T>(WithoutMark(Bytes), Json) ?? throw new InvalidDataException("it is empty");

    /// <summary>The settings file, or the defaults without one.</summary>
    public T ReadSettings<T>() where T : new() =>
        (_settings.Length == 0 ? default : LenientJson.Deserialize<T>(WithoutMark(_settings), Json)) ?? new T();

    /// <summary>Another view of this same file.</summary>
    public T? LoadAs<T>() where T : EngineObject => _cache.Load(Path, typeof(T)) as T;

    /// <summary>Another asset; null, with a warning, when no open bundle has it.</summary>
    public T? Follow<T>(string reference) where T : EngineObject
    {
        var asset = AssetBundle.Resolve<T>(reference);
        if (asset == null)
            WarnOfAbsent(reference, typeof(T));

        return asset;
    }

    /// <summary>For templates. A reference into a bundle that is not open is left empty, as the rest is still of use.</summary>
    internal EngineObject? Resolve(string reference, Type type)
    {
        if (!reference.StartsWith("Assets/", StringComparison.Ordinal) || AssetBundle.Holding(reference) != null)
            return AssetBundle.Resolve(reference, type);

        WarnOfAbsent(reference, type);
        return Templates.Absent;
    }

    internal static ReadOnlySpan<byte> WithoutMark(ReadOnlySpan<byte> text) =>
        text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text;

    private void WarnOfAbsent(string reference, Type type) =>
        EngineLog.Warning($"'{Path}' refers to the {type.Name} '{reference}', which no open bundle holds.");
}
