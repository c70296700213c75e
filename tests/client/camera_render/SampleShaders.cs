/*
 * Reads a shader from the output folder and pastes its local includes into the text, recursively.
 */
using System.Text.RegularExpressions;
using Kiln;

namespace Keystone.Tests;

/// <summary>Makes materials from the sample's shaders, without packing them.</summary>
internal static partial class SampleShaders
{
    public static Material Material(string name) =>
        new(Shader.Create(Read(Path.Join(AppContext.BaseDirectory, "shaders", name + ".shader"))));

    private static string Read(string file) =>
        LocalInclude().Replace(File.ReadAllText(file), include => Read(Path.Join(Path.GetDirectoryName(file), include.Groups[1].Value)));

    /// <summary>
    /// Includes under kiln/ do not match and stay in the text for Shader.Create.
    /// </summary>
    [GeneratedRegex("#include \"(?!kiln/)(.*)\"")]
    private static partial Regex LocalInclude();
}
