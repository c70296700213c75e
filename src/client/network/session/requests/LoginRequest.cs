/*
 * Builds the login body in Execute from the constructor's values and the client's current session
 * token. The token is read at that moment, so the handshake has to be over before Execute runs.
 */
using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Util;

namespace Tdw2.Requests;

/// <summary>Logs a user into a zone. The password goes out only as a digest with the session token.</summary>
[FixedName]
public sealed class LoginRequest(string? userName, string? password, string? zoneName, ITDWObject? parameters = null)
    : BaseRequest(RequestType.Login)
{
    public const string KEY_ZONE_NAME = "zn";
    public const string KEY_USER_NAME = "un";
    public const string KEY_PASSWORD = "pw";
    public const string KEY_PARAMS = "p";
    public const string KEY_ID = "id";
    public const string KEY_RECONNECTION_SECONDS = "rs";

    /// <summary>
    /// Only the zone is required: a missing user name passes and goes out as empty text.
    /// </summary>
    public override void Validate(Tidewire tdw) => Reject(
        "LoginRequest Error",
        (tdw.MySelf is not null, "You are already logged in. Logout first"),
        (string.IsNullOrEmpty(zoneName), "Missing Zone name"));

    public override void Execute(Tidewire tdw)
    {
        requestBody.PutUtfString(KEY_ZONE_NAME, zoneName);
        requestBody.PutUtfString(KEY_USER_NAME, userName ?? "");
        // A null or empty password is sent as empty text, without a digest.
        requestBody.PutUtfString(KEY_PASSWORD, PasswordUtil.MD5Password(tdw.SessionToken, password));
        if (parameters is not null)
            requestBody.PutTDWObject(KEY_PARAMS, parameters);
    }
}
