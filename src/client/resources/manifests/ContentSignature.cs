using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using NSec.Cryptography;

namespace Cairnhold;

/// <summary>
/// Proves where downloaded content comes from: scripts are code, and a checksum finds damage but proves no origin. The packer signs
/// every version file and every manifest text with its private key (Ed25519, over the signed bytes themselves), and the
/// client's setting <c>ContentKey</c> holds the public key. The signatures ride in the files in forms that readers without them
/// pass over: a version file's is a fourth field, over the three before it; a manifest's is its last line, a comment, over all the
/// lines before it. A manifest lists every bundle's size and checksum, so the bundles hang on the two signatures as well. See
/// docs/content.md.
/// </summary>
internal static class ContentSignature
{
    /// <summary>How a manifest's last line begins. The signature that follows, in Base64, covers every byte before the line.</summary>
    public const string ManifestLine = "//signature=";

    /// <summary>
    /// How a signed manifest's line of a bundle's SHA-256 begins: a CRC-32 can be matched by changing four bytes, so the bundles
    /// that a signature vouches for are named by a digest that cannot.
    /// </summary>
    public const string DigestLine = "//sha256=";

    // Enough for the last line of a signed manifest, however the line ends.
    private const int TailBytes = 128;

    private static readonly SignatureAlgorithm Algorithm = SignatureAlgorithm.Ed25519;

    // The digests of the bundles that the verified manifests of this run list, by file name, which differs with the content.
    private static readonly Dictionary<string, byte[]> BundleDigests = [];

    private static bool _toldUnsigned;

    /// <summary>What is wrong with a setting that should hold a public key, or null when it holds one.</summary>
    public static string? FindKeyProblem(string key) =>
        TryImportPublic(key, out _) ? null : "ContentKey is not the Base64 of an Ed25519 public key (SubjectPublicKeyInfo).";

    /// <summary>A new private key, which may be exported.</summary>
    public static Key CreateKey() =>
        Key.Create(Algorithm, new KeyCreationParameters { ExportPolicy = KeyExportPolicies.AllowPlaintextExport });

    /// <summary>The private key as PEM text (PKCS #8), as openssl writes it too.</summary>
    public static string ExportPrivate(Key key) => Encoding.ASCII.GetString(key.Export(KeyBlobFormat.PkixPrivateKeyText));

    /// <summary>A private key from PEM text (PKCS #8), or null when the text holds no Ed25519 private key.</summary>
    public static Key? ImportPrivate(string pem) =>
        Key.TryImport(Algorithm, Encoding.ASCII.GetBytes(pem.Trim()), KeyBlobFormat.PkixPrivateKeyText, out var key) ? key : null;

    /// <summary>The public key, in the form that the setting <c>ContentKey</c> takes.</summary>
    public static string PublicKeyOf(Key key) => Convert.ToBase64String(key.PublicKey.Export(KeyBlobFormat.PkixPublicKey));

    /// <summary>The version line with its signature as a fourth field.</summary>
    public static byte[] SignVersionFile(Key key, byte[] line) =>
        [.. line, (byte)',', .. Encoding.ASCII.GetBytes(Convert.ToBase64String(Sign(key, line)))];

    /// <summary>The lines that give each bundle's digest, to go into the manifest text before it is signed.</summary>
    public static byte[] DescribeBundles(IEnumerable<(string Name, byte[] Bytes)> bundles) => Encoding.ASCII.GetBytes(string.Concat(
        bundles.Select(bundle => $"{DigestLine}{bundle.Name},{Convert.ToHexStringLower(SHA256.HashData(bundle.Bytes))}\n")));

    /// <summary>The manifest text with its signature as a last line.</summary>
    public static byte[] SignManifest(Key key, byte[] text)
    {
        byte[] signed = text is [.., (byte)'\n'] or [] ? text : [.. text, (byte)'\n'];
        return [.. signed, .. Encoding.ASCII.GetBytes($"{ManifestLine}{Convert.ToBase64String(Sign(key, signed))}\n")];
    }

    /// <summary>
    /// Why a downloaded version file and its manifest text may not be installed, or null when they may: both are signed by the key
    /// of the settings, or the settings name no key, which is told once.
    /// </summary>
    public static string? Check(string versionPath, string manifestPath) =>
        CheckVersionFile(versionPath) ?? CheckManifest(manifestPath);

    /// <summary>Why a downloaded version file may not be taken, or null when it may.</summary>
    public static string? CheckVersionFile(string path)
    {
        if (ConfiguredKey() is not { } key)
            return null;

        var bytes = File.ReadAllBytes(path);
        var comma = Array.LastIndexOf(bytes, (byte)',');
        if (comma < 0 || bytes.AsSpan(0, comma).Count((byte)',') != 2)
            return NotSigned(path);

        var signature = Encoding.ASCII.GetString(bytes, comma + 1, bytes.Length - comma - 1).Trim();
        return Verifies(key, bytes.AsSpan(0, comma), signature) ? null : NotMadeByKey(path);
    }

