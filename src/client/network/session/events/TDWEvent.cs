/*
 * Names the event types that listeners subscribe to; subscriber and sender must use the same text,
 * as lookup is by exact match.
 */
using Kiln;

namespace Tdw2.Core;

/// <summary>The types of the events that a game-server client raises.</summary>
[FixedName]
public static class TDWEvent
{
    public const string CONNECTION = "connection";
    public const string CONNECTION_LOST = "connectionLost";
    public const string CONNECTION_RETRY = "connectionRetry";
    public const string CONNECTION_RESUME = "connectionResume";
    public const string HANDSHAKE = "handshake";
    public const string LOGIN = "login";
    /// <summary>
    /// Raised in place of LOGIN, with errorMessage and errorCode as arguments.
    /// </summary>
    public const string LOGIN_ERROR = "loginError";
    public const string LOGOUT = "logout";
    public const string PING_PONG = "pingPong";
    public const string PUBLIC_MESSAGE = "publicMessage";
    public const string SOCKET_ERROR = "socketError";
    public const string SOCKET_EXCEPTION = "socketException";
    /// <summary>
    /// Comes as an ExtensionEvent, whose command and body are fields, not Params.
    /// </summary>
    public const string EXTENSION_RESPONSE = "extensionResponse";
}
