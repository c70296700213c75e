using Kiln;

namespace Cairnhold;

/// <summary>What a manifest says of one bundle file.</summary>
[FixedName]
public sealed class BundleInfo
{
    public int id;
    public string name = "";
    public uint crc;
    public ulong size;
    public ResMode resMode;
    public int[] assets = Utility.IntArrayEmpty;

    /// <summary>The ids of the bundles that this one refers to.</summary>
    public int[] deps = Utility.IntArrayEmpty;
}
