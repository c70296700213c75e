/*
 * Tests how WorldEdenAreaManager finds routes between areas that are joined by passes. Load opens
 * a world with a map of four strips and the Lua tables of passes and owners, and both tests wait
 * until area 1 is known before they go on. A route is a string of tile indexes, each x + y x 1000
 * + 1, so 10100 is column 99 of row 10. An empty string stands for no route.
 */
namespace Keystone.Tests;

public sealed class EdenRouteTests : OpenWorldTest
{
    // Areas 1 to 4 lie side by side. 3 is entered through the pass of city 70, and 4 not at all.
    private const string Passes = """
        passes = {
            {id = 1, type = 1, in_area = 1, out_area = 99, in_area_point = "5", out_area_point = "6"},
            {id = 2, type = 1, in_area = 1, out_area = 2, in_area_point = "80100", out_area_point = "80101"},
            {id = 3, type = 1, in_area = 2, out_area = 1, in_area_point = "10101|20101", out_area_point = "10100|20100"},
            {id = 4, type = 2, cityId = 70, in_area = 2, out_area = 3, in_area_point = "30200", out_area_point = "30201"},
        }
        owners = {{cityId = 70, allianceId = "theirs"}, {cityId = 70, allianceId = "ours"}}
        function Host.GetEdenPassTemplate() return passes end
        function Host.GetAlliancePassList() note("owners") return owners end
        function LuaEntry.Player:GetAllianceUid() return "ours" end

        """;

    [Fact]
    public void Routes_take_the_nearest_open_pass_and_cross_it_nearest_to_where_they_go_on()
    {
        var eden = Load();
        Await(() => eden.GetEdenAreaInfo(1) != null);

        Assert.Equal("50;60", eden.FindingPath(50, 60));
        Assert.Equal("50;10100;10101;150", eden.FindingPath(50, 150));
        // The start picks the pass and the goal picks the crossing: from row 0 the pass at rows 10
        // and 20 is nearer than the one at row 80, and of its two crossings row 20 is nearer to
        // row 90.
        Assert.Equal("50;20100;20101;90150", eden.FindingPath(50, 90150));
        Assert.Equal("90050;80100;80101;150", eden.FindingPath(90050, 150));
        // City 70 has two owner rows and the first, theirs, keeps area 3 shut. Removing it has to
        // be followed by the event before the route is asked for again.
        Assert.Equal("", eden.FindingPath(50, 250));

        RunLua("table.remove(owners, 1)");
        GameEntry.Event.Fire(EventId.WorldPassOwnerInfoChanged);
        Assert.Equal("50;20100;20101;30200;30201;250", eden.FindingPath(50, 250));
        Assert.Equal("", eden.FindingPath(50, 350));

        Assert.Equal("", eden.FindingPath(900, 50));
        Logged.Expect("find path err : start eden area not exist :0");
    }

    [Theory]
    [InlineData("passes[2].type = 0", "pass type is DEFAULT 2")]
    [InlineData("passes[2].out_area = 1", "area id is same as outerArea 2")]
    [InlineData("passes[2].in_area_point = '1|2'", "pass point list is err :  2")]
    public void A_wrong_pass_stops_the_loading_at_its_row(string change, string error)
    {
        var eden = Load(change);
        Await(() => eden.GetEdenAreaInfo(1) != null);

        Logged.Expect(error);
        // The link to 99 comes from the row before the wrong one. The empty notes show that the
        // owners were not asked for after the error.
        Assert.Equal([99], eden.GetEdenAreaInfo(1)!.GetOuterPointMap().Keys);
        Assert.Empty(TakeNotes());
    }

    private WorldEdenAreaManager Load(string change = "")
    {
        AddContent("Assets/Main/Scenes/SeasonEdenZone/S5/area.bytes", MapFile.Strips(4, longRuns: true));
        OpenWorld(Passes + change);
        (GameEntry.GlobalData.serverType, GameEntry.GlobalData.curSeasonPlayType) = (9, 2);
        var eden = new WorldEdenAreaManager(World);
        eden.Init();
        // Until the passes are loaded, a route is the bare line from start to goal, even into an
        // area that is shut later.
        Assert.Equal("50;250", eden.FindingPath(50, 250));
        return eden;
    }
}
