using Microsoft.Data.Sqlite;

namespace Keystone.SampleArt;

/// <summary>
/// The configuration tables, as the seed database "config.db" that ships with the client. Each table is keyed by its first column,
/// and a table of single numbers has them in the columns of its one row.
/// </summary>
internal static class TableArt
{
    private const string Database = "BuiltIn/config.db";

    private static readonly string[] Statements =
    [
        """
        CREATE TABLE worldcity_color (id INTEGER PRIMARY KEY, baseColor TEXT, baseAlpha REAL, innerColor TEXT, innerInt REAL,
            outlineColor TEXT, groundColor TEXT, splash INTEGER, splashX INTEGER, splashY INTEGER, splashRot INTEGER, splashAlpha REAL)
        """,
        ColorSet(1, "6FA8FF", "2F66C4", 45),
        ColorSet(2, "FF8270", "C23A2A", -45),
        ColorSet(3, "C48CFF", "7A45BA", 45),

        """
        CREATE TABLE building (id INTEGER PRIMARY KEY, tiles INTEGER, scan INTEGER, build_type INTEGER, model TEXT, name TEXT,
            building_action TEXT)
        """,
        """
        INSERT INTO building VALUES (401000, 1, 1, 1, 'Mill', 'building.mill', NULL), (401001, NULL, NULL, NULL, NULL, NULL, '6;3'),
            (418000, 1, 1, 1, 'Tower', 'building.tower', NULL)
        """,

        "CREATE TABLE alliance_res_build (id INTEGER PRIMARY KEY, res_size INTEGER, level INTEGER, model TEXT, name TEXT)",
        "INSERT INTO alliance_res_build VALUES (1, 1, 4, 'Mine', 'building.mine')",

        "CREATE TABLE NPC_city_range (id INTEGER PRIMARY KEY, k2 INTEGER)",
        "INSERT INTO NPC_city_range VALUES (1, 24)",

        // The skins of the name plates.
        "CREATE TABLE decoration (id INTEGER PRIMARY KEY, image TEXT)",
        "INSERT INTO decoration VALUES (1, 'appellation_icon_gold')",

        // The guards of the PVE clearing, in the order in which it places them.
        "CREATE TABLE zel_pve_zombie (id INTEGER PRIMARY KEY, ChaseRadius REAL)",
        "INSERT INTO zel_pve_zombie VALUES (1, 4), (2, 7), (3, 8)",
    ];

    public static void Write(ArtFolder art)
    {
        var scratch = Path.GetTempFileName();
        try
        {
            // Without pooling the file is closed at the end of the block, and nothing but the tables is in it.
            using (var connection = new SqliteConnection($"Data Source={scratch};Pooling=False"))
            {
                connection.Open();
                using var transaction = connection.BeginTransaction();
                foreach (var statement in Statements)
                {
                    using var command = new SqliteCommand(statement, connection, transaction);
                    command.ExecuteNonQuery();
                }

                transaction.Commit();
            }

            art.WriteAtTop(Database, File.ReadAllBytes(scratch));
        }
        finally
        {
            File.Delete(scratch);
        }
    }

    private static string ColorSet(int id, string baseColor, string line, int splashRot) =>
        $"INSERT INTO worldcity_color VALUES ({id}, '{baseColor}', 0.5, '{line}', 0.9, '{line}', '{line}', 1, 20, 20, {splashRot}, 0.1)";
}
