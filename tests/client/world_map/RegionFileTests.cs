/*
 * Tests the two readers of region files, WorldZoneMapData with 16-bit run lengths and
 * WorldAreaMapData with 32-bit ones, on files that MapFile writes. Whole files must give their
 * records and cells. Damaged or cut files must end in InvalidDataException without allocating more
 * than 1 MiB, whatever count they claim.
 */
namespace Keystone.Tests;

public sealed class RegionFileTests
{
    [Fact]
    public void Both_variants_give_their_records_and_cells()
    {
        var zones = Load(MapFile.Strips(2));
        var areas = new WorldAreaMapData();
        areas.Load(new BinaryReader(new MemoryStream(MapFile.Strips(2, longRuns: true))));

        var second = zones.GetZoneData(2)!;
        // The file stores the city counted from 0, as 53,153, and CityPos counts from 1.
        Assert.Equal((53_154, 100, 100, true), (second.CityPos, (int)second.X, (int)second.W, second.IsNeighborZone(3)));
        // The neighbour was written as the short -1 and is read back unsigned, as 65535.
        Assert.Equal([7, 65535], [.. second.edgeIdList, .. second.edgeNeighbours]);
        // Covers both ends of each strip and the indexes just outside them; 100,000 is the last
        // cell of the grid, which belongs to no region.
        int[] points = [-1, 0, 1, 100, 101, 200, 201, 100_000];
        int?[] expected = [null, null, 1, 1, 2, 2, null, null];
        Assert.Equal(expected, points.Select(point => (int?)zones.GetZoneByPosId(point)?.ZoneId));
        Assert.Equal(expected, points.Select(point => areas.GetAreaByPosId(point)?.GetAreaId()));
    }

    /// <summary>
    /// The header takes 16 bytes and each record 48, so the second record starts at 64, the cell
    /// count at 112 and the first run at 120. Writing 1 at 64 repeats the first record's id, and a
    /// run that starts at 99,950 with a length of 100 passes the end of the 100,000 cells.
    /// </summary>
    [Theory]
    [InlineData(34, int.MaxValue)] // neighbours
    [InlineData(34, -1)]
    [InlineData(52, int.MaxValue)] // sides
    [InlineData(58, 1 << 30)] // the sides' neighbours
    [InlineData(64, 1)] // the second record's id
    [InlineData(112, (1 << 26) + 1)] // cells
    [InlineData(112, -1)]
    [InlineData(120, 99_950)] // the first run's start
    [InlineData(120, int.MaxValue)]
    [InlineData(120, -1)]
    public void A_corrupted_file_is_malformed_before_it_can_use_much_memory(int offset, int value)
    {
        var bytes = MapFile.Strips(2);
        BitConverter.TryWriteBytes(bytes.AsSpan(offset), value);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => Load(bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_cut_anywhere_is_malformed_and_keeps_what_came_before(bool isAreaMap)
    {
        var bytes = MapFile.Strips(2, longRuns: isAreaMap);
        // The length stays below the full size, so every file tried lacks at least one byte.
        for (var length = 0; length < bytes.Length; length += 3)
        {
            var reader = new BinaryReader(new MemoryStream(bytes[..length]));
            var before = GC.GetAllocatedBytesForCurrentThread();
            var failure = Record.Exception(() =>
            {
                if (isAreaMap)
                    new WorldAreaMapData().Load(reader);
                else
                    new WorldZoneMapData().Load(reader);
            });

            Assert.IsType<InvalidDataException>(failure);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }

        // Cut in the second record's sides: the first record stays.
        var zones = new WorldZoneMapData();
        // The second record's side count takes bytes 100 to 103, so this cut leaves three of its
        // four. The variants differ only in the runs, which come later, so either file serves
        // here.
        Assert.Throws<InvalidDataException>(() => zones.Load(new BinaryReader(new MemoryStream(bytes[..103]))));
        Assert.Equal([1], zones.zones.Keys);
    }

    private static WorldZoneMapData Load(byte[] bytes)
    {
        var map = new WorldZoneMapData();
        map.Load(new BinaryReader(new MemoryStream(bytes)));
        return map;
    }
}
