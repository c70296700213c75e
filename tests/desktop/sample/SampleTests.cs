using System.Globalization;
using System.Text.RegularExpressions;
using Keystone.Servers;
using Kiln;

namespace Keystone.Desktop.Tests;

public sealed class SampleTests(PackedSample sample) : IClassFixture<PackedSample>, IDisposable
{
    private static readonly List<string> BarNames = Regex
        .Matches(File.ReadAllText($"{PackedSample.Sources}/Assets/Main/LuaTxt/Registry.lua"), "name = \"(\\w+)\", title")
        .Select(entry => entry.Groups[1].Value).ToList();

    private readonly StandInServers _servers = sample.Serve();

    public void Dispose() => _servers.Dispose();

    [Fact]
    public void The_mouse_selects_tiles_and_zooms_and_drags_the_world()
    {
        using var game = Start();
        game.WaitFor("^Ready to play");
        Assert.Contains(_servers.Content.Requests, file => file.StartsWith("main_art_world", StringComparison.Ordinal));

        var home = Select(game, 640, 360);
        Assert.InRange(Hex.TileDistance(home, new(500, 500)), 0, 3);

        var reach = Select(game, 1000, 360).x - home.x;
        game.Mouse("mousemove 640 360 click --repeat 6 --delay 60 4");
        Assert.InRange(Select(game, 1000, 360).x - home.x, 1, reach - 1);

        var sweep = string.Join(' ', Enumerable.Repeat("mousemove_relative -- -60 0 sleep 0.06", 10));
        game.Mouse($"mousemove 1000 400 mousedown 1 {sweep} mouseup 1");

        game.WaitFor("^Dragged the map");
        Assert.True(Select(game, 640, 360).x > home.x + 1);

        game.Click(130, 150);
        game.WaitFor("^Gliding to Aldric");
        game.Quit();
    }

    [Fact]
    public void The_ground_stays_under_a_drag_and_takes_a_click_from_far_above()
    {
        using var game = Start();
        game.WaitFor("^Ready to play");
        var held = Select(game, 1000, 400);

        // Five steps after the first come to 400 pixels, which even one slow frame takes for a drag, not for another finger.
        game.Sweep(1000, 400, "-80 0", holdSeconds: 3, begun: "^Dragging the map$");
        Assert.InRange(Hex.TileDistance(held, Select(game, 520, 400)), 0, 1);

        game.Mouse("mousemove 640 360 click --repeat 30 --delay 60 5 sleep 3 click 1");
        game.WaitFor("^Touched ");
        game.Quit();
    }

    [Fact]
    public void A_drag_on_the_list_scrolls_it_and_leaves_the_camera_still()
    {
        using var game = Start();
        game.WaitFor("^Ready to play");
        var tile = Select(game, 820, 440);

        game.Sweep(130, 340, "0 -35", begun: "^Dragging the marches$");

        Assert.Equal(tile, Select(game, 820, 440));

        // The list coasts on and comes to rest wherever the frames' timing leaves it, and a point of the list lies in the gap
        // between two rows about one time in thirteen. The first click stops the list; of two points half a row apart, one is on a row.
        game.Mouse("mousemove 130 150 click 1 sleep 1 click 1 mousemove 130 176 click 1");
        Assert.NotEqual("Aldric", game.WaitFor(@"^Gliding to (\w+)").Groups[1].Value);
        game.Quit();
    }

    [Fact]
    public void Keys_type_into_the_chat_and_escape_closes_the_windows_from_the_top()
    {
        using var game = Start();
        game.WaitFor("^Ready to play");
        PressBar(game, "chat");
        game.WaitFor("^Chat is online$");

        game.Mouse("mousemove 590 535 click 1 sleep 0.5 key H i x BackSpace exclam Return");
        game.WaitFor("^Chat: You: Hi!$");

        // Escape closes the window on top, and then the one below it.
        PressBar(game, "texts");
        game.Mouse("key Escape");
        game.WaitFor("^Closed texts");
        game.Mouse("key Escape");
        game.WaitFor("^Closed chat");
        game.Quit();
    }

