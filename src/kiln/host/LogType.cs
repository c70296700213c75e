namespace Kiln;

/// <summary>The kinds of line in the engine's log.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
