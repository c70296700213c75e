using System.Reflection;
using System.Text;
using System.Text.Json;
using Kiln;

namespace Keystone;

/// <summary>Reads the settings file.</summary>
internal static class ConfigFile
{
    private static readonly JsonSerializerOptions Syntax = new(LenientJson.Settings) { RespectNullableAnnotations = true };

    /// <summary>A relative content folder in the file is taken from where the file is.</summary>
    public static ClientConfig Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"The settings cannot be read: {exception.Message}");
        }

        var config = Parse(path, text);
        if (config.FindUntrustedAddress() is { } untrusted)
            throw new UsageException($"{path}: {untrusted}");

        if (config.ContentKey != "" && Cairnhold.ContentSignature.FindKeyProblem(config.ContentKey) is { } badKey)
            throw new UsageException($"{path}: {badKey}");

        // A development build takes its content from the debug address alone, and an empty one is no address at all.
        if (config is { DebugBuild: true, DebugContentUrl: "", ContentUrl: not "" })
            throw new UsageException($"{path}: DebugBuild takes its content from DebugContentUrl, which is missing.");

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        return config.BuiltInContent == "" ? config : config with { BuiltInContent = Path.GetFullPath(config.BuiltInContent, folder) };
    }

    // The text is first read as JSON alone, so that a broken file is told apart from a setting of the wrong kind.
    private static ClientConfig Parse(string path, string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, LenientJson.Document);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new UsageException($"{path}: the settings must be one JSON object, in braces.");
        }
        catch (JsonException exception)
        {
            var line = (exception.LineNumber ?? 0) + 1;
            var problem = IsCutShort(text, exception)
                ? "the file ends before the settings do"
                : "this is not valid JSON";
            throw new UsageException($"{path}, line {line}: {problem}.");
        }

        try
        {
            return JsonSerializer.Deserialize<ClientConfig>(text, Syntax)!;
        }
        catch (JsonException exception)
        {
            var name = exception.Path is { Length: > 2 } setting ? setting[2..] : "";
            var property = typeof(ClientConfig).GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
            var problem = property == null ? $"{name} is not a setting" : $"{name} needs {Kind(property.PropertyType)}";
            throw new UsageException($"{path}, line {(exception.LineNumber ?? 0) + 1}: {problem}.");
        }
    }

    // The reader stops where the text does when a brace, a bracket or a quote is left open.
    private static bool IsCutShort(string text, JsonException exception)
    {
        var lines = text.TrimEnd().Split('\n');
        return exception.LineNumber == lines.Length - 1 && exception.BytePositionInLine >= Encoding.UTF8.GetByteCount(lines[^1].TrimEnd());
    }

    private static string Kind(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) || type == typeof(long) => "a whole number",
        _ when type == typeof(string) => "a text in double quotes",
        _ => "a value of another kind",
    };
}
