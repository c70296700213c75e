using Kiln;

namespace Cairnhold;

/// <summary>What ships with the client. The packer writes it into the built-in resources.</summary>
[FixedName]
public sealed class PlayerSettings : DataAsset
{
    /// <summary>The file names of the shipped bundles.</summary>
    public List<string> assets = [];

    /// <summary>The bundles that may open during a white-list check, without their last two name segments.</summary>
    public List<string> whiteList = [];

    /// <summary>The shipped manifests, in the order of their registration.</summary>
    public List<string> manifests = [];

    public string? bkgroundManifest;
    public string? packageResManifest;
}
