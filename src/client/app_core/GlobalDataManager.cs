using Kiln;
using Tdw2.Entities.Data;

/// <summary>
/// Install, channel and login facts that the platform layer, the scripts and the login request share. They survive reloads.
/// </summary>
[FixedName]
public sealed class GlobalDataManager
{
    /// <summary>In <see cref="gaidCache"/>: the scripts asked to bind the advertising id before the platform had reported it.</summary>
    internal const string GaidMissed = "missed";

    public bool isCN;
    public LoginServerInfo loginServerInfo;
    public string gcmRegisterId = "";
    public string referrer = "";
    public string deeplinkParams = "";
    public string analyticID = "";
    public bool s_isGooglePlayAvailable;
    public string platformUID = "";
    public string parseRegisterId = "";
    public string fromCountry = "US";
    public string gaid = "";
    public string version = Application.Version;
    public string? uuid;
    public string? gaidCache;
    public bool isUploadPic;
    public int serverType;
    public int serverMax;
    public int curSeasonPlayType;
    public bool pushOffWithQuitGame;
    public bool isInBackGround;

    public void Init(ITDWObject dict)
    {
        if (dict.ContainsKey("gaid"))
            gaid = dict.GetUtfString("gaid") ?? "";
    }

    public void SetAnalyticID() => analyticID = GameEntry.Sdk.GetPublishRegion();

    /// <summary>Binds the advertising id to the account, once.</summary>
    public void recordGaid()
    {
        if (!gaid.IsNullOrEmpty())
            return;

        if (gaidCache is null or "" or GaidMissed)
        {
            gaidCache = GaidMissed;
            return;
        }

        gaid = gaidCache;
        UserBindGaidMessage.Instance.Send(new UserBindGaidMessage.Request { gaid = gaid });
    }

    public bool isGoogle() => analyticID == "market_global";

    public bool isChina() => isCN;

    public bool isGoogleOnlyCheckAnalyticID() => false;

    public bool isMiddleEast() => false;

    public bool isTencent() => false;

    public bool isAmazon() => false;

    public bool isMol() => false;

    public bool isMycard() => false;

    public bool isOnestore() => false;

    /// <summary>The player's country, as the login server sees it.</summary>
    public struct LoginServerInfo
    {
        public int country;
        public int recommandCountry;
    }
}
