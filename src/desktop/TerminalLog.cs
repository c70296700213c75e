using Kiln;

namespace Keystone.Desktop;

/// <summary>Prints the engine's log: plain lines to the standard output, and the rest, labelled, to the standard error.</summary>
internal static class TerminalLog
{
    public static void Print(string message, string stackTrace, LogType type)
    {
        if (type == LogType.Log)
            Console.Out.WriteLine(message);
        else
            Console.Error.WriteLine($"[{type}] {message}\n{stackTrace}".TrimEnd());
    }
}
