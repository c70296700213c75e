namespace Tdw2.Hivecast;

/// <summary>The types of the events that the transport raises to its client, at once and on whichever thread.</summary>
internal static class HivecastEvent
{
    public const string CONNECT = "connect";
    public const string DISCONNECT = "disconnect";
    public const string RECONNECTION_TRY = "reconnectionTry";
    public const string IO_ERROR = "ioError";
    public const string SECURITY_ERROR = "securityError";
    public const string DATA_ERROR = "dataError";
}
