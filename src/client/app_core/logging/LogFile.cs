using System.Globalization;
using Kiln;

/// <summary>A log file for one run, in the persistent data folder. Its owner attaches it to the engine's log.</summary>
public sealed class LogFile
{
    private const int MaxLogLevelLength = 9;
    private const int KeptDays = 3;
    private const string NameFormat = "yyyy-MM-dd-HH-mm-ss";
    private const string NameSuffix = "_Log.txt";

    private readonly FileWriter _fileWriter =
        new($"{Application.PersistentDataPath}/{Now.ToString(NameFormat, CultureInfo.InvariantCulture)}{NameSuffix}");

    private static DateTime Now => Time.LocalNow;

    public void Write(LogType logType, string trace, string message) => _fileWriter.WriteLine(
        FormattableString.Invariant($"{Now:yyyy/MM/dd/HH:mm:ss:fff} {$"[{logType}]",-MaxLogLevelLength}: {message}\n {trace}"));

    /// <summary>Deletes the logs that are more than three whole days old.</summary>
    public void ClearOld()
    {
        foreach (var path in Directory.GetFiles(Application.PersistentDataPath, "*" + NameSuffix))
        {
            if ((Now - CreationTime(path)).Days > KeptDays)
                File.Delete(path);
        }
    }

    // Not every file system keeps creation times, but the name does.
    private static DateTime CreationTime(string path)
    {
        var name = Path.GetFileName(path)[..^NameSuffix.Length];
        var isDated = DateTime.TryParseExact(name, NameFormat, CultureInfo.InvariantCulture, default, out var time);
        return isDated ? time : File.GetCreationTime(path);
    }
}
