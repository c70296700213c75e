/*
 * Checks the script reference, Markdown pages and Lua annotations alike, that
 * ScriptReference.Render draws from the binding. The rendering runs once into the static Files,
 * which maps a page's path to its text, and the tests only read it. They compare it with the
 * committed reference, look for expected fragments, and run the Lua files in a real LuaEnv.
 */
using System.Reflection;
using Keystone.Reference;
using Tarn;

namespace Keystone.Tests;

public sealed class ReferenceTests
{
    private static readonly SortedDictionary<string, string> Files = ScriptReference.Render();

    /// <summary>
    /// Read from metadata built into the test assembly, so it does not depend on the working
    /// directory. Single throws when the entry is absent or given twice.
    /// </summary>
    private static string Committed => typeof(ReferenceTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "ScriptReference").Value!;

    [Fact]
    public void The_committed_reference_is_what_the_binding_gives()
    {
        var differences = ScriptReference.Differences(Files, Committed);
        Assert.True(
            differences.Count == 0,
            "docs/reference differs from the binding; write it again with "
            + "dotnet artifacts/bin/Keystone.Reference/release/Keystone.Reference.dll. Files: " + string.Join(", ", differences));
    }

    [Fact]
    public void Overloads_are_listed_in_the_order_that_the_binding_tries_them()
    {
        // The manager's path form of five arguments, then the string-id extension, then the manager's form with parameters.
        var page = Files["global.md"];
        // Cuts the page from the heading of PlaySound onwards. Without that heading IndexOf gives
        // -1 and the range throws, so a wrong count of forms fails here too.
        var playSound = page[page.IndexOf("- `PlaySound`, 3 forms", StringComparison.Ordinal)..];
        // Skips the heading itself; the next three lines are the forms in the order listed.
        var forms = playSound.Split('\n').Skip(1).Take(3).ToList();
        Assert.Contains("`obj:PlaySound`(soundAssetName: string, soundGroupName: string, action?:", forms[0], StringComparison.Ordinal);
        Assert.Contains("(effectId: integer, soundGroupName: string, playSoundParams:", forms[1], StringComparison.Ordinal);
        Assert.Contains("string-id form, from KilnExtension_StringLookup", forms[1], StringComparison.Ordinal);
        Assert.Contains("(soundAssetName: string, soundGroupName: string, playSoundParams:", forms[2], StringComparison.Ordinal);

        var annotations = Files["lua/global.lua"];
        Assert.Contains(
            "---@overload fun(self: CS.SoundComponent, effectId: integer, soundGroupName: string, "
            + "playSoundParams: CS.SoundComponent.PlaySoundParams, userData: any",
            annotations,
            StringComparison.Ordinal);
    }

    [Fact]
    public void The_annotations_are_lua_that_builds_every_class_table_on_its_path()
    {
        using var lua = new LuaEnv();
        // False sorts before true, so CS.lua runs first and the root table exists before other
        // files add to it. OrderBy is stable, which leaves the rest in path order.
        var files = Files.Where(file => file.Key.EndsWith(".lua", StringComparison.Ordinal))
            .OrderBy(file => file.Key != "lua/CS.lua")
            .ToList();
        foreach (var (path, text) in files)
            lua.DoString(text, path);

        // The script returns three values, which DoString hands back together. "List<int>" is no
        // Lua identifier, so it needs brackets and quotes.
        Assert.Equal(
            [true, true, true],
            lua.DoString("""
                return type(CS.Kiln.UI.Button) == "table", type(CS.SoundComponent.PlaySoundParams) == "table",
                    type(CS.System.Collections.Generic["List<int>"].Add) == "function"
                """));
    }

    /// <summary>
    /// Each row gives a page and a fragment that it must contain, letter for letter; a path missing
    /// from Files throws instead.
    /// </summary>
    [Theory]
    [InlineData("Kiln.md", "`CS.Kiln.Vector3`(x: number, y: number, z: number)")]
    [InlineData("Kiln.md", "No constructor: calling the class table raises \"Kiln.Time does not have a constructor!\".")]
    [InlineData("global.md", "| `MainCityTiles` | integer | `80` |")]
    [InlineData("Kiln.Tweening.md", "| `OutBack` |")]
    [InlineData("global.md", "`obj:completed(\"+\" or \"-\", handler)`")]
    [InlineData("lua/Kiln.lua", "---@class CS.Kiln.Vector3: CS.System.ValueType")]
    [InlineData("lua/Kiln.lua", "---@operator add(CS.Kiln.Vector3): CS.Kiln.Vector3")]
    [InlineData("lua/System.Collections.Generic.lua", "CS.System.Collections.Generic[\"List<int>\"] = ")]
    public void Every_kind_of_member_is_described(string file, string text) =>
        Assert.Contains(text, Files[file], StringComparison.Ordinal);
}
