using Kiln;

namespace Keystone;

/// <summary>Where a player's own picture is: in the file cache, or else on a server. Each version has a key of its own.</summary>
internal readonly record struct HeadPicture(string Url, string Key, bool IsLocal)
{
    private const int FolderLength = 6;

    public static bool UsesRegionalServer => GameEntry.GlobalData?.isMiddleEast() == true;

    public static HeadPicture Locate(string? uid, int picVer, bool useBig, string cacheFolder, string server)
    {
        uid ??= "";
        var folder = uid[Math.Max(uid.Length - FolderLength, 0)..].Replace('/', '_').Replace('\\', '_');
        if (folder.StartsWith('.'))
            folder = "_" + folder[1..];

        var key = $"{folder}/{AESHelper.GetMd5Hash(FormattableString.Invariant($"{uid}_{picVer}"))}{(useBig ? "_big" : "")}.jpg";
        var file = $"{Application.PersistentDataPath}/{cacheFolder}/{key}";
        return File.Exists(file) ? new("file://" + file, key, IsLocal: true) : new(server + key, key, IsLocal: false);
    }

    public static Sprite SpriteOf(Texture2D texture, Vector2 pivot) =>
        Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), pivot);
}
