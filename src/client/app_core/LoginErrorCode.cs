using Kiln;

/// <summary>The codes by which the scripts name login and update failures.</summary>
[FixedName]
public static class LoginErrorCode
{
    public const string ERROR_CONN_LOST = "error connect lost";
    public const string ERROR_LOGOUT = "error logout";
    public const string ERROR_NO_NET = "error no net";
    public const string ERROR_CONNECT = "error connect error";
    public const string ERROR_BANID = "4";
    public const string ERROR_IPBLACK = "43";
    public const string ERROR_DEVICEBLACK = "44";
    public const string ERROR_SUCCESS = "E000";
    public const string ERROR_NETWORK = "E101";
    public const string ERROR_HTTP = "E102";
    public const string ERROR_JSON = "E103";
    public const string ERROR_DATA = "E104";
    public const string ERROR_UNREACHABLE = "E105";
    public const string ERROR_INIT = "E106";
    public const string ERROR_INIT_TIMEOUT = "E107";
    public const string ERROR_TIMEOUT = "E108";
    public const string ERROR_MAINTENANCE = "E109";
    public const string ERROR_SERVER_STATE = "E110";
    public const string ERROR_LOAD_DATATABLE = "E111";
    public const string ERROR_LOAD_DATATABLE_TIMEOUT = "E112";
    public const string ERROR_LOGIN_TIMEOUT = "E113";
    public const string ERROR_UPDATE_MANIFEST = "E114";
    public const string ERROR_DOWNLOAD_UPDATE = "E115";
    public const string ERROR_SERVER_LIST = "E116";
    public const string ERROR_LOGIN_ERROR = "E117";
    public const string ERROR_CHECK_VERSION_TIMEOUT = "E118";
    public const string ERROR_CHECK_VERSION_FAILED = "E119";
    public const string ERROR_SERVER_LIST_EMPTY = "E120";
    public const string ERROR_DOWNLOAD_ZIP_ERROR = "E121";
    public const string ERROR_DOWNLOAD_ZIP_TIMEOUT = "E122";
}
