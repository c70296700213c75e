namespace Tarn;

/// <summary>
/// A script error, raised at the native caller. The message is the error's text, with the script's own traceback; the native frames
/// that raised it are left out of <see cref="StackTrace"/>, since they are the same for every script error and say nothing of it.
/// </summary>
public sealed class LuaException(string message) : Exception(message)
{
    internal const string UnknownError = "Unknown Lua Error";

    public override string? StackTrace => null;
}
