/*
 * Turns the number in a disconnection notice into a reason text: 1 gives "kick", while 3 or more
 * gives "unknown"; no number gives MANUAL.
 */
namespace Tdw2.Util;

/// <summary>Why a connection was lost.</summary>
public static class ClientDisconnectionReason
{
    public const string IDLE = "idle";
    public const string KICK = "kick";
    public const string BAN = "ban";
    public const string MANUAL = "manual";
    public const string UNKNOWN = "unknown";

    public static string GetReason(int reasonId) => reasonId switch
    {
        0 => IDLE,
        1 => KICK,
        2 => BAN,
        _ => UNKNOWN,
    };
}
