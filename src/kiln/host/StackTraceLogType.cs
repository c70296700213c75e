namespace Kiln;

/// <summary>Whether lines of a kind carry the managed stack of the call that wrote them.</summary>
public enum StackTraceLogType
{
    None,
    ScriptOnly,
}
