/*
 * Shows a built-in sprite at once or asks the loader for an uploaded picture, and keeps for each
 * image the uid it waits for. LoadHeadEx records that uid before the request, and OnArrival
 * compares it with the owner that comes back, so a late picture of another player is dropped. The
 * table holds its images weakly, so waiting does not keep an image alive.
 */
using System.Runtime.CompilerServices;
using Kiln;
using Kiln.UI;

/// <summary>Puts a player's head picture on a plain image.</summary>
public static class ResourceExtention
{
    public const string UserHeadPath = UIPlayerHead.UserHeadPath;
    public const string DefaultUserHead = UserHeadPath + "g044.png";

    /// <summary>The player whose picture each image waits for.</summary>
    [FixedName]
    private static readonly ConditionalWeakTable<Image, string> m_UrlInLoading = [];

    /// <summary>Forgets the pictures that the last run was waiting for.</summary>
    internal static void Reset() => m_UrlInLoading.Clear();

    public static void LoadHeadEx(this Image? image, string? uid, string? pic, int picVer)
    {
        if (image.IsMissing())
            return;

        if (!UrlUtils.IsUseCustomPic(picVer) || string.IsNullOrEmpty(uid))
        {
            ShowBuiltIn(image, pic);
            return;
        }

        var (url, key) = UrlUtils.GenCustomPicUrl(uid, picVer);
        // Set before the request, because OnArrival drops a picture whose image has no entry, even
        // one that arrives during the call.
        m_UrlInLoading.AddOrUpdate(image, uid);
        DynamicResourceManager.Instance.LoadTextureFromURL(
            url, nonReadable: false, key, (_, texture, owner) => OnArrival(image, pic, texture, owner), UrlUtils.CacheFolder, uid);
    }

    private static void ShowBuiltIn(Image image, string? pic)
    {
        // With the entry gone, a download still on its way can no longer replace the built-in
        // head.
        m_UrlInLoading.Remove(image);
        image.LoadSprite(UserHeadPath + pic, DefaultUserHead);
    }

    private static void OnArrival(Image image, string? pic, Texture2D? texture, object? owner)
    {
        if (image.IsMissing() || !m_UrlInLoading.TryGetValue(image, out var awaited) || !awaited.Equals(owner))
            return;

        if (texture.IsMissing())
        {
            ShowBuiltIn(image, pic);
            return;
        }

        m_UrlInLoading.Remove(image);
        image.Sprite = HeadPicture.SpriteOf(texture, Vector2.Zero);
        image.SceneObject.SetActive(true);
    }
}
