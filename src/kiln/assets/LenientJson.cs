using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kiln;

/// <summary>
/// How the JSON that people write by hand is read, in every program: settings files, asset settings, templates. Comments and
/// trailing commas are allowed and names match in any case; a name that the type has no member for is an error.
/// </summary>
public static class LenientJson
{
    /// <summary>For a file read as a document. Templates nest deeper than the reader's default allows.</summary>
    public static JsonDocumentOptions Document { get; } = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    /// <summary>For a file read into a type. A reader that needs more copies these: <c>new(LenientJson.Settings) { ... }</c>.</summary>
    public static JsonSerializerOptions Settings { get; } = MakeSettings();

    private static JsonSerializerOptions MakeSettings()
    {
        var settings = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        settings.MakeReadOnly();
        return settings;
    }
}
