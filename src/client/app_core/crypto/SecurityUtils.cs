using System.Security.Cryptography;

/// <summary>Digests of bytes and files, as lower-case hexadecimal text.</summary>
public static class SecurityUtils
{
    public static string ComputeSHA1(byte[] data) => Convert.ToHexStringLower(SHA1.HashData(data));

    public static string ComputeSHA1(string path) => ComputeSHA1(File.ReadAllBytes(path));

    public static string ComputeMD5(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));

    public static string ComputeMD5(string path) => ComputeMD5(File.ReadAllBytes(path));
}
