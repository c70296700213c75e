namespace Kiln;

/// <summary>The kinds of device.</summary>
public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
