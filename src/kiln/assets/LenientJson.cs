using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Kiln;

/// <summary>
/// How the JSON that people write by hand is read, in every program: settings files, asset settings, templates. Comments and
/// trailing commas are allowed and names match in any case; a name that the type has no member for is an error.
/// </summary>
public static partial class LenientJson
{
    /// <summary>For a file read as a document. Templates nest deeper than the reader's default allows.</summary>
#pragma warning disable RS0030 // These are the options that every other reader takes.
    public static JsonDocumentOptions Document { get; } = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };
#pragma warning restore RS0030

    /// <summary>For a file read into a type. A reader that needs more copies these: <c>new(LenientJson.Settings) { ... }</c>.</summary>
    public static JsonSerializerOptions Settings { get; } = MakeSettings();

    /// <summary>Reads a document. A mistake raises a <see cref="JsonException"/> whose message counts lines and columns from 1.</summary>
    public static JsonDocument Parse(ReadOnlyMemory<byte> json) => Readable(() => JsonDocument.Parse(json, Document));

    /// <inheritdoc cref="Parse(ReadOnlyMemory{byte})"/>
    public static JsonDocument Parse(string json) => Readable(() => JsonDocument.Parse(json, Document));

    /// <summary>
    /// Reads a value of a type with <paramref name="options"/>, <see cref="Settings"/> or a copy of them. A mistake raises a
    /// <see cref="JsonException"/> whose message counts lines and columns from 1.
    /// </summary>
    public static T? Deserialize<T>(ReadOnlySpan<byte> json, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options);
        }
        catch (JsonException exception)
        {
            throw Readable(exception);
        }
    }

    /// <inheritdoc cref="Deserialize{T}(ReadOnlySpan{byte}, JsonSerializerOptions)"/>
    public static T? Deserialize<T>(string json, JsonSerializerOptions options) =>
        Readable(() => JsonSerializer.Deserialize<T>(json, options));

    /// <summary>
    /// A mistake as a person reads it: "line 4, column 6: " and the reader's own words. The reader counts from 0 and writes its
    /// positions at the end; people and editors count from 1.
    /// </summary>
    public static string Describe(JsonException exception)
    {
        var match = Positions().Match(exception.Message);
        if (!match.Success)
            return exception.Message;

        var problem = exception.Message[..match.Index].TrimEnd();
        if (match.Groups["path"].Value is { Length: > 1 } path)
            problem = $"{problem.TrimEnd('.')} (at {path})";
        return exception.LineNumber is { } line
            ? $"line {line + 1}, column {exception.BytePositionInLine.GetValueOrDefault() + 1}: {problem}"
            : problem;
    }

    private static T Readable<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (JsonException exception)
        {
            throw Readable(exception);
        }
    }

    private static JsonException Readable(JsonException exception) =>
        new(Describe(exception), exception.Path, exception.LineNumber, exception.BytePositionInLine, exception);

    [GeneratedRegex(@"\s*(Path: (?<path>\S*) \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.\s*$")]
    private static partial Regex Positions();

    private static JsonSerializerOptions MakeSettings()
    {
#pragma warning disable RS0030 // These are the settings that every other reader copies.
        var settings = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
#pragma warning restore RS0030
        settings.MakeReadOnly();
        return settings;
    }
}