    [Fact]
    public void The_chat_log_scrolls_back_by_the_wheel_and_by_a_drag_and_the_map_stays()
    {
        using var game = Start();
        game.WaitFor("^Ready to play");
        var tile = Select(game, 1000, 440);
        PressBar(game, "chat");
        game.WaitFor("^Chat is online$");

        // Fourteen lines and the greeting are more than the log's nine rows. Each line is another letter, since the terminal folds a
        // line repeated in a row into one.
        game.Mouse("mousemove 590 535 click 1 sleep 0.5");
        for (var letter = 'a'; letter < 'a' + 14; letter++)
        {
            game.Mouse($"key {letter} Return");
            game.WaitFor($"^Chat: You: {letter}$");
        }

        game.Mouse("mousemove 640 300 click --repeat 20 --delay 50 4");
        game.WaitFor("^The chat log shows its first line$");
        game.Mouse("mousemove 640 300 click --repeat 20 --delay 50 5");
        game.Sweep(640, 200, "0 40", begun: "^Dragging the chat log$");
        game.WaitFor("^The chat log shows its first line$");

        game.Mouse("key Escape");
        game.WaitFor("^Closed chat");
        Assert.Equal(tile, Select(game, 1000, 440));
        game.Quit();
    }

    [Fact]
    public void A_tower_is_placed_stands_again_after_the_city_and_the_world_is_left_from_far_above()
    {
        using var game = Start();
        var index = StartPlacingATower(game);
        game.Click(1024, 614);
        game.WaitFor("^Closed UIPlaceBuildWorld");
        game.WaitFor($"^Building a tower on tile {index}$");

        // The server keeps what was built, and the world shows it again.
        PressBar(game, "city");
        PressBar(game, "world", before: $"^Put back a tower on tile {index}$");

        game.Mouse("mousemove 640 360 click --repeat 30 --delay 60 5");
        game.Quit();
    }

    [Fact]
    public void A_tower_being_placed_stays_on_its_tile_with_its_window_across_a_language_change()
    {
        using var game = Start();
        var index = StartPlacingATower(game);

        PressBar(game, "world", BarNames.Count, before: "^Closed UIPlaceBuildWorld");
        game.WaitFor("^Opened UIPlaceBuildWorld");
        game.WaitFor($"^Carried the preview to tile {index}$");
        game.Click(1024, 614);
        game.WaitFor($"^Building a tower on tile {index}$");
        game.Quit();
    }

    [Fact]
    public void The_lists_pagers_and_buttons_answer_the_mouse()
    {
        using var game = Start("widgets");
        game.WaitFor("^Ready to play");
        game.Sweep(1000, 200, "0 40");
        game.WaitFor("^Dragging records .* to 2000");

        game.Click(555, 35);
        game.WaitFor("^Showing the pagers page");
        game.Sweep(500, 200, "-40 0");
        game.WaitFor("^Turned to page 2");
        game.Click(350, 609);
        game.WaitFor("^The carousel rests on page 3");
        game.Sweep(1100, 300, "-40 0");

        game.Click(725, 35);
        game.WaitFor("^Showing the effects page");
        game.Mouse("mousemove 1130 170 mousedown 1");
        game.WaitFor("^Held the button");
        game.Mouse("mouseup 1 sleep 0.3");
        game.Click(940, 362);
        game.WaitFor("^Collected coin 5");

        game.Click(895, 35);
        game.WaitFor("^Showing the motion page");
        game.Click(1031, 209);
        game.WaitFor("^Jumped coin 1");
        game.Click(957, 384);
        game.WaitFor("^The guide runs guide 7");
        game.Quit();
    }

