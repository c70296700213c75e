/*
 * Checks grid path finding and patrol movement. Grid turns a text map into a FIGridManager, whose
 * paths come back as cell numbers counted row by row, or as world positions written into a Lua
 * table. The patrol test moves an ObjectPatrol frame by frame and records which points it comes
 * close to.
 */
using Kiln;
using Tarn;

namespace Keystone.Tests;

public sealed class PveSceneTests : ClientTest
{
    /// <summary>
    /// Cells are numbered along the rows, so in a map 4 wide cell 5 is column 1 of row 1. In the
    /// third case the step from 4 to 9 passes the corner of blocked cell 5, and the path ends on
    /// blocked cell 11. A full wall, or a start equal to the end, gives null.
    /// </summary>
    [Theory]
    [InlineData("..../..../....", 0, 10, "0 5 10")]
    [InlineData(".#../#.../....", 0, 5, "0 5")]
    [InlineData(".#../.#../...#", 0, 11, "0 4 9 10 11")]
    [InlineData(".#../.#../.#..", 0, 3, null)]
    [InlineData("..../..../....", 5, 5, null)]
    public void Paths_cut_corners_and_may_end_on_a_blocked_cell(string rows, int from, int to, string? expected)
    {
        var path = Grid(rows).FindPath(from, to);
        Assert.Equal(expected, path is null ? null : string.Join(' ', path));
    }

    [Fact]
    public void A_search_gives_up_after_501_expansions()
    {
        var grid = Grid(new string('.', 600));
        // In a strip one cell high, reaching cell 500 takes 501 cells, the longest search allowed;
        // one cell further gives up and logs it.
        Assert.Equal(501, grid.FindPath(0, 500)!.Count);
        Assert.Null(grid.FindPath(0, 501));
        Assert.Equal(1, CountLogged("PathGrid Find Too Long! terminate!"));
    }

    [Fact]
    public void Scripts_get_exact_ends_and_a_start_off_the_map_opens_no_cell()
    {
        StartScriptGame();
        var grid = Grid("#.../#..#/#...");
        var (start, end) = (new Vector3(1.2f, 0, 0.3f) * TileCoord.TileSize, new Vector3(3.1f, 0, 1.9f) * TileCoord.TileSize);
        var table = Evaluate<LuaTable>("{}")!;

        grid.FindPathForLua(start, end, table);
        Assert.Equal((3, start, end), (table.Length, table.Get<int, Vector3>(1), table.Get<int, Vector3>(3)));

        // Column 4 is just off a map 4 wide. Turned into a cell number unchecked, 0 * 4 + 4 is
        // blocked cell (0, 1), which must stay blocked, as must the end cell (3, 1).
        grid.FindPathForLua(new Vector3(4.5f, 0, 0.5f) * TileCoord.TileSize, end, table);
        Assert.Equal((false, false), (grid.IsValidNode(3, 1), grid.IsValidNode(0, 1)));
    }

    /// <summary>
    /// Mode 0 goes round, mode 1 turns back at the ends, and mode 2 stops at the last point. Going
    /// backwards, mode 2 is at its end already, so it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3, "0 1 2 0 1")]
    [InlineData(0, false, 3, "0 2 1 0 2")]
    [InlineData(1, true, 3, "0 1 2 1 0")]
    [InlineData(2, true, 3, "0 1 2")]
    [InlineData(2, false, 3, "0")]
    [InlineData(1, true, 1, "0")]
    public void A_patrol_visits_its_points_in_its_modes_order(int mode, bool forwards, int points, string visits)
    {
        var patrol = Add<ObjectPatrol>();
        (patrol.move_method, patrol.set, patrol.isRun, patrol.speed, patrol.point_distance) = (mode, forwards, true, 10, 0.1f);
        // The points (0, 0), (2, 1) and (4, 4) bend, so the straight way from the last to the
        // first does not pass close enough to the middle one to count as a visit.
        patrol.line_array = [.. Enumerable.Range(0, points).Select(i => new Vector3(i * 2, 0, i * i))];
        var reached = new List<int>();
        // Patrols that stop do not reach five visits, so the frame limit ends their loop.
        for (var frame = 0; frame < 200 && reached.Count < 5; frame++)
        {
            var at = Array.FindIndex(patrol.line_array, point => (point - patrol.Transform.Position).SqrMagnitude <= 0.1f);
            if (at >= 0 && at != reached.LastOrDefault(-1))
                reached.Add(at);

            Step();
        }

        Assert.Equal(visits, string.Join(' ', reached));
    }

    /// <summary>
    /// Takes the width from the first row, so the rows must be equally long. '#' becomes 1, a
    /// blocked cell.
    /// </summary>
    private static FIGridManager Grid(string rows) => new(new WorldSceneDesc.GridDesc
    {
        width = rows.Split('/')[0].Length,
        height = rows.Split('/').Length,
        scale = 1,
        grids = [.. rows.Replace("/", "").Select(cell => (byte)(cell == '#' ? 1 : 0))],
    });
}
