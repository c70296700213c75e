/*
 * Imports the files under the asset root in parallel and ends with either the assets of the whole
 * run or one exception that names the problems. For each path, `ImportOrRecall` first asks
 * `Recall` for a cache entry, which counts only while the packer's build and the fingerprints of
 * its recorded inputs still match. Otherwise `Import` picks an importer by extension, and the
 * result is stored for the next run. The bags and the counter are shared between threads, so
 * whatever else the loop comes to touch must bear parallel use.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using Cairnhold;
using Kiln.Assets;
using Kiln;

namespace Keystone.Packer;

/// <summary>Checks every source and turns it into assets, unless the cache has the result of the same input.</summary>
internal sealed class Importer(SourceFolder source, string? cacheFolder)
{
    private static readonly Guid PackerBuild = typeof(Importer).Module.ModuleVersionId;

    private int _sourcesImported;

    public int Sources { get; private set; }

    public int SourcesImported => _sourcesImported;

    /// <exception cref="PackException">Sources are broken; all of them are named.</exception>
    public List<PackedAsset> ImportAll()
    {
        var files = source.FilesIn(Manifest.AssetRoot).Where(IsAsset).ToArray();
        var assets = new ConcurrentBag<PackedAsset>();
        var problems = new ConcurrentBag<(string File, IReadOnlyList<string> Lines)>();
        Sources = files.Length;
        Parallel.ForEach(files, file =>
        {
            try
            {
                Array.ForEach(ImportOrRecall(file), assets.Add);
            }
            catch (TemplateException error)
            {
                problems.Add((file, error.Problems));
            }
            catch (Exception error)
            {
                // Such a message need not say where it arose, so the path is put in front.
                // Catching inside the loop lets the other files go on, so one run reports them
                // all.
                problems.Add((file, [$"{file}: {error.Message}"]));
            }
        });

        // A file's own problems stay in the order that they were met in it.
        return problems.IsEmpty
            ? [.. assets]
            : throw new PackException(
                problems.OrderBy(problem => problem.File, StringComparer.Ordinal).SelectMany(problem => problem.Lines));
    }

    private static string Fingerprint(ReadOnlySpan<byte> bytes) =>
        XxHash128.HashToUInt128(bytes).ToString("x32", CultureInfo.InvariantCulture);

    /// <summary>
    /// The first match wins: JSON is tried only after the fixed extensions, and a file that nobody
    /// takes is packed unchanged.
    /// </summary>
    private static PackedAsset[] Import(SourceFile file) => Path.GetExtension(file.Path).ToLowerInvariant() switch
    {
        ".lua" => [ScriptImporter.Import(file)],
        ".proto" => [SchemaImporter.Import(file)],
        ".gltf" or ".glb" => [.. ModelImporter.Import(file)],
        ".png" or ".jpg" or ".jpeg" => [MediaImporter.ImportPicture(file)],
        ".ogg" => [MediaImporter.ImportSound(file)],
        ".shader" => [ShaderImporter.Import(file)],
        _ when JsonImporter.Takes(file) => [JsonImporter.Import(file)],
        _ => [file.AsAsset()],
    };

    // Settings travel with their asset, and a model's buffer is part of the model.
    private bool IsAsset(string file) =>
        !file.EndsWith(BundleWriter.SettingsSuffix, StringComparison.Ordinal) && !(file.EndsWith(".bin", StringComparison.Ordinal)
            && source.Has(Path.ChangeExtension(file, ".gltf")));

    private PackedAsset[] ImportOrRecall(string path)
    {
        // The name comes from the path, not the content, so a changed source overwrites its old
        // entry.
        var cacheFile = cacheFolder == null ? null : Path.Join(cacheFolder, Fingerprint(Encoding.UTF8.GetBytes(path)));
        if (Recall(cacheFile) is { } recalled)
            return recalled;

        Interlocked.Increment(ref _sourcesImported);
        var file = new SourceFile(source, path);
        // Set before the entry is written, so recalled assets carry their source too.
        var assets = Array.ConvertAll(Import(file), asset => asset with { Source = path });
        if (cacheFile != null)
        {
            // The inputs are asked for after the import, which may have read further files through
            // `file`, such as a model's buffers.
            var entry = new CacheEntry(PackerBuild, file.Inputs.ToDictionary(input => input, FingerprintOf), assets);
            SafeFile.Write(cacheFile, JsonSerializer.SerializeToUtf8Bytes(entry));
        }

        return assets;
    }

    private PackedAsset[]? Recall(string? cacheFile)
    {
        try
        {
            var entry = File.Exists(cacheFile) ? JsonSerializer.Deserialize<CacheEntry>(File.ReadAllBytes(cacheFile)) : null;
            return entry?.Packer == PackerBuild && entry.Inputs.All(input => FingerprintOf(input.Key) == input.Value) ? entry.Assets : null;
        }
        catch (JsonException)
        {
            // An entry that can't be parsed is a miss; the import that follows replaces it.
            return null;
        }
    }

    /// <summary>
    /// A missing input yields a value rather than an exception, so an entry can be compared even
    /// after an input was deleted.
    /// </summary>
    private string FingerprintOf(string input) => source.Has(input) ? Fingerprint(source.Read(input)) : "";

    private sealed record CacheEntry(Guid Packer, Dictionary<string, string> Inputs, PackedAsset[] Assets);
}
