using System.Text;

/// <summary>Digests, request signatures and a text cipher that hides a text's first 16 bytes and no more.</summary>
public sealed class AESHelper
{
    public static string GetMd5Hash(string text) => SecurityUtils.ComputeMD5(Encoding.UTF8.GetBytes(text));

    public static string GenerateGSLSig(string uuid, long timestamp) =>
        GetMd5Hash(FormattableString.Invariant($"{uuid}{timestamp}@{GSLSignatureHelper.GetSigKey()}"));

    /// <summary>Gives Base64 text.</summary>
    public static string Encrypt(string content, string key) => new AesEncryptor(key).EncryptString(content);

    /// <summary>Takes hexadecimal text, and keeps the padding as NUL characters.</summary>
    public static string Decrypt(string ciphertext, string key) => new AesEncryptor(key).DecryptString(ciphertext);
}
