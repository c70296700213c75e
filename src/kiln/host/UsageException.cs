namespace Kiln;

/// <summary>A program was called wrongly, or its settings are. The message is one line for the user.</summary>
public sealed class UsageException(string message) : Exception(message);
