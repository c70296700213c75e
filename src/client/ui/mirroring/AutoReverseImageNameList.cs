/*
 * Answers whether a sprite or raw texture name is listed, from two sets that asset loads fill.
 * Each lookup first goes through Init, which starts both loads once GameEntry.Resource exists.
 * Until a load's callback has run, lookups in its set answer false. Reset empties the sets and
 * lets the next lookup request them again.
 */
using Kiln;

/// <summary>The names of the sprites that mirroring flips, and of the raw textures that it does not. Both are empty until loaded.</summary>
public static class AutoReverseImageNameList
{
    private const string Folder = "Assets/Main/Prefabs/UI/Arabic/";

    public static readonly HashSet<string> AutoReverseImageName = [];
    public static readonly HashSet<string> DontAutoReverseRawImageName = [];

    private static bool _isRequested;

    public static void Init()
    {
        if (_isRequested || GameEntry.Resource is null)
            return;

        // Set before the loads start, so lookups made while they run don't request the lists
        // again. The early return above leaves it unset, so a later lookup retries.
        _isRequested = true;
        Load(Folder + "ArabicMirrorAutoReverseImageList.asset", AutoReverseImageName);
        Load(Folder + "ArabicMirrorDontAutoReverseRawImageList.asset", DontAutoReverseRawImageName);
    }

    public static bool IsAutoReverseImage(string name) => IsListed(AutoReverseImageName, name);

    public static bool IsDontAutoReverseRawImage(string name) => IsListed(DontAutoReverseRawImageName, name);

    internal static void Reset()
    {
        _isRequested = false;
        AutoReverseImageName.Clear();
        DontAutoReverseRawImageName.Clear();
    }

    private static bool IsListed(HashSet<string> names, string name)
    {
        Init();
        return names.Contains(name);
    }

    private static void Load(string path, HashSet<string> names) =>
        GameEntry.Resource.LoadAssetFor(path, typeof(ArabicMirrorAutoReverseImageListData), request =>
        {
            names.Clear();
            // If the request yields no data, the set ends up empty.
            names.UnionWith(request.Get<ArabicMirrorAutoReverseImageListData>()?.reverseImageList ?? []);
            request.Release();
        });
}

/// <summary>A list of image names, as an asset.</summary>
[FixedName]
public sealed class ArabicMirrorAutoReverseImageListData : DataAsset
{
    public string[] reverseImageList = [];
}
