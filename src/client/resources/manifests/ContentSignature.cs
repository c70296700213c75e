using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using NSec.Cryptography;
using IncrementalHash = System.Security.Cryptography.IncrementalHash;

namespace Cairnhold;

/// <summary>
/// Proves where downloaded content comes from: scripts are code, and a checksum finds damage but proves no origin. The packer signs
/// every version file and every manifest text with its private key (Ed25519, over the SHA-256 digest of the signed bytes), and the
/// client's setting <c>ContentKey</c> holds the public key. The signatures ride in the files in forms that readers without them
/// pass over: a version file's is a fourth field, over the three before it; a manifest's is its last line, a comment, over all the
/// lines before it. A manifest lists every bundle's size and checksum, so the bundles hang on the two signatures as well. See
/// docs/content.md.
/// </summary>
internal static class ContentSignature
{
    /// <summary>How a manifest's last line begins. The signature that follows, in Base64, covers every byte before the line.</summary>
    public const string ManifestLine = "//signature=";

    // Enough for the last line of a signed manifest, however the line ends.
    private const int TailBytes = 128;

    private static readonly SignatureAlgorithm Algorithm = SignatureAlgorithm.Ed25519;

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
        return Verifies(key, SHA256.HashData(bytes.AsSpan(0, comma)), signature) ? null : NotMadeByKey(path);
    }

    /// <summary>Why a downloaded manifest text may not be taken, or null when it may.</summary>
    public static string? CheckManifest(string path)
    {
        if (ConfiguredKey() is not { } key)
            return null;

        using var file = File.OpenRead(path);
        if (FindManifestSignature(file) is not var (signedLength, signature))
            return NotSigned(path);

        file.Position = 0;
        return Verifies(key, HashOf(file, signedLength), signature) ? null : NotMadeByKey(path);
    }

    internal static void Reset() => _toldUnsigned = false;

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

    // The digest is signed, so that a manifest of any size is checked as it streams by and never held whole.
    private static byte[] Sign(Key key, ReadOnlySpan<byte> data) => Algorithm.Sign(key, SHA256.HashData(data));

    private static bool Verifies(PublicKey key, ReadOnlySpan<byte> digest, string signature)
    {
        var bytes = new byte[Algorithm.SignatureSize];
        return Convert.TryFromBase64String(signature, bytes, out var length) && length == bytes.Length
            && Algorithm.Verify(key, digest, bytes);
    }

    /// <summary>Where the signed bytes end and what the last line holds, or null when it is no signature line.</summary>
    private static (long SignedLength, string Signature)? FindManifestSignature(FileStream file)
    {
        var tail = new byte[(int)Math.Min(file.Length, TailBytes)];
        file.Position = file.Length - tail.Length;
        file.ReadExactly(tail);

        var end = tail.AsSpan().TrimEnd("\r\n"u8).Length;
        var lineStart = tail.AsSpan(0, end).LastIndexOf((byte)'\n') + 1;
        var line = Encoding.ASCII.GetString(tail, lineStart, end - lineStart);
        var isWholeLine = lineStart > 0 || file.Length == tail.Length;
        return isWholeLine && line.StartsWith(ManifestLine, StringComparison.Ordinal)
            ? (file.Length - tail.Length + lineStart, line[ManifestLine.Length..])
            : null;
    }

    private static byte[] HashOf(Stream stream, long length)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[81920];
        for (var left = length; left > 0;)
        {
            var read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
            if (read == 0)
                break;

            hash.AppendData(buffer, 0, read);
            left -= read;
        }

        return hash.GetHashAndReset();
    }
}
