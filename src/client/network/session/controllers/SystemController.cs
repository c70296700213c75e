/*
 * Switches on the id of each controller 0 message and hands its content to one private handler.
 * The handlers for handshake, login and logout pass the outcome to the Tidewire client before they
 * raise their event, so a listener that runs sees the client already changed. Handshake and login
 * both use ReadError, where the presence of an error code alone separates refusal from success.
 */
using System.Globalization;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Hivecast;
using Tdw2.Requests;
using Tdw2.Util;

namespace Tdw2.Controllers;

/// <summary>Handles the handshake, login, logout, ping and the server's notices of disconnection.</summary>
internal sealed class SystemController(Tidewire tdw, HivecastClient hivecast) : IController
{
    public const int Id = 0;
    public const int ClientDisconnection = 1005;
    public const int ReconnectionFailure = 1006;
    public const string KeyDisconnectionReason = "dr";

    public void HandleMessage(IMessage message)
    {
        if (tdw.Debug)
            tdw.Logger.Info($"Message: {(RequestType)message.Id} {message}");
        // Comes before the switch, so the transport has been told by the time a handler or a
        // listener runs.
        if (Message.HoldsCredentials(message))
            hivecast.CredentialsArrived();

        // A message without content gets an empty body, which spares the handlers a null check.
        var content = message.Content ?? new TDWObject();
        switch (message.Id)
        {
            case (int)RequestType.Handshake:
                FnHandshake(content);
                break;
            case (int)RequestType.Login:
                FnLogin(content);
                break;
            case (int)RequestType.Logout:
                FnLogout(content);
                break;
            case (int)RequestType.PingPong:
                FnPingPong();
                break;
            case ClientDisconnection:
                FnClientDisconnection(content);
                break;
            case ReconnectionFailure:
                FnReconnectionFailure();
                break;
            default:
                tdw.Logger.Warn($"Unknown message id: {message.Id}");
                break;
        }
    }

    private void FnHandshake(ITDWObject content)
    {
        if (ReadError(content) is { } error)
            tdw.HandleRefusedHandShake(error);
        else
            tdw.HandleHandShake(content);
        // Raised after a refusal as well as after a success, with the content as received, so a
        // listener has to look for the error code itself.
        tdw.DispatchEvent(new BaseEvent(TDWEvent.HANDSHAKE, new() { ["message"] = content }));
    }

    private void FnLogin(ITDWObject content)
    {
        if (ReadError(content) is { } error)
        {
            tdw.DispatchEvent(new BaseEvent(TDWEvent.LOGIN_ERROR, error));
            return;
        }

        // All three values are set before LOGIN is raised. A non-null MySelf is also what makes
        // LoginRequest.Validate refuse a second login, so the error path above leaves it
        // untouched.
        tdw.MySelf = content.GetInt(LoginRequest.KEY_ID).ToString(CultureInfo.InvariantCulture);
        tdw.CurrentZone = content.GetUtfString(LoginRequest.KEY_ZONE_NAME);
        tdw.ReconnectionSeconds = content.GetShort(LoginRequest.KEY_RECONNECTION_SECONDS);
        tdw.DispatchEvent(new BaseEvent(TDWEvent.LOGIN, new()
        {
            ["user"] = tdw.MySelf,
            ["zone"] = tdw.CurrentZone,
            ["data"] = content.GetTDWObject(LoginRequest.KEY_PARAMS),
        }));
    }

    private void FnLogout(ITDWObject content)
    {
        tdw.HandleLogout();
        tdw.DispatchEvent(new BaseEvent(TDWEvent.LOGOUT, new() { ["zoneName"] = content.GetUtfString(LoginRequest.KEY_ZONE_NAME) }));
    }

    private void FnPingPong() => tdw.DispatchEvent(new BaseEvent(TDWEvent.PING_PONG));

    private void FnClientDisconnection(ITDWObject content) =>
        tdw.HandleClientDisconnection(ClientDisconnectionReason.GetReason(content.GetByte(KeyDisconnectionReason)));

    private void FnReconnectionFailure() => hivecast.StopReconnection();

    /// <summary>
    /// Null means success. Otherwise the result serves directly as the arguments of LOGIN_ERROR,
    /// with the code kept as a short beside its text.
    /// </summary>
    private Dictionary<string, object?>? ReadError(ITDWObject content)
    {
        if (content.IsNull(BaseRequest.KEY_ERROR_CODE))
            return null;

        var code = content.GetShort(BaseRequest.KEY_ERROR_CODE);
        var message = TDWErrorCodes.GetErrorMessage(code, tdw.Logger, content.GetUtfStringArray(BaseRequest.KEY_ERROR_PARAMS));
        return new() { ["errorMessage"] = message, ["errorCode"] = code };
    }
}
