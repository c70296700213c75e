namespace Tdw2.Util;

internal static class PasswordUtil
{
    /// <summary>The form in which the server checks a password. An empty one stays empty.</summary>
    public static string MD5Password(string? sessionToken, string? password) =>
        string.IsNullOrEmpty(password) ? "" : Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(sessionToken + password)));
}