    [Fact]
    public void Home_takes_the_camera_down_as_its_focus_template_has_it_and_the_wheel_takes_it_up()
    {
        using var game = Start();
        game.WaitFor("^Ready to play");
        var home = Select(game, 640, 360);

        game.Click(1176, 212);
        game.WaitFor("^Focused on Home$");
        Assert.InRange(Hex.TileDistance(home, Select(game, 640, 360)), 0, 3);

        // Lower and flatter, the same step to the side spans fewer tiles than from the height that the world starts at.
        var reach = Select(game, 1000, 360).x - home.x;
        game.Mouse("mousemove 640 360 click 5 sleep 1.5");
        Assert.True(Select(game, 1000, 360).x - home.x > reach);
        game.Quit();
    }

    [Fact]
    public void The_city_walker_greets_and_puts_the_crows_to_flight()
    {
        using var game = Start("city");
        game.WaitFor("^Ready to play");
        game.WaitFor("^The walker calls out greeting$");
        game.WaitFor("^The walker puts the crows to flight$");
        game.Quit();
    }

    [Fact]
    public void The_clearings_hero_stops_at_the_tents_door_and_a_guard_that_sees_him_sends_him_back()
    {
        using var game = Start("pve");
        game.WaitFor("^The hero stops at 36.0, 29.0$");

        // East of the boulders, out of every guard's sight, and from there up to the tent, whose click takes him to its door.
        game.Click(800, 300);
        game.WaitFor("^The hero stops at ");
        game.Click(783, 128);
        game.WaitFor("^The hero stops at 41.4, 49.4$");
        game.WaitFor("^The hero reached the tent$");
        game.WaitFor("^Telling the player: You reached the tent unseen!$");

        // On the round guard's beat, where it comes by before long if no other guard sees him on the way.
        game.Click(840, 500);
        game.WaitFor(@"^Guard \d sees the hero$");
        game.WaitFor("^Telling the player: A guard saw you! Back to the start.$");
        game.WaitFor("^The hero starts again$");
        game.Quit();
    }

    [Fact]
    public void The_guide_starts_the_first_tower_beside_home_and_the_store_sells_for_nothing()
    {
        using var game = Start();
        game.WaitFor("^Guide step 1$");
        game.Click(1176, 264);
        game.WaitFor("^Guide step 2$");

        PressBar(game, "store");
        game.Click(790, 348);
        game.WaitFor("^Asking whether to buy sample.banner$");
        // Escape takes back the question alone: the store under it still sells.
        game.Mouse("key Escape");
        game.WaitFor("^The back key answered a message$");
        game.Click(790, 348);
        game.WaitFor("^Asking whether to buy sample.banner$");
        game.Click(545, 410);
        game.WaitFor("^Bought sample.banner$");
        game.Quit();
    }

    [Fact]
    public void Escape_answers_a_message_before_it_closes_the_console_and_the_windows()
    {
        using var game = Start();
        game.WaitFor("^Ready to play");
        PressBar(game, "weather");
        PressBar(game, "store");
        game.Click(800, 482);
        game.WaitFor("^创建GFXConsole成功$");
        game.Click(790, 348);
        game.WaitFor("^Asking whether to buy sample.banner$");

        game.Mouse("key Escape");
        game.WaitFor("^The back key answered a message$");
        game.Mouse("key Escape sleep 0.5 key Escape");
        game.WaitFor("^Closed store$");
        game.Quit();
    }

    [Fact]
    public void A_missing_server_gives_a_message_and_a_retry()
    {
        _servers.Content.FaultFor = _ => ContentFault.ServerError;
        using var game = Start();
        game.WaitFor("^Asking: The content server cannot be reached");

        // Under the loading screen's emblem the message stands lower.
        _servers.Content.FaultFor = _ => ContentFault.None;
        Retry(570);

        _servers.Game.Sessions.Single().Kick();
        game.WaitFor("^Asking: The connection to the game server was lost");
        Retry(410);
        game.Quit("The update stopped: ");

        void Retry(int y)
        {
            game.Click(545, y);
            game.WaitFor("^Ready to play");
        }
    }

