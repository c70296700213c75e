using System.Diagnostics;

namespace Kiln;

/// <summary>Receives one line of the engine's log.</summary>
public delegate void LogCallback(string message, string stackTrace, LogType type);

/// <summary>
/// The engine's log. Any thread may write to it. It prints nothing itself: the host listens to <see cref="MessageReceived"/>.
/// </summary>
public static class EngineLog
{
    private static readonly StackTraceLogType[] TraceSettings = new StackTraceLogType[Enum.GetValues<LogType>().Length];

    [ThreadStatic]
    private static bool _isDelivering;

    [ThreadStatic]
    private static bool _isPrinting;

    /// <summary>Raised on the thread that wrote the line. What a handler logs itself is not delivered.</summary>
    public static event LogCallback? MessageReceived;

    /// <summary>
    /// Whether the line that a handler is given on this thread is a program's own output (<see cref="Print"/>) rather than the
    /// engine's.
    /// </summary>
    public static bool IsPrinting => _isPrinting;

    public static void Info(object? message) => Write(LogType.Log, message);

    /// <summary>
    /// A plain line of a program's own output, such as a script's <c>print</c>: delivered as <see cref="Info"/> is, with
    /// <see cref="IsPrinting"/> set, so that a host that keeps the engine's plain lines off its terminal can still show it.
    /// </summary>
    public static void Print(object? message)
    {
        _isPrinting = true;
        try
        {
            Write(LogType.Log, message);
        }
        finally
        {
            _isPrinting = false;
        }
    }

    public static void Warning(object? message) => Write(LogType.Warning, message);

    public static void Error(object? message) => Write(LogType.Error, message);

    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
            Write(LogType.Assert, message ?? "Assertion failed");
    }

    /// <summary>Logs an exception with its own stack trace.</summary>
    public static void Exception(Exception exception)
    {
        var trace = exception.InnerException is { } cause ? $"{exception.StackTrace}\nCaused by {cause}" : exception.StackTrace;
        Deliver($"{exception.GetType().Name}: {exception.Message}", trace ?? "", LogType.Exception);
    }

    public static void Write(LogType type, object? message)
    {
        var trace = GetStackTraceLogType(type) == StackTraceLogType.None ? "" : new StackTrace(1, fNeedFileInfo: true).ToString();
        Deliver(message?.ToString() ?? "Null", trace, type);
    }

    public static StackTraceLogType GetStackTraceLogType(LogType type) => TraceSettings[(int)type];

    public static void SetStackTraceLogType(LogType type, StackTraceLogType setting) => TraceSettings[(int)type] = setting;

    /// <summary>Forgets the stack trace settings of the last run; the listeners belong to the process.</summary>
    internal static void Begin() => Array.Clear(TraceSettings);

    private static void Deliver(string message, string trace, LogType type)
    {
        if (_isDelivering)
            return;

        _isDelivering = true;
        foreach (var handler in Delegate.EnumerateInvocationList(MessageReceived))
        {
            try
            {
                handler(message, trace, type);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"A log handler failed: {exception}");
            }
        }

        _isDelivering = false;
    }
}
