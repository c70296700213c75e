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