    /// <summary>Why a downloaded manifest text may not be taken, or null when it may.</summary>
    public static string? CheckManifest(string path)
    {
        if (ConfiguredKey() is not { } key)
            return null;

        // The text is bounded by its version file before it gets here, and is read whole by the parser after.
        var bytes = File.ReadAllBytes(path);
        if (FindManifestSignature(bytes) is not var (signedLength, signature))
            return NotSigned(path);

        return Verifies(key, bytes.AsSpan(0, signedLength), signature) ? null : NotMadeByKey(path);
    }

    /// <summary>Takes the bundle digests of a manifest text that has been verified, or that ships with the client.</summary>
    public static void TakeDigests(string manifestPath)
    {
        if (ClientConfig.Current.ContentKey == "" || !File.Exists(manifestPath))
            return;

        foreach (var line in File.ReadLines(manifestPath))
        {
            if (!line.StartsWith(DigestLine, StringComparison.Ordinal) || line.LastIndexOf(',') is not (> 0 and var comma))
                continue;

            var digest = new byte[SHA256.HashSizeInBytes];
            if (Convert.FromHexString(line.AsSpan(comma + 1), digest, out _, out var written) == System.Buffers.OperationStatus.Done
                && written == digest.Length)
                BundleDigests[line[DigestLine.Length..comma]] = digest;
        }
    }

    /// <summary>
    /// Why a downloaded file at <paramref name="path"/> may not be taken though its length and CRC-32 are right, or null when it
    /// may: with a key in the settings, a file bound for the download folder, from which the client loads, or one checked by its
    /// CRC-32, must have the SHA-256 that a verified manifest lists. A CRC-32 of 0, which skips that check, skips no digest.
    /// </summary>
    public static string? FindDigestMismatch(DownloadInfo info, string path)
    {
        if (ClientConfig.Current.ContentKey == "")
            return null;

        // A bundle's name may hold folders below the download folder, and the digest is listed under the whole name.
        var folder = Versions.DownloadDataPath + "/";
        var isLoadable = info.savePath.StartsWith(folder, StringComparison.Ordinal);
        if (!isLoadable && info.crc == 0)
            return null;

        var bundleName = isLoadable ? info.savePath[folder.Length..] : Path.GetFileName(info.savePath);
        if (!BundleDigests.TryGetValue(bundleName, out var expected))
            return $"{info.url}: no signed manifest gives the digest of {bundleName}";

        using var file = File.OpenRead(path);
        return SHA256.HashData(file).AsSpan().SequenceEqual(expected)
            ? null
            : $"{info.url}: its SHA-256 is not the one that the signed manifest gives";
    }

    internal static void Reset()
    {
        _toldUnsigned = false;
        BundleDigests.Clear();
    }

    private static string NotSigned(string path) =>
        $"{Path.GetFileName(path)} is not signed, and the settings take only content signed by their ContentKey";

    private static string NotMadeByKey(string path) =>
        $"{Path.GetFileName(path)} was not signed by the settings' ContentKey: someone else made it, or it was changed since";

    private static PublicKey? ConfiguredKey()
    {
        if (ClientConfig.Current.ContentKey is { Length: > 0 } text)
            return TryImportPublic(text, out var key) ? key : throw new InvalidOperationException(FindKeyProblem(text));

        if (!_toldUnsigned)
        {
            _toldUnsigned = true;
            Log.Info("Downloaded content is taken unsigned: the settings give no ContentKey to check its signatures with.");
        }

        return null;
    }

    private static bool TryImportPublic(string text, [NotNullWhen(true)] out PublicKey? key)
    {
        var bytes = new byte[text.Length];
        key = null;
        return Convert.TryFromBase64String(text.Trim(), bytes, out var length)
            && PublicKey.TryImport(Algorithm, bytes.AsSpan(0, length), KeyBlobFormat.PkixPublicKey, out key);
    }

    // Plain Ed25519 over the bytes as they stand, so that any tool that signs with Ed25519 makes the same signature.
    private static byte[] Sign(Key key, ReadOnlySpan<byte> data) => Algorithm.Sign(key, data);

    private static bool Verifies(PublicKey key, ReadOnlySpan<byte> data, string signature)
    {
        var bytes = new byte[Algorithm.SignatureSize];
        return Convert.TryFromBase64String(signature, bytes, out var length) && length == bytes.Length
            && Algorithm.Verify(key, data, bytes);
    }

    /// <summary>Where the signed bytes end and what the last line holds, or null when it is no signature line.</summary>
    private static (int SignedLength, string Signature)? FindManifestSignature(byte[] text)
    {
        var tail = text.AsSpan(Math.Max(0, text.Length - TailBytes));
        var end = tail.TrimEnd("\r\n"u8).Length;
        var lineStart = tail[..end].LastIndexOf((byte)'\n') + 1;
        var line = Encoding.ASCII.GetString(tail[lineStart..end]);
        var isWholeLine = lineStart > 0 || text.Length == tail.Length;
        return isWholeLine && line.StartsWith(ManifestLine, StringComparison.Ordinal)
            ? (text.Length - tail.Length + lineStart, line[ManifestLine.Length..])
            : null;
    }
}
