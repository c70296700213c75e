/*
 * Uploads and downloads head pictures. An upload runs in two halves: OnUploadImage stores the uid,
 * version and callback and asks the platform for a picture, then OnImagePathOk takes the picked
 * file, works out the next version and passes everything to UploadHeadImage, which signs and posts
 * it. The stored values belong to one pick at a time, and a new OnUploadImage overwrites them.
 * Downloads use none of that state; they derive path and address from the uid and version.
 */
using System.Globalization;
using Keystone.Toolkit;
using Kiln;
using Kiln.Web;

/// <summary>Replaces the player's head picture. Every callback gets "true" or "false", and a text.</summary>
[FixedName]
public sealed class UploadImageManager
{
    private const int VersionsPerCycle = 1_000_000;
    /// <summary>
    /// A file of 15 bytes or fewer counts as broken; 16 bytes is the least that is uploaded.
    /// </summary>
    private const int LargestBrokenFile = 15;
    private const int UploadTimeout = 30;
    /// <summary>
    /// The last six characters of the uid name the folder: "123456789" goes into "456789". A
    /// shorter uid makes the slice throw.
    /// </summary>
    private const int UidFolderLength = 6;

    private static UploadImageManager? _instance;

    [FixedName]
    private string param_uid_ = "";
    [FixedName]
    private int param_picVer_;
    [FixedName]
    private Action<string, string>? param_callback_;

    private UploadImageManager() => Log.Info("初始化UploadImageManager ~");

    public static UploadImageManager Instance => _instance ??= new UploadImageManager();

    public static string PHOTO_UPLOAD_URL_DEBUG => ClientConfig.Current.PhotoUploadUrlDebug;

    public static string PHOTO_UPLOAD_URL_ONLINE => ClientConfig.Current.PhotoUploadUrlOnline;

    public string PHOTO_UPLOAD_URL => CommonUtils.IsDebug() ? PHOTO_UPLOAD_URL_DEBUG : PHOTO_UPLOAD_URL_ONLINE;

    /// <summary>
    /// Drops a pending pick along with the instance. The next instance has no callback, so a late
    /// answer from the platform only clears the upload flag.
    /// </summary>
    public static void Purge() => _instance = null;

    /// <summary>Where the picture service keeps a version of a user's picture.</summary>
    public static string GetHeadPath(string uid, int picVer) =>
        $"{uid[^UidFolderLength..]}/{AESHelper.GetMd5Hash(FormattableString.Invariant($"{uid}_{picVer}"))}.jpg";

    /// <summary>Has the platform pick a picture, and uploads it as the version after <paramref name="picVer"/>.</summary>
    public void OnUploadImage(int code, string uid, int picVer, Action<string, string>? action)
    {
        param_uid_ = uid;
        param_picVer_ = picVer;
        param_callback_ = action;
        // Set before the platform is asked, so that it already holds if the answer comes at once.
        GameEntry.GlobalData.isUploadPic = true;
        GameEntry.Sdk.OnUploadPhoto(uid, code, picVer);
    }

    /// <summary>The platform's answer: the picked file, or nothing.</summary>
    public void OnImagePathOk(string? filePath)
    {
        // Cleared before the early returns, so a pick that ends without a file or a callback does
        // not leave the flag set.
        GameEntry.GlobalData.isUploadPic = false;
        if (param_callback_ is null)
            return;
        if (string.IsNullOrEmpty(filePath))
        {
            param_callback_("false", "no file");
            return;
        }

        EngineLog.Info("#UploadImageManager# GetHeadImgBack filePath:" + filePath);
        // The next version, kept within 1 to 1,000,000: 41 gives "42", 999,999 gives "1000000",
        // and 1,000,000 starts again at "1".
        var photoSeq = (param_picVer_ % VersionsPerCycle + 1).ToString(CultureInfo.InvariantCulture);
        UploadHeadImage(PHOTO_UPLOAD_URL, param_uid_, photoSeq, filePath, param_callback_);
    }

