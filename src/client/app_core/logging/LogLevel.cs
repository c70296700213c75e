namespace Keystone;

/// <summary>How grave a log line is.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Fatal,
}
