using System.Security.Cryptography;
using System.Text;

namespace Keystone.Servers;

/// <summary>The servers' side of the digests, kept apart from the client's so that each checks the other.</summary>
internal static class Signatures
{
    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string RandomHex(int digits) => RandomNumberGenerator.GetHexString(digits, lowercase: true);
}
