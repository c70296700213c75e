/*
 * Fills its body in the constructor, so the message is complete without Execute, which stays the
 * empty inherited one.
 */
using Kiln;

namespace Tdw2.Requests;

/// <summary>Opens a session, or resumes the one that a token names.</summary>
[FixedName]
public sealed class HandshakeRequest : BaseRequest
{
    public const string KEY_SESSION_TOKEN = "tk";
    public const string KEY_API = "api";
    public const string KEY_COMPRESSION_THRESHOLD = "ct";
    public const string KEY_RECONNECTION_TOKEN = "rt";
    public const string KEY_CLIENT_TYPE = "cl";
    public const string KEY_MAX_MESSAGE_SIZE = "ms";

    public HandshakeRequest(string apiVersion, string? reconnectionToken, string clientDetails) : base(RequestType.Handshake)
    {
        requestBody.PutUtfString(KEY_API, apiVersion);
        requestBody.PutUtfString(KEY_CLIENT_TYPE, clientDetails);
        // Without a token the key is left out altogether, which asks for a new session; an empty
        // token would still be written.
        if (reconnectionToken is not null)
            requestBody.PutUtfString(KEY_RECONNECTION_TOKEN, reconnectionToken);
    }
}
