/*
 * Deserializes the JSON settings into the ClientConfig that Program installs before it creates the
 * game. Bad syntax, bad values and read errors leave as UsageException, which Program prints.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keystone.Desktop;

/// <summary>Reads the settings file.</summary>
internal static class ConfigFile
{
    /// <summary>
    /// An unknown name or a null for a non-nullable member raises JsonException, so a misspelt
    /// setting is reported, not ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Syntax = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>A relative content folder in the file is taken from where the file is.</summary>
    public static ClientConfig Read(string path)
    {
        try
        {
            var config = JsonSerializer.Deserialize<ClientConfig>(File.ReadAllText(path), Syntax) ?? throw new JsonException();
            if (config.FindUntrustedAddress() is { } untrusted)
                throw new UsageException($"{path}: {untrusted}");

            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            // Empty stays empty, which DesktopGame takes as the content folder beside the program;
            // an absolute path ignores the settings file's folder.
            return config.BuiltInContent == "" ? config : config with { BuiltInContent = Path.GetFullPath(config.BuiltInContent, folder) };
        }
        catch (JsonException exception)
        {
            // Cuts the leading "$.", so "$.PackageName" is shown as "PackageName"; LineNumber
            // counts from 0, hence the 1 added below.
            var place = exception.Path is { Length: > 2 } setting ? $" (at {setting[2..]})" : "";
            throw new UsageException($"{path}, line {(exception.LineNumber ?? 0) + 1}: not a valid setting{place}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"The settings cannot be read: {exception.Message}");
        }
    }
}
