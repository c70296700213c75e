/*
 * Chooses between a built-in head and an uploaded one from the data that SetData stores. A
 * built-in head goes through ShowAsset; an uploaded one goes through Request and comes back in
 * OnLoadCallBack, which wraps the texture in a new sprite. The needRelease flag says that the
 * sprite on show was made that way, so a change of picture has to pass through
 * ReleaseCurrentSprite first. While enabled, the component also reloads when an event names its
 * player.
 */
using Kiln;

/// <summary>Shows a player's head, built in or uploaded, on the circle image or else the sprite renderer of its object.</summary>
[FixedName]
public sealed class UIPlayerHead : Behaviour
{
    public const string UserHeadPath = "Assets/Main/Sprites/UI/UIHeadIcon/";
    public const string DefaultUserHead = UserHeadPath + "player_head_2.png";
    public const string CACHE_FOLDER = "LocalImages";

    private const int LastCustomVersion = 1_000_000;

    [FixedName]
    private string? playerUid;
    [FixedName]
    private string? playerPic;
    [FixedName]
    private int playerPicVer;
    [FixedName]
    private bool useBig;
    [FixedName]
    private bool needRelease;
    [FixedName]
    private Action? customLoadCallback;

    [FixedName]
    private static string HEAD_URL => HeadPicture.UsesRegionalServer ? ClientConfig.Current.RegionalHeadUrl : ClientConfig.Current.HeadUrl;

    [FixedName]
    private CircleImage? _circleImage => GetComponent<CircleImage>();

    [FixedName]
    private SpriteRenderer? _spriteRenderer => GetComponent<SpriteRenderer>();

    private Sprite? Shown => _circleImage is { } circle ? circle.sprite : _spriteRenderer?.Sprite;

    /// <returns>Whether the picture is in the file cache.</returns>
    public static bool GenCustomPicUrl(string? uid, int picVer, out string url, out string key, bool useBig = false)
    {
        (url, key, var isLocal) = HeadPicture.Locate(uid, picVer, useBig, CACHE_FOLDER, HEAD_URL);
        return isLocal;
    }

    /// <summary>A <paramref name="pic"/> names a built-in head. Without one, a version from 1 on means an uploaded picture.</summary>
    public void SetData(string? uid, string? pic, int picVer, bool useBig = false)
    {
        (playerUid, playerPic, playerPicVer, this.useBig) = (uid, pic, picVer, useBig);
        LoadHeadInternal();
    }

    public void LoadSprite(string pic) => ShowAsset(pic, null);

    /// <summary>Called each time that a downloaded picture has been put on show.</summary>
    public void SetCustomLoadCallback(Action? action) => customLoadCallback = action;

    /// <summary>
    /// "g044.png" gets the head folder in front of it, while "a/b.png" counts as a full path and
    /// stays as it is.
    /// </summary>
    public string GetFullPath(string inputPath) => inputPath.AsSpan().ContainsAny('/', '\\') ? inputPath : UserHeadPath + inputPath;

    public void UseSystemHead()
    {
        if (string.IsNullOrEmpty(playerPic))
            ShowAsset(DefaultUserHead, null);
        else
            ShowAsset(GetFullPath(playerPic), DefaultUserHead);
    }

    /// <summary>Takes off and destroys a sprite that was made from a download. Its texture belongs to the loader's cache.</summary>
    public void ReleaseCurrentSprite()
    {
        if (!needRelease)
            return;

        // Read before Show(null) empties the slot, or there would be nothing left to destroy.
        var shown = Shown;
        Show(null);
        Destroy(shown);
        needRelease = false;
    }

    /// <summary>
    /// A pic wins over the version: with a pic, version 3 still gives true; without one, 3 gives
    /// false and 0 gives true.
    /// </summary>
    internal bool IsSystemHead() => !string.IsNullOrEmpty(playerPic) || playerPicVer is < 1 or > LastCustomVersion;

    protected override void OnEnable() => GameEntry.Event?.Subscribe(EventId.UpdateHeadImg, OnHeadInfoChanged);

    protected override void OnDisable() => GameEntry.Event?.Unsubscribe(EventId.UpdateHeadImg, OnHeadInfoChanged);

    protected override void OnDestroy()
    {
        // A sprite loaded by path is left alone, since only those made from a download are this
        // object's own.
        if (needRelease)
            Destroy(Shown);
    }

    private void LoadHeadInternal()
    {
        if (IsSystemHead())
        {
            UseSystemHead();
            return;
        }

        // A cached picture needs no stand-by. Otherwise the stand-by is asked for first, since a
        // later arrival replaces an earlier one.
        if (!GenCustomPicUrl(playerUid, playerPicVer, out var url, out var key, useBig))
            ShowStandBy();

        Request(url, key);
    }

    private void ShowStandBy()
    {
        // The small picture bridges the wait for the big one only if it is in the file cache, so
        // the stand-by starts no download of its own.
        if (useBig && GenCustomPicUrl(playerUid, playerPicVer, out var smallUrl, out var smallKey))
            Request(smallUrl, smallKey);
        else
            UseSystemHead();
    }

    private void Request(string url, string key) =>
        DynamicResourceManager.Instance.LoadTextureFromURL(url, nonReadable: false, key, OnLoadCallBack, CACHE_FOLDER, playerUid);

    private void OnLoadCallBack([Ignored] string key, Texture2D? asset, object? userdata)
    {
        // The userdata is the uid that Request passed on, so an answer for a player shown earlier
        // is dropped.
        if (IsDestroyed || !Equals(userdata, playerUid) || (_circleImage is null && _spriteRenderer is null))
            return;

        if (asset.IsMissing())
        {
            UseSystemHead();
            return;
        }

        ReleaseCurrentSprite();
        Show(HeadPicture.SpriteOf(asset, _circleImage is null ? new Vector2(0.5f, 0.5f) : Vector2.Zero));
        needRelease = true;
        customLoadCallback?.Invoke();
    }

    private void OnHeadInfoChanged(object? userData)
    {
        // The message reads uid|pic|version. "7||3" gives player 7 an empty pic and so the
        // uploaded version 3; any other number of parts is ignored.
        if ((userData as string)?.Split('|') is [var uid, var pic, var picVer] && uid == playerUid)
            SetData(uid, pic, picVer.ToInt(), useBig);
    }

    private void ShowAsset(string path, string? defaultPath)
    {
        // Must come before the load: a flag still set afterwards would make the next release
        // destroy the loaded asset.
        ReleaseCurrentSprite();
        if (_circleImage is { } circle)
            circle.LoadSprite(path, defaultPath);
        else
            _spriteRenderer?.LoadSprite(path, defaultPath);
    }

    private void Show(Sprite? sprite)
    {
        if (_circleImage is { } circle)
            circle.sprite = sprite;
        else
            _spriteRenderer?.Sprite = sprite;
    }
}
