/*
 * Opens a bundle whose file is already on the device. OnLoad rejects a name that the white list
 * lacks, when that check is on, and otherwise starts the opening. OnUpdate then polls request
 * until it is done, and calls OnLoad again while request is null. LoadImmediate finishes without
 * waiting for that polling.
 */
namespace Cairnhold;

/// <summary>A bundle whose file is on the device.</summary>
public sealed class LocalBundle(BundleInfo info) : Bundle(info)
{
    public override void SetPriority(int priority) => request?.Priority = priority;

    public override void LoadImmediate()
    {
        if (!isDone)
            FinishOpening("LocalBundle.LoadImmediate, assetBundle == null");
    }

    /// <summary>The name without its last two "_" segments, which change with the content. The white list holds these.</summary>
    internal static string OriginName(string name)
    {
        var last = name.LastIndexOf('_');
        // "ui_main_12_ab" is cut at index 7 and gives "ui_main"; "main_12" has a single "_" and
        // stays whole.
        var nextToLast = last > 0 ? name.LastIndexOf('_', last - 1) : -1;
        return nextToLast > 0 ? name[..nextToLast] : name;
    }

    protected override void OnLoad()
    {
        if (Versions.CheckWhiteList && !Versions.IsInWhiteList(OriginName(info.name)))
        {
            Versions.WhiteListFailed.Add(info.name);
            Finish("LocalBundle.OnLoad, not in whitelist");
            return;
        }

        StartOpening(pathOrURL);
    }

    protected override void OnUpdate()
    {
        if (status != LoadableStatus.Loading)
            return;

        if (request == null)
        {
            OnLoad();
            return;
        }

        progress = request.Progress;
        if (request.IsDone)
            FinishOpening("LocalBundle.OnLoaded, assetBundle == null");
    }
}
