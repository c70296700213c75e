using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kiln;

/// <summary>
/// Small values kept between runs. A key holds one type at a time, and reads as unset for the others. Any thread may use it. A change
/// reaches the disk within about a second of the engine's real time, at once when the application is paused or loses the focus,
/// and when it quits: a phone's system kills a game in the background without a word, and a player's account must not go with it.
/// </summary>
public static partial class Preferences
{
    /// <summary>How long after a change the values are written, unless something writes them sooner.</summary>
    public const double SaveDelay = 1;

    internal const string FileName = "preferences.json";

    private static readonly Lock Gate = new();
    private static Dictionary<string, Entry> _entries = [];
    private static string? _path;
    private static bool _hasChanges;

    // The real time of the frame that first saw the unsaved changes, and whether the last write failed, which is told only once.
    private static double? _changesSeenAt;
    private static bool _saveFailed;

    public static int GetInt(string key, int fallback = 0) => Find(key)?.Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Find(key)?.Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Find(key)?.Text ?? fallback;

    public static void SetInt(string key, int value) => Store(key, new Entry(Int: value));

    public static void SetFloat(string key, float value) => Store(key, new Entry(Float: value));

    public static void SetString(string key, string? value) => Store(key, new Entry(Text: value ?? ""));

    public static bool HasKey(string key) => Find(key) is not null;

    public static void DeleteKey(string key)
    {
        lock (Gate)
            _hasChanges |= _entries.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            _entries.Clear();
            _hasChanges = true;
        }
    }

    /// <summary>Writes the values to disk now, whole or not at all.</summary>
    public static void Save()
    {
        string? failure = null;
        lock (Gate)
        {
            try
            {
                if (_path is not null && _hasChanges)
                    WriteFile(_path);

                (_hasChanges, _changesSeenAt, _saveFailed) = (false, null, false);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk would otherwise say so every second.
                failure = _saveFailed ? null : exception.Message;
                _saveFailed = true;
            }
        }

        if (failure != null)
            EngineLog.Error($"The preferences could not be saved: {failure}");
    }

    internal static void Open(string path)
    {
        var entries = ReadFile(path);
        lock (Gate)
            (_path, _entries, _hasChanges, _changesSeenAt, _saveFailed) = (path, entries, false, null, false);
    }

    /// <summary>Called at the end of each frame: writes the changes once they are <see cref="SaveDelay"/> old.</summary>
    internal static void SaveWhenDue(double now)
    {
        // On the main thread, by the frame's clock: the file is small, and a write left to another thread could be lost to a kill.
        lock (Gate)
        {
            if (!_hasChanges)
                return;

            _changesSeenAt ??= now;
            if (!Time.HasReached(now, _changesSeenAt.Value + SaveDelay))
                return;

            // After a failure, the next try waits as long again.
            _changesSeenAt = now;
        }

        Save();
    }

    internal static void Close()
    {
        Save();
        lock (Gate)
            (_path, _entries) = (null, []);
    }

    private static Entry? Find(string key)
    {
        lock (Gate)
            return _entries.GetValueOrDefault(key);
    }

    private static void Store(string key, Entry entry)
    {
        lock (Gate)
        {
            _entries[key] = entry;
            _hasChanges = true;
        }
    }

    private static Dictionary<string, Entry> ReadFile(string path)
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), FileFormat.Default.Entries) ?? [];
        }
        catch (JsonException exception)
        {
            var aside = $"{path}.damaged";
            File.Move(path, aside, overwrite: true);
            EngineLog.Warning($"The preferences are damaged and have been set aside as {aside}: {exception.Message}");
            return [];
        }
    }

    private static void WriteFile(string path) =>
        SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(_entries, FileFormat.Default.Entries));

    private sealed record Entry(int? Int = null, float? Float = null, string? Text = null);

    [JsonSerializable(typeof(Dictionary<string, Entry>), TypeInfoPropertyName = "Entries")]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    private sealed partial class FileFormat : JsonSerializerContext;
}
