using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Keystone;

// The settings of the build and of the servers that content, data tables and errors go to, with the checks of their addresses.
internal sealed partial record ClientConfig
{
    /// <summary>The version code that the desktop platform reports.</summary>
    public int VersionCode { get; init; } = 1;

    /// <summary>The platform version that the desktop platform claims to target. 30 or lower marks a test build.</summary>
    public int TargetSdkVersion { get; init; } = 34;

    /// <summary>The development branch whose data tables are fetched; empty for the main one.</summary>
    public string BranchName { get; init; } = "";

    /// <summary>The telemetry endpoint. Nothing is posted without it.</summary>
    public string TelemetryUrl { get; init; } = "";

    /// <summary>The chat webhook of a test build's errors, with its token. Nothing is posted without it.</summary>
    public string ErrorWebhookUrl { get; init; } = "";

    /// <summary>The key, shared with the signed service, that the scripts' requests are signed with.</summary>
    public string SigningKey { get; init; } = "";

    /// <summary>The content server's base address, which ends in "/hotupdate/".</summary>
    public string ContentUrl { get; init; } = "";

    /// <summary>The same for debug builds, ending in "/gameservice/get3dfile.php?file=".</summary>
    public string DebugContentUrl { get; init; } = "";

    /// <summary>The server of the development data tables. Only an https or loopback address is used.</summary>
    public string DataTableUrl { get; init; } = "";

    /// <summary>
    /// The public key that downloaded content must be signed with, as Base64 of its SubjectPublicKeyInfo (Ed25519). Without
    /// one, content is taken unsigned.
    /// </summary>
    public string ContentKey { get; init; } = "";

    /// <summary>
    /// Whether content may come from an address: scripts are code, and a checksum finds damage but proves no origin, so only a road
    /// that nobody can tamper with will do.
    /// </summary>
    public static bool IsTrusted(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == "https" || (uri.Scheme == "http" && uri.IsLoopback));

    /// <summary>What is wrong with the content servers' addresses, or null. An empty one means that there is no server.</summary>
    public string? FindUntrustedAddress() =>
        new[] { (Setting: nameof(ContentUrl), Address: ContentUrl), (Setting: nameof(DebugContentUrl), Address: DebugContentUrl) }
            .Where(entry => !IsUsableContentAddress(entry.Address))
            .Select(entry => UntrustedContentAddress(entry.Setting, entry.Address))
            .FirstOrDefault();

    /// <summary>Whether a content server's address may be taken, with an error logged when not. An empty one means no server.</summary>
    public static bool AcceptContentAddress(string what, string address)
    {
        if (IsUsableContentAddress(address))
            return true;

        Log.Error("{0} The address was not taken.", UntrustedContentAddress(what, address));
        return false;
    }

    private static bool IsUsableContentAddress(string address) => address == "" || IsTrusted(address);

    private static string UntrustedContentAddress(string what, string address) =>
        $"{what} must be https, or http to this machine, since scripts come from it: \"{address}\".";

    // A record prints all its members, and some of these are secrets.
    [SuppressMessage("Style", "IDE0051", Justification = "The record's ToString calls it.")]
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append(PackageName);
        return true;
    }
}
