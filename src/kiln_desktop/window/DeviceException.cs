namespace Kiln.Desktop;

/// <summary>The machine lacks a device that is needed. The message is for the user.</summary>
public sealed class DeviceException(string message) : Exception(message);
