/*
 * Sorts packed assets into bundles by the rules in the content settings, then records which
 * bundles each one refers to. Plan makes two passes over shared lookup tables: Place gives the
 * assets their bundles, and only then does Link resolve references, since one may point to an
 * asset that sorts later. Problems are gathered on the way and thrown together at the end. The
 * tables are never cleared, so a planner serves for one call of Plan.
 */
using Cairnhold;
using Kiln.Rendering;

namespace Keystone.Packer;

/// <summary>Groups assets into bundles, and works out which bundles need which.</summary>
internal sealed class BundlePlanner(ContentSettings settings)
{
    private static readonly BundleRule ShaderRule = new(Manifest.AssetRoot, "shader_all");
    private static readonly BundleRule FolderRule = new(Manifest.AssetRoot);

    private readonly SortedDictionary<string, PlannedBundle> _bundles = new(StringComparer.Ordinal);
    /// <summary>
    /// Ignores case, so two paths that differ only in case clash in Place.
    /// </summary>
    private readonly Dictionary<string, PlannedBundle> _bundleOfPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, PlannedBundle> _bundleOfShader = [];
    private readonly List<string> _problems = [];

    /// <exception cref="PackException">Two assets clash, or one refers to something that is not there.</exception>
    public List<PlannedBundle> Plan(IEnumerable<PackedAsset> assets)
    {
        foreach (var asset in assets.OrderBy(asset => asset.Path, StringComparer.Ordinal))
            Place(asset);

        foreach (var bundle in _bundles.Values)
            bundle.Assets.ForEach(asset => Link(asset, bundle));

        return _problems.Count == 0 ? [.. _bundles.Values] : throw new PackException(_problems);
    }

    /// <summary>
    /// With 'UI/Main/a.png' after the root, the folder 'UI/Main' gives 'ui_main'; a file directly
    /// below the root gives 'assets'. A folder 'UI_Main' gives 'ui_main' too and shares that
    /// bundle.
    /// </summary>
    private static string NameAfterFolder(string assetPath)
    {
        var folder = Path.GetDirectoryName(assetPath[Manifest.AssetRoot.Length..]) is { Length: > 0 } below ? below : "assets";
        return string.Concat(folder.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_'));
    }

    private void Place(PackedAsset asset)
    {
        var (manifest, rule) = RuleFor(asset.Path);
        var name = rule.Name ?? NameAfterFolder(asset.Path);
        // The first asset of a name fixes the bundle's manifest and rule; later ones are checked
        // against both below.
        if (!_bundles.TryGetValue(name, out var bundle))
            _bundles.Add(name, bundle = new PlannedBundle(name, manifest, rule));

        // TryAdd claims the path as it checks it, so it must come after the checks that can reject
        // the asset.
        if (asset.Path.AsSpan().ContainsAny(",\r\n"))
            _problems.Add($"{asset.Source}: a manifest cannot list a path with a comma or a line end");
        else if (bundle.Manifest != manifest || bundle.Rule.Mode != rule.Mode)
            _problems.Add($"{asset.Source}: its bundle '{name}' also belongs to another manifest or mode");
        else if (!_bundleOfPath.TryAdd(asset.Path, bundle))
            _problems.Add($"{asset.Source}: another source also gives the asset '{asset.Path}'");
        else
            bundle.Assets.Add(asset);

        // This also runs for a rejected asset, so that references to its shader name do not add
        // further problems.
        if (asset.ShaderName != null)
            _bundleOfShader[asset.ShaderName] = bundle;
    }

    // The longest rule wins. Shaders that none claims go where the client's shader preloader looks.
    private (ManifestSettings, BundleRule) RuleFor(string assetPath) => settings.Manifests
        .SelectMany(manifest => manifest.Bundles.Where(rule => rule.Claims(assetPath)).Select(rule => (manifest, rule)))
        .OrderByDescending(claim => claim.rule.Path.Length)
        .FirstOrDefault((settings.Manifests[0], IsShaderSource(assetPath) ? ShaderRule : FolderRule));

    private void Link(PackedAsset asset, PlannedBundle bundle)
    {
        foreach (var reference in asset.References)
        {
            var holders = HoldersOf(reference);
            if (holders.Count == 0 && !IsBuiltInShader(reference))
                _problems.Add($"{asset.Source}: it refers to '{reference}', which does not exist");

            if (holders.Find(holder => holder.Manifest != bundle.Manifest) is { } foreign)
                _problems.Add($"{asset.Source}: it refers to '{reference}' in another manifest, '{foreign.Manifest.Name}'");

            bundle.Uses.UnionWith(holders);
        }
    }

    private List<PlannedBundle> HoldersOf(string reference)
    {
        // A folder yields its bundle once for each asset held there; the set in Uses drops the
        // repeats.
        if (reference.EndsWith('/'))
            return [.. _bundleOfPath.Where(held => held.Key.StartsWith(reference, StringComparison.Ordinal)).Select(held => held.Value)];

        return (_bundleOfPath.GetValueOrDefault(reference) ?? _bundleOfShader.GetValueOrDefault(reference)) is { } holder ? [holder] : [];
    }

    private static bool IsShaderSource(string path) => Path.GetExtension(path) is ".shader" or ".glsl" or ".shadervariants";

    private static bool IsBuiltInShader(string name) => BuiltInShaders.Names.Contains(name);
}
