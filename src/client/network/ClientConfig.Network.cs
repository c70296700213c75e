namespace Keystone;

// The settings of the game server's handshake and login, and of the picture service's uploads.
internal sealed partial record ClientConfig
{
    /// <summary>How the client describes itself in the handshake.</summary>
    public string ClientType { get; init; } = "Keystone";

    /// <summary>The 32 hexadecimal digits, shared with the game server, that a login's security code is made with.</summary>
    public string LoginProof { get; init; } = "";

    /// <summary>The 20 letters and digits, shared with the picture service, that sign an upload.</summary>
    public string UploadKey { get; init; } = "";

    public string PhotoUploadUrlDebug { get; init; } = "";

    public string PhotoUploadUrlOnline { get; init; } = "";
}
