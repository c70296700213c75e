namespace Keystone.Desktop;

/// <summary>The command line or the settings file is wrong. The message is one line for the user.</summary>
internal sealed class UsageException(string message) : Exception(message);
