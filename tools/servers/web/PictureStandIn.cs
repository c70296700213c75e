/*
 * Keeps uploaded pictures in a dictionary that three GET folders share, so a picture stored once
 * can be fetched under each of them. Configure gives the client the upload key and the addresses,
 * and Upload checks the signature made with that key before it stores anything. The path in its
 * reply is the dictionary key, to be appended to one of the folders.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using static Keystone.Servers.Signatures;

namespace Keystone.Servers;

/// <summary>The picture service: takes signed uploads of head pictures and serves them back, from memory.</summary>
internal sealed class PictureStandIn : IWebStandIn
{
    public const string PicturesPath = "/pictures";

    private const string HeadsPath = "/img/";
    private const string CdnHeadsPath = "/ds/img/";
    private const string UploadPath = "/upload_img.php";
    private const int UidFolderLength = 6;

    /// <summary>
    /// Belongs to this instance, so a client must be configured by the same instance that takes its
    /// uploads.
    /// </summary>
    private readonly string _uploadKey = RandomHex(20);

    /// <summary>By path below <see cref="PicturesPath"/>.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    public void Map(WebApplication app)
    {
        app.MapPost(UploadPath, Upload);
        foreach (var folder in (string[])[PicturesPath + "/", HeadsPath, CdnHeadsPath])
        {
            // The catch-all path comes without a leading slash, as the keys of Files are written.
            // An unknown path is answered with plain text and status 200, not 404.
            app.MapGet(folder + "{**path}", (string path) =>
                Files.TryGetValue(path, out var picture) ? Results.Bytes(picture, "image/jpeg") : Results.Text("file no exists"));
        }
    }

    public ClientConfig Configure(ClientConfig config, string webAddress) => config with
    {
        UploadKey = _uploadKey,
        HeadUrl = webAddress + HeadsPath,
        RegionalHeadUrl = webAddress + HeadsPath,
        HeadCdnUrl = webAddress + CdnHeadsPath,
        RegionalHeadCdnUrl = webAddress + CdnHeadsPath,
        PhotoUploadUrlDebug = webAddress + UploadPath,
        PhotoUploadUrlOnline = webAddress + UploadPath,
    };

    private async Task<IResult> Upload(HttpRequest request)
    {
        var form = await request.ReadFormAsync();
        var (uid, version) = (form["uid"].ToString(), form["pvr"].ToString());
        using var command = JsonDocument.Parse(form["UploadPhoto"].ToString(), Kiln.LenientJson.Document);
        var expected = Md5($"{_uploadKey}data0commandNameuser/UploadPhotoparams0gameuid{uid}photo_seq{version}");
        if (command.RootElement.GetProperty("authkey").GetString() != expected)
            return Results.Text("bad signature", statusCode: StatusCodes.Status403Forbidden);
        // The length test also guards the slice below, which needs six characters.
        if (form.Files["file"] is not { } file || uid.Length < UidFolderLength)
            return Results.Text("bad upload", statusCode: StatusCodes.Status400BadRequest);

        var picture = new MemoryStream();
        await file.CopyToAsync(picture);
        // A uid of 1234567890 gives the folder 567890. The same uid and version give the same
        // path, so a repeated upload replaces the picture.
        var path = $"{uid[^UidFolderLength..]}/{Md5($"{uid}_{version}")}.jpg";
        Files[path] = picture.ToArray();
        return Results.Json(new { status = true, path });
    }
}
