/*
 * Filters log lines by a stored level and passes those that remain to the engine's log. Debug
 * calls go to Info, and each Info or Error overload checks the level before it builds any text,
 * then hands the finished text to Write, which picks the engine call. Error texts also go to
 * PostEventLog, so level 0 silences the error reports along with the log. The level is read from
 * Preferences on first use and then held in a static field that all callers share.
 */
using System.Globalization;
using Kiln;

namespace Keystone;

/// <summary>The log of the client and the scripts, usable from any thread. Every error also goes to the error reporter.</summary>
public sealed class Log
{
    private const string LevelKey = "WriteLogLevel";
    private const int WriteNothing = 0;
    private const int WriteEverything = 1;
    /// <summary>
    /// Lies outside the range of int, so no level that Preferences can return is mistaken for it.
    /// </summary>
    private const long NotRead = long.MinValue;

    private static long WriteLogLevel = NotRead;

    private static bool WritesInfo => GetWriteLogLevel() == WriteEverything;

    /// <summary>
    /// With a level of 2, for example, this is true while WritesInfo is false, which leaves errors
    /// only.
    /// </summary>
    private static bool WritesErrors => GetWriteLogLevel() != WriteNothing;

    /// <summary>1 writes everything, 0 nothing, and any other level errors only.</summary>
    public static int GetWriteLogLevel()
    {
        if (WriteLogLevel == NotRead)
            WriteLogLevel = Preferences.GetInt(LevelKey, WriteEverything);

        return (int)WriteLogLevel;
    }

    public static void SetWriteLogLevel(int level)
    {
        // The getter loads the stored level first, so setting the level already in force writes
        // nothing to Preferences.
        if (level == GetWriteLogLevel())
            return;

        WriteLogLevel = level;
        Preferences.SetInt(LevelKey, level);
    }

    public static void Debug(string? message) => Info(message);

    public static void Debug(object message) => Info(message);

    public static void Debug(string format, object? arg0) => Info(format, arg0);

    public static void Debug(string format, object? arg0, object? arg1) => Info(format, arg0, arg1);

    public static void Debug(string format, object? arg0, object? arg1, object? arg2) => Info(format, arg0, arg1, arg2);

    public static void Debug(string format, params object?[] args) => Info(format, args);

    /// <summary>
    /// The text is not run through string.Format, so braces in it are harmless; null is logged as
    /// an empty line.
    /// </summary>
    public static void Info(string? message)
    {
        if (WritesInfo)
            Write(LogLevel.Info, message ?? "");
    }

    public static void Info(object message)
    {
        if (WritesInfo)
            Write(LogLevel.Info, TextOf(message));
    }

    public static void Info(string format, object? arg0)
    {
        if (WritesInfo)
            Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, arg0));
    }

    public static void Info(string format, object? arg0, object? arg1)
    {
        if (WritesInfo)
            Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, arg0, arg1));
    }

    public static void Info(string format, object? arg0, object? arg1, object? arg2)
    {
        if (WritesInfo)
            Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2));
    }

    /// <summary>
    /// Takes calls with four or more values. A malformed format throws FormatException, but only at
    /// a level that writes the line.
    /// </summary>
    public static void Info(string format, params object?[] args)
    {
        if (WritesInfo)
            Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public static void Error(string? message)
    {
        if (WritesErrors)
            Write(LogLevel.Error, message ?? "");
    }

    public static void Error(object message)
    {
        if (WritesErrors)
            Write(LogLevel.Error, TextOf(message));
    }

    public static void Error(string format, object? arg0)
    {
        if (WritesErrors)
            Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, arg0));
    }

    public static void Error(string format, object? arg0, object? arg1)
    {
        if (WritesErrors)
            Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, arg0, arg1));
    }

    public static void Error(string format, object? arg0, object? arg1, object? arg2)
    {
        if (WritesErrors)
            Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2));
    }

    public static void Error(string format, params object?[] args)
    {
        if (WritesErrors)
            Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, args));
    }

    /// <summary>
    /// Forgets only the cached level; the stored one stays and is read again on the next use.
    /// </summary>
    internal static void Reset() => WriteLogLevel = NotRead;

    private static string TextOf(object message)
    {
        // Runs only once the level has let the line through, so a null object throws at some
        // levels and goes unnoticed at others.
        ArgumentNullException.ThrowIfNull(message);
        return message.ToString() ?? "";
    }

    private static void Write(LogLevel level, string text)
    {
        switch (level)
        {
            case LogLevel.Debug or LogLevel.Info:
                EngineLog.Info(text);
                break;
            case LogLevel.Warning:
                EngineLog.Warning(text);
                break;
            case LogLevel.Error:
                // LogToFeishu skips texts it has already reported and keeps its own exceptions
                // from coming back here, so the engine's log still gets each error, repeats
                // included.
                PostEventLog.LogToFeishu(text, PostEventLog.LoggedError);
                EngineLog.Error(text);
                break;
        }
    }
}
