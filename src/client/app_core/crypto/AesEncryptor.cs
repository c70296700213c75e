using System.Text;
using Kiln;

/// <summary>
/// The scripts' text cipher. Only the first 16 bytes of a text are enciphered, so it hides nothing beyond them; peers and stored
/// values rely on that. It writes Base64 but reads hexadecimal.
/// </summary>
public sealed class AesEncryptor : IDisposable
{
    [FixedName]
    private AES? m_pEncryptor;

    public AesEncryptor(byte[] key) => m_pEncryptor = new AES(key);

    /// <summary>A short key is filled up with "0", a long one cut to 16 bytes.</summary>
    public AesEncryptor(string key)
    {
        var bytes = new byte[AES.BlockSize];
        Array.Fill(bytes, (byte)'0');
        Array.Copy(Encoding.UTF8.GetBytes(key), bytes, Math.Min(key.Length, bytes.Length));
        m_pEncryptor = new AES(bytes);
    }

    private AES Encryptor => m_pEncryptor ?? throw new ObjectDisposedException(nameof(AesEncryptor));

    public string EncryptString(string text)
    {
        var buffer = new byte[(Encoding.UTF8.GetByteCount(text) / AES.BlockSize + 1) * AES.BlockSize];
        Encoding.UTF8.GetBytes(text, buffer);
        return Convert.ToBase64String(Encryptor.Cipher(buffer));
    }

    /// <summary>The padding comes back as NUL characters.</summary>
    public string DecryptString(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var buffer = new byte[hex.Length / 2];
        Hex2Byte(hex, hex.Length, buffer);
        return Encoding.UTF8.GetString(Encryptor.InvCipher(buffer));
    }

    public void Hex2Byte(string source, int length, byte[] destination)
    {
        for (var i = 0; i < length / 2; i++)
            destination[i] = (byte)(16 * Char2Int(source[2 * i]) + Char2Int(source[2 * i + 1]));
    }

    public void Byte2Hex(byte[] source, int length, out string destination) => destination = ConvertExt.ToHexString(source, 0, length);

    public int Char2Int(char c) => ConvertExt.TryGetHexValue(c, out var value) ? value : -1;

    public void Dispose() => m_pEncryptor = null;
}
