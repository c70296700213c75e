namespace Keystone;

/// <summary>A deployment's settings, as read from the file that <c>--config</c> names. Scripts can neither read nor change them.</summary>
internal sealed partial record ClientConfig
{
    public static ClientConfig Current { get; set; } = new();

    public string PackageName { get; init; } = "com.keystone.game";

    public bool DebugBuild { get; init; }

    /// <summary>The folder of the content that ships with the client; by default "content" beside the program.</summary>
    public string BuiltInContent { get; init; } = "";
}
