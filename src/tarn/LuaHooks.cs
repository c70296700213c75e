namespace Tarn;

/// <summary>What the bridge needs of the program around it. The host sets these before it creates an interpreter.</summary>
public static class LuaHooks
{
    /// <summary>Receives the text of every script error before it is raised at a native caller.</summary>
    public static Action<string>? ReportError { get; set; }

    /// <summary>Logs a failure that the bridge does not raise.</summary>
    public static Action<string> LogError { get; set; } = Console.Error.WriteLine;

    /// <summary>Whether an object that scripts hold has been destroyed, so that the interpreter should let go of it.</summary>
    public static Func<object, bool>? IsDestroyed { get; set; }

    /// <summary>Reads a file such as "a/b.lua" from the engine's built-in resources; null when there is none.</summary>
    public static Func<string, byte[]?>? ReadBuiltInResource { get; set; }

    /// <summary>The folder that <c>require</c> searches last.</summary>
    public static string? ReadOnlyDataFolder { get; set; }
}
