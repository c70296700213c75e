using Kiln;

namespace Tdw2.Hivecast;

/// <summary>The types of the events that the transport raises to its client, at once and on whichever thread.</summary>
internal static class HivecastEvent
{
    public const string CONNECT = "connect";
    public const string DISCONNECT = "disconnect";
    [FixedName]
    public const string RECONNECTION_TRY = "reconnectionTry";
    [FixedName]
    public const string IO_ERROR = "ioError";
    [FixedName]
    public const string SECURITY_ERROR = "securityError";
    [FixedName]
    public const string DATA_ERROR = "dataError";
}
