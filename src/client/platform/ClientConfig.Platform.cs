namespace Keystone;

// The settings that the platform layer asks for: push postbacks, billing and crash reports.
internal sealed partial record ClientConfig
{
    /// <summary>The analytics server's page that hears of clicked notifications.</summary>
    public string PostbackUrl { get; init; } = "";

    /// <summary>The store's public billing key, which the platform layer asks for.</summary>
    public string GooglePublicKey { get; init; } = "";

    /// <summary>The crash-report service's app id, which the platform layer asks for.</summary>
    public string BuglyKey { get; init; } = "";

    /// <summary>The file that the desktop answers with when the player is to pick a picture. Without one the choice is cancelled.</summary>
    public string PickedPicture { get; init; } = "";

    /// <summary>The notch that the desktop reports: four insets in pixels, separated by ";".</summary>
    public string ScreenNotch { get; init; } = "0;0;0;0";
}
