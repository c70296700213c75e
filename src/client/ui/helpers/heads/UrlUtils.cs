/*
 * Tells from the version whether a player has an uploaded picture, and finds its address and cache
 * key for the server of the player's region.
 */
using Kiln;

/// <summary>The addresses of the head pictures that plain images show.</summary>
[FixedName]
public static class UrlUtils
{
    internal const string CacheFolder = "Images/heads";

    private const int LastCustomVersion = 999_999;

    public static string HEAD_URL => ClientConfig.Current.HeadCdnUrl;

    public static string HEAD_URL_MID => ClientConfig.Current.RegionalHeadCdnUrl;

    public static bool IsUseCustomPic(int picVer) => picVer is >= 1 and <= LastCustomVersion;

    public static (string url, string key) GenCustomPicUrl(string uid, int picVer)
    {
        var picture = HeadPicture.Locate(uid, picVer, useBig: false, CacheFolder, HeadPicture.UsesRegionalServer ? HEAD_URL_MID : HEAD_URL);
        return (picture.Url, picture.Key);
    }
}
