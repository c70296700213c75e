/*
 * Generates config.db in a temporary folder and compares its building tiles and chase radii, row
 * by row, with the answers of MapEditorUtil. That class keeps its data folder in static state, so
 * the folder is set before the first lookup.
 */
using System.Globalization;
using Keystone.SampleArt;
using Keystone.Testing;
using MapEditor;
using Microsoft.Data.Sqlite;

namespace Keystone.Desktop.Tests;

/// <summary>The map tools read the sample's tables from the loose sources in sample/editor, which must agree with config.db.</summary>
public sealed class SampleEditorTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose()
    {
        MapEditorUtil.EndTarn();
        // Pooled connections keep their database files open after closing, which can stop a folder
        // from being deleted.
        SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    [Fact]
    public void The_map_tools_read_what_the_database_holds()
    {
        // This has to come first, as a read-only connection does not create a missing database.
        TableArt.Write(new ArtFolder(_folder.Root));
        MapEditorUtil.DataFolder = Path.Combine(PackedSample.Sources, "..", "editor");

        using var connection = new SqliteConnection($"Data Source={_folder.PathOf("BuiltIn/config.db")};Pooling=False;Mode=ReadOnly");
        connection.Open();
        var tiles = Rows(connection, "SELECT id, tiles FROM building WHERE tiles IS NOT NULL");
        var reaches = Rows(connection, "SELECT id, ChaseRadius FROM zel_pve_zombie");

        // Assert.All passes on an empty list, so empty tables must fail here.
        Assert.NotEmpty(tiles);
        Assert.NotEmpty(reaches);
        Assert.All(tiles, row => Assert.Equal(row.Value, MapEditorUtil.GetTileFromCfg(row.Id)));
        Assert.All(reaches, row => Assert.Equal(row.Value, MapEditorUtil.GetZombieChaseRange(row.Id)));
        // One above the highest id is surely absent, and must give 0.
        Assert.Equal(0, MapEditorUtil.GetZombieChaseRange(reaches.Max(row => row.Id) + 1));
    }

    private static List<(int Id, float Value)> Rows(SqliteConnection connection, string query)
    {
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<(int, float)>();
        // A column may come back as an integer or a real, and Convert takes both.
        while (reader.Read())
            rows.Add((reader.GetInt32(0), Convert.ToSingle(reader.GetValue(1), CultureInfo.InvariantCulture)));
        return rows;
    }
}
