namespace Kiln;

/// <summary>The kinds of system that an application can be built for.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
    Web,
}
