using Kiln;
using Tdw2.Core;

namespace Tdw2.Logging;

/// <summary>How much the wire layer says.</summary>
public enum LogLevel { DEBUG = 100, INFO = 200, WARN = 300, ERROR = 400 }

/// <summary>The wire layer's own log: lines in the engine's log, raised as events of the client too.</summary>
public sealed class Logger(Tidewire? client)
{
    public LogLevel LoggingLevel { get; set; } = LogLevel.INFO;

    public bool EnableConsoleTrace { get; set; } = true;

    public bool EnableEventDispatching { get; set; } = true;

    /// <summary>Asked before a debug line is put together on a hot path.</summary>
    internal bool Traces => LoggingLevel <= LogLevel.DEBUG;

    /// <summary>The type of the event that carries a "message" of this level.</summary>
    public static string EventType(LogLevel level) => $"LOG_{level}";

    public void Debug(params ReadOnlySpan<string> messages) => Write(LogLevel.DEBUG, messages);

    public void Info(params ReadOnlySpan<string> messages) => Write(LogLevel.INFO, messages);

    public void Warn(params ReadOnlySpan<string> messages) => Write(LogLevel.WARN, messages);

    public void Error(params ReadOnlySpan<string> messages) => Write(LogLevel.ERROR, messages);

    private void Write(LogLevel level, ReadOnlySpan<string> messages)
    {
        if (level < LoggingLevel)
            return;

        var message = string.Join(' ', messages);
        if (EnableConsoleTrace)
            EngineLog.Write(level switch { LogLevel.ERROR => LogType.Error, LogLevel.WARN => LogType.Warning, _ => LogType.Log }, $"[TDW - {level}] {message}");
        if (EnableEventDispatching)
            client?.DispatchEvent(new BaseEvent(EventType(level), new() { ["message"] = message }));
    }
}
