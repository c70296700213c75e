namespace Keystone;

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

    /// <summary>The analytics server's page that hears of clicked notifications.</summary>
    public string PostbackUrl { get; init; } = "";

    /// <summary>The store's public billing key, which the platform layer asks for.</summary>
    public string GooglePublicKey { get; init; } = "";

    /// <summary>The crash-report service's app id, which the platform layer asks for.</summary>
    public string BuglyKey { get; init; } = "";

    /// <summary>The file that the desktop answers with when the player is to pick a picture. Without one the choice is cancelled.</summary>
    public string PickedPicture { get; init; } = "";
}
