/*
 * Checks that what players build and move in the world outlives the server. The tests start a
 * GameServer with WorldCommands added, call its command handlers directly through Send, and read
 * the state back with world.enter. Two servers are started one after the other on the same file to
 * show that the second knows what the first was told.
 */
using Keystone.Servers;
using Keystone.Testing;
using Tdw2.Entities.Data;

namespace Keystone.Tools.Tests;

public sealed class WorldCommandsTests : IDisposable
{
    private static readonly WorldFile World = new(10, [new(45, "Ashford", 25, "BLU"), new(47, "Hazelgate", 4, "RED")], [[45, 46, 47]]);

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void What_was_built_and_moved_is_told_again_by_a_server_that_starts_on_the_same_file()
    {
        var saved = _folder.PathOf("data/stand-in/world.json");
        var first = Start(saved);
        Send(first, "world.build", ("buildId", 7), ("tile", 12));
        Send(first, "world.move", ("tile", 30), ("from", 12));
        Send(first, "world.build", ("buildId", 7), ("tile", 0)); // off the map: not kept
        // The first server is gone before the second starts, so what the second knows can only
        // come from the file.
        first.Dispose();

        using var second = Start(saved);
        // Each entry is (buildId, tile, from). The build has no origin and shows 0 there; the move
        // has no building and shows 0 first. The build on tile 0 must be missing.
        Assert.Equal([(7, 12, 0), (0, 30, 12)], Placings(second));
        Assert.False(File.Exists(saved + ".bak"));

        // Without a file the world lasts only as long as its server.
        using var unsaved = Start(null);
        Assert.Empty(Placings(unsaved));
    }

    [Fact]
    public void A_damaged_file_stops_the_server_with_its_name_and_is_left_as_it_was()
    {
        var saved = _folder.Write("world.json", "[{\"BuildId\": 7,");
        var error = Assert.Throws<InvalidDataException>(() => new WorldCommands(World, 0, saved));
        Assert.StartsWith($"{saved} does not hold what was built", error.Message, StringComparison.Ordinal);
        // The text is cut off in mid-object; it must survive unchanged, so that it can still be
        // repaired by hand.
        Assert.Equal("[{\"BuildId\": 7,", File.ReadAllText(saved));
    }

    private static GameServer Start(string? saved)
    {
        var server = new GameServer();
        new WorldCommands(World, 0, saved).AddTo(server);
        return server;
    }

    /// <summary>
    /// Calls the handler without a network. The first argument is null, so only commands that do
    /// not use it can be sent this way.
    /// </summary>
    private static ITDWObject? Send(GameServer server, string command, params (string Key, int Value)[] values)
    {
        var request = new TDWObject();
        foreach (var (key, value) in values)
            request.PutInt(key, value);
        return server.Commands[command](null!, request);
    }

    private static List<(int, int, int)> Placings(GameServer server)
    {
        var placings = Send(server, "world.enter")!.GetTDWArray("placings")!;
        return [.. Enumerable.Range(0, placings.Size()).Select(placings.GetTDWObject)
            .Select(item => (item!.GetInt("buildId"), item.GetInt("tile"), item.GetInt("from")))];
    }
}
