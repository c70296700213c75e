using Kiln;

namespace Cairnhold;

/// <summary>Holds open a bundle, given by name, and the bundles that it refers to.</summary>
public sealed class AllBundledDependencies : Dependencies
{
    protected override void OnLoad()
    {
        var found = Versions.GetBundleFromName(pathOrURL, out var info, out var infos);
        foreach (var _ in infos?.Where(other => other == null) ?? [])
            EngineLog.Error($"#bundle# AllBundledDependencies:OnLoad infos has empty item! pathOrURL:{pathOrURL}");

        LoadBundles(found, info, infos?.OfType<BundleInfo>().ToArray());
    }
}
