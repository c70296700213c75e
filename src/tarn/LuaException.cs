namespace Tarn;

/// <summary>A script error, raised at the native caller. The message is the error's text.</summary>
public sealed class LuaException(string message) : Exception(message)
{
    internal const string UnknownError = "Unknown Lua Error";
}