    [Fact]
    public void A_damaged_update_says_so_and_a_retry_fetches_it_again()
    {
        _servers.Content.FaultFor = name => name.StartsWith("gameres", StringComparison.Ordinal) ? ContentFault.None : ContentFault.Corrupt;
        using var game = Start();
        game.WaitFor("^Asking: The update arrived damaged");

        // Under the loading screen's emblem the message stands lower.
        _servers.Content.FaultFor = _ => ContentFault.None;
        game.Click(545, 570);
        game.WaitFor("^Ready to play");
        game.Quit(" 不符合期望 ", "The update stopped: ");
    }

    [Fact]
    public void New_scripts_reload_the_game_and_scripts_that_cannot_start_say_so_with_a_quit_button()
    {
        // The new version's scripts fail to load: the old ones, which fetched them, must not go on. The packer refuses a syntax error,
        // so the module fails as it runs.
        using var servers = sample.Serve(3, sources =>
        {
            var module = $"{sources}/Assets/Main/LuaTxt/Sky/WeatherWindow.lua";
            File.WriteAllText(module, "local missing\nmissing()\n" + File.ReadAllText(module));
        });
        using var game = new PlayedGame(servers.Configure(new ClientConfig { BuiltInContent = sample.BuiltIn }));
        game.WaitFor("^Reloading the game for its new version");
        game.WaitFor("^Telling the player: The game could not start\\.$");

        game.Click(640, 410);
        game.WaitFor("^Quitting");
        game.Ended("The game cannot start: ");
    }

    [Fact]
    public void Every_button_of_the_bar_opens_its_scene_or_window_without_an_error()
    {
        using var game = Start();
        game.WaitFor("^Ready to play");

        foreach (var name in BarNames)
            PressBar(game, name);

        // The last button changes the language, and opens the scene again in it.
        PressBar(game, "world");
        PressBar(game, "world", BarNames.Count);
        game.Quit();
    }

    /// <summary>Presses a button of the bar, and waits for the scene or window that it opens, and for what is logged before.</summary>
    private static void PressBar(PlayedGame game, string opens, int? button = null, string? before = null)
    {
        const int ButtonStep = 108;
        const int BarY = 683;
        int index = button ?? BarNames.IndexOf(opens);
        game.Click(640 + (2 * index - BarNames.Count) * ButtonStep / 2, BarY);
        if (before != null)
            game.WaitFor(before);
        game.WaitFor($"^Opened {opens}$");
    }

    /// <summary>Presses the button that places a tower, once the game is ready, and carries it to a tile; returns that tile's index.</summary>
    private static int StartPlacingATower(PlayedGame game)
    {
        game.WaitFor("^Ready to play");
        game.Click(1176, 264);
        game.WaitFor("^Opened UIPlaceBuildWorld");
        game.WaitFor("^Placing a tower");
        return TileCoordWorld.TilePosToIndex(Select(game, 820, 440));
    }

    // An army that happens to pass under the pointer takes the click, so it is clicked again once the army has gone on: it walks a
    // tile in 4 s, so a few tries 2 s apart see it leave the 28 pixels around it that take a click.
    private static Vector2Int Select(PlayedGame game, int x, int y)
    {
        for (var tries = 1; ; tries++)
        {
            game.Mouse($"{(tries > 1 ? "sleep 2 " : "")}mousemove {x} {y} click 1");
            var selected = game.WaitFor(@"^Selected (tile (\d+), (\d+)|the march of)").Groups;
            if (selected[2].Success)
                return new(int.Parse(selected[2].Value, CultureInfo.InvariantCulture), int.Parse(selected[3].Value, CultureInfo.InvariantCulture));
            if (tries == 6)
                throw new InvalidOperationException($"Marches kept taking the clicks at {x}, {y}.");
        }
    }

    private PlayedGame Start(string? scene = null) => new(_servers.Configure(new ClientConfig { BuiltInContent = sample.BuiltIn }), scene);
}
