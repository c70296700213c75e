namespace Tdw2.Util;

internal static class PasswordUtil
{
    /// <summary>The form in which the server checks a password. An empty one stays empty.</summary>
    public static string MD5Password(string? sessionToken, string? password) =>
        string.IsNullOrEmpty(password) ? "" : AESHelper.GetMd5Hash(sessionToken + password);
}
