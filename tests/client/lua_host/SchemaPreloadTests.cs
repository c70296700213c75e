/*
 * Loads compiled protobuf schemas through the client's preloader and checks its counts, its report
 * to the server and the state it leaves. Each case writes the asset files, lists their paths in
 * PBController.ProtoConfig from Lua, starts two rounds at once and steps frames until the loader
 * is done.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;

namespace Keystone.Tests;

public sealed class SchemaPreloadTests : ClientTest
{
    /// <summary>
    /// The expected text holds success, files loaded and files requested. Junk lowers the loaded
    /// count but not the success, a missing file clears the success, and an empty name ends the
    /// list, so 'time', '', 'span' requests one file.
    /// </summary>
    [Theory]
    [InlineData("'time', 'span'", "true 2 2", "")]
    [InlineData("'time', 'junk', 'span'", "true 2 3", "")]
    [InlineData("'missing', 'time'", "false 1 2", "LoadTable error Assets/Main/Proto/missing.bytes")]
    [InlineData("'missing'", "false 0 1", "LoadTable error Assets/Main/Proto/missing.bytes")]
    [InlineData("'time', '', 'span'", "true 1 1", "")]
    [InlineData("", "true 0 0", "")]
    public void Every_round_ends_and_tells_how_it_went(string names, string expected, string reported)
    {
        AddContent("Assets/Main/Proto/time.bytes", Compile(Timestamp.Descriptor));
        AddContent("Assets/Main/Proto/span.bytes", Compile(Duration.Descriptor));
        AddContent("Assets/Main/Proto/junk.bytes", "junk");
        StartScriptGame($$"""
            HostsideCallLuaInterface.SendErrorMessageToServer = note
            PBController, loader = {ProtoConfig = {} }, CS.GameEntry.pb
            for i, name in ipairs{ {{names}} } do
                PBController.ProtoConfig[i] = name == "" and name or "Assets/Main/Proto/" .. name .. ".bytes"
            end
            """);

        // The first round is abandoned, and must not count.
        RunLua("loader:Reload() loader:Reload()");
        StepUntil(() => GameEntry.pb.IsInitDone);
        // Extra frames let late results of the abandoned round arrive before the counts are read.
        Step(3);

        Assert.Equal(expected, ShowLua("loader.IsInitSuccess, loader.loadSuccessCount, loader.preloadCount"));
        Assert.StartsWith(reported, TakeNotes().LastOrDefault(""));
        // Decoding a Timestamp works just when its schema reached the pb module.
        Assert.Equal(names.Contains("time"), Evaluate<bool>("pcall(require('pb').decode, 'google.protobuf.Timestamp', '')"));
        // A finished round must hold no reference to its files.
        Assert.DoesNotContain(Cairnhold.Asset.Cache.Values, asset => asset.pathOrURL.Contains("Proto") && asset.referenceCount > 0);
        // Both rounds fetch every file; a round over a missing file alone is done, and reports, before the next starts.
        const string Missing = "FileNotFoundException Assets/Main/Proto/missing.bytes";
        Logged.Expect(names switch
        {
            "'missing'" => [(2, Missing), (2, reported)],
            "'missing', 'time'" => [(2, Missing), (1, reported)],
            "'time', 'junk', 'span'" => [(1, "pb: the schema was refused")],
            _ => [],
        });
    }

    /// <summary>
    /// Wraps the whole .proto file that declares the message in a descriptor set, the form in which
    /// protoc writes compiled schemas.
    /// </summary>
    private static byte[] Compile(MessageDescriptor message) => new FileDescriptorSet { File = { message.File.ToProto() } }.ToByteArray();
}
