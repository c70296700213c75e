namespace Keystone.Packer;

/// <summary>What to pack, and where to. Either output, or both, can be asked for.</summary>
internal sealed record PackOptions(string Source)
{
    /// <summary>A second folder of sources, laid out like the first, for those that a tool has made.</summary>
    public string? Generated { get; init; }

    /// <summary>The folder that ships with the client.</summary>
    public string? BuiltIn { get; init; }

    /// <summary>The folder that a content server serves.</summary>
    public string? Server { get; init; }

    /// <summary>Where imported sources are kept between runs. Without it, every source is imported each time.</summary>
    public string? Cache { get; init; }

    /// <summary>The version of every manifest, in place of those in the settings.</summary>
    public int? Version { get; init; }

    /// <summary>The PEM file of the private key that signs the version files and manifests; without it they are not signed.</summary>
    public string? Key { get; init; }

    /// <summary>Where to write a new private key, in place of packing.</summary>
    public string? NewKey { get; init; }

    public string PackageName { get; init; } = new ClientConfig().PackageName;

    public string Platform { get; init; } = "Unsupported";
}

/// <summary>How much work a run had.</summary>
internal sealed record PackReport(int Sources, int SourcesImported, int Bundles, int FilesWritten);

/// <summary>Sources that cannot be packed. The message has a line for each problem, which begins with its file.</summary>
internal sealed class PackException(IEnumerable<string> problems) : Exception(string.Join('\n', problems))
{
    public PackException(string file, string problem) : this([$"{file}: {problem}"])
    {
    }
}