    public void UploadHeadImage(string uri, string uid, string photo_seq, string filePath, Action<string, string>? cb)
    {
        EngineLog.Info("#UploadHeadImage# step in UploadHeadImage!");
        if (cb is null)
        {
            EngineLog.Error("#UploadHeadImage#  no callback??? error!!");
            return;
        }

        // The scripts hear of the start before the file is read, so they get this call even when
        // the file turns out to be unusable.
        GameEntry.Lua.Call("HostsideCallLuaInterface.OnUploadPicStart");
        if (ReadPicture(filePath) is not { } picture)
        {
            cb("false", "");
            return;
        }

        // The content type comes from the file's extension: "head.png" gives "image/png", and a
        // path without a dot gives just "image/".
        var dot = filePath.LastIndexOf('.');
        var form = new WebForm();
        form.AddField("UploadPhoto", SignedCommand(uid, photo_seq));
        form.AddField("uid", uid);
        form.AddField("pvr", photo_seq);
        form.AddBinaryData("file", picture, Path.GetFileName(filePath), "image/" + (dot < 0 ? "" : filePath[(dot + 1)..]));

        EngineLog.Info($"#UploadHeadImage#  Start Web Post! byteLen:{picture.Length}");
        WebRequestManager.Instance?.Post(uri, form, (request, hasErr, _) => OnUploaded(request, hasErr, cb), timeout: UploadTimeout);
    }

    /// <summary>Downloads a head picture into the folder "LocalImage" of the persistent data.</summary>
    public void DownloadHeadImage(string uri, string uid, int picVer, Action<string, string>? cb)
    {
        if (cb is null)
        {
            Log.Error("DownloadHeadImage no callback??? error!!");
            return;
        }

        var path = GetHeadPath(uid, picVer);
        // The path is built from the uid, so it is resolved against the folder first; null means
        // that it would lead outside, and nothing is downloaded.
        if (FileUtils.ResolveInside(Path.Join(Application.PersistentDataPath, "LocalImage"), path) is not { } localFile)
        {
            EngineLog.Error($"DownloadHeadImage: '{path}' leads out of the cache folder");
            cb("false", "");
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(localFile)!);
        var address = uri.EndsWith('/') ? uri + path : $"{uri}/{path}";
        EngineLog.Info("full_uri:" + address);
        WebRequestManager.Instance?.DownFile(address, localFile, (request, hasErr, _) =>
        {
            // Calls before the request is done are ignored, so the callback is not answered early.
            // After an error the file is not inspected; otherwise a file holding only the missing
            // marker is deleted and reported as "false".
            if (request.IsDone)
                cb(hasErr || DiscardIfMissing(localFile) ? "false" : "true", "");
        });
    }

    // The service reports a missing picture in the body of a successful answer, which must not stay behind as the picture.
    private static bool DiscardIfMissing(string file)
    {
        const string Missing = WebRequestManager.FILE_NO_EXISTS;
        // The length is compared first, so a real picture is normally not read as text.
        if (new FileInfo(file) is not { Exists: true } found || found.Length != Missing.Length || File.ReadAllText(file) != Missing)
            return false;

        found.Delete();
        return true;
    }

    private static byte[]? ReadPicture(string filePath)
    {
        if (!File.Exists(filePath))
            EngineLog.Error("#UploadHeadImage# file not found??? error!!");
        else if (File.ReadAllBytes(filePath) is { Length: > LargestBrokenFile } picture)
            return picture;
        else
            EngineLog.Error("#UploadHeadImage# file is wrong??? error!!");
        return null;
    }

    // The service expects exactly this layout, with the comma after the last parameter.
    private static string SignedCommand(string uid, string photoSeq)
    {
        // The hash covers the upload key and then the names and values of the command, run
        // together without separators. The uid and sequence must be the same as in the JSON below,
        // so a change to one needs the same change in the other.
        var authkey = AESHelper.GetMd5Hash(
            $"{ClientConfig.Current.UploadKey}data0commandNameuser/UploadPhotoparams0gameuid{uid}photo_seq{photoSeq}");
        return $$"""
            {
                "data":[{
                    "commandName":"user/UploadPhoto",
                    "params":[{
                        "photo_seq":"{{photoSeq}}",
                        "gameuid":"{{uid}}",
                    }]
                }],
                "authkey":"{{authkey}}"
            }
            """;
    }

    private static void OnUploaded(WebRequest request, bool hasErr, Action<string, string> cb)
    {
        if (!request.IsDone)
            return;

        // Needs both a request without error and a 2xx status. The body goes to the callback
        // either way, so the caller can read the service's reason for a refusal.
        var ok = !hasErr && request.ResponseCode is >= 200 and <= 299;
        var body = request.DownloadHandler.Text;
        EngineLog.Info($"#UploadHeadImage# Web ret:{ok}, rspCode:{request.ResponseCode}, Error:{request.Error}, Res:{body}");
        cb(ok ? "true" : "false", body);
    }
}
