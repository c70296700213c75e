/*
 * These tests drive the day and night cycle and the scene's light settings, and mostly check the
 * shader globals, render settings and sun that result. The constructor spawns one sky object from
 * a template with timeline, lighting, sun and moon; a test then sets an hour or a level, steps
 * some frames and reads what has been published. Further tests spawn setting components of their
 * own beside that sky, and one steers the weather from Lua. The globals and render settings are
 * shared by all these components, so the order in which they are enabled and disabled matters.
 */
using Keystone.Testing;
using Kiln;
using nimbra;

namespace Keystone.Tests;

public sealed class SkyTests : ClientTest
{
    /// <summary>
    /// The light's gradient runs from black to red over the day, so the sun's red is the share of
    /// the day that has passed. Level 1 differs by its fog height, and level 2 has neither passing
    /// time nor sun.
    /// </summary>
    private const string Template = """
        { "components": [
            { "$type": "NimbraTimeline" }, { "$type": "NimbraPro" },
            { "$type": "NimbraLighting",
                "lightGradientColor": { "colorKeys": [{ "color": "#000", "time": 0 }, { "color": "#f00", "time": 1 }] },
              "renderConfig": { "$type": "GlobalRenderingSetting", "infoList": [
                { "LevelID": 1, "fog": { "_FogHeight": 8 } }, { "LevelID": 2, "fog": { "_IsTimePass": false, "_UseSun": false } }] } }],
          "children": [
            { "name": "Sun", "components": [{ "$type": "Kiln.Light" }, { "$type": "NimbraSun" }] },
            { "name": "Moon", "components": [{ "$type": "NimbraMoon" }] }, { "name": "ActorFlow" }] }
        """;

    private readonly NimbraTimeline _timeline;
    private readonly NimbraLighting _lighting;
    private readonly Light _sun;

    public SkyTests()
    {
        var sky = Spawn(Template);
        sky.Name = "NimbraPro";
        (_timeline, _lighting) = (sky.GetComponent<NimbraTimeline>()!, sky.GetComponent<NimbraLighting>()!);
        _sun = sky.GetComponentInChildren<Light>()!;
        Add<Camera>();
    }

    [Fact]
    public void The_clock_runs_at_each_periods_speed_and_announces_only_its_first_hour()
    {
        var periods = new List<int>();
        _timeline.OnTimeIntervalChange += periods.Add;
        _timeline.SetDayOfSecond("1;2;3;5", "1;2;1;10");
        // An hour set by hand stands still: a second later it is still 13, and only Reset lets the
        // clock run again.
        _timeline.SetTime(13);
        StepSeconds(1);
        Assert.Equal(13, _timeline.Timeline);

        _timeline.Reset();
        StepSeconds(7);
        Near.Equal(18, _timeline.Timeline, 0.05f);
        // Eight more seconds carry the clock from 18 past midnight, so it reads 1 and not 25.
        StepSeconds(8);
        Near.Equal(1, _timeline.Timeline, 0.08f);
        // Many frames pass within each period, yet each of the two is reported once.
        Assert.Equal([2, 3], periods);
        Assert.Throws<ArgumentException>(() => _timeline.SetDayOfSecond("0;1", "5"));
    }

    [Fact]
    public void The_cycle_turns_the_calendar_at_midnight()
    {
        (_timeline.Year, _timeline.Month, _timeline.Day, _timeline.Timeline) = (2020, 12, 31, 23.9f);
        (_timeline.PlayAtRuntime, _timeline.PlaySpeed, _timeline.SteppedInterval) = (true, 1, 0);
        // Starting at 23.9, half a second is enough to cross midnight. The last day of December
        // makes day, month and year roll over together.
        StepSeconds(0.5);
        Assert.Equal((2021, 1, 1), (_timeline.Year, _timeline.Month, _timeline.Day));
    }

    /// <summary>
    /// For the lighting, night is over at 6, while the timeline still calls 7 night and ends it by
    /// 7.5. In the evening, at 19, the two agree.
    /// </summary>
    [Theory]
    [InlineData(5.9f, true, true)]
    [InlineData(6f, false, true)]
    [InlineData(7f, false, true)]
    [InlineData(7.5f, false, false)]
    [InlineData(19f, true, true)]
    public void Night_ends_earlier_for_the_lighting(float hour, bool forLighting, bool forTimeline)
    {
        _timeline.SetTime(hour);
        Assert.Equal((forLighting, forTimeline), (_lighting.isNight(), _timeline.IsNight()));
    }

    [Theory]
    [InlineData(12, 1f, 1f, 0f, 0f)]
    [InlineData(18, 0.5f, 0f, 0.4823f, 0f)]
    [InlineData(0, 0f, -1f, 1f, 0.8824f)]
    public void The_globals_follow_the_hour(float hour, float blend, float sunHeight, float nightFade, float corona)
    {
        // The template has no level 99, yet the fog height of 8 expected below is that of level 1,
        // so an unknown level falls back to the first entry.
        _lighting.Init(99);
        _timeline.SetTime(hour);
        Step(2);
        Near.Equal(blend, Shader.GetGlobalFloat("_Timeline"));
        // At 18 hours, for example, the red is 18 / 24 = 0.75.
        Near.Equal(hour / 24, _sun.Color.r);
        Near.Equal(sunHeight, Shader.GetGlobalVector("_SunDirSize").y);
        Near.Equal(nightFade, Shader.GetGlobalVector("_NimbraNightParams").x);
        Near.Equal(corona, Shader.GetGlobalVector("_MoonInnerCorona").x);
        Assert.Equal((8f, true), (Shader.GetGlobalFloat("_FogHeight"), Shader.IsKeywordEnabled("TOGGLE_FOG")));
        // Once the values are set, further frames must not allocate, since this work is repeated
        // in every frame.
        Assert.Equal(0, BytesAllocatedBy(() => Step(5)));

        // Switching the sky box off sets the blend back to its value at noon at once, without
        // another frame.
        _timeline.ToggleSkyBox(false);
        Assert.Equal(1, Shader.GetGlobalFloat("_Timeline"));
    }

    [Theory]
    [InlineData("Sky/Stars", 12, 0)]
    [InlineData("Sky/Stars", 18, 1)]
    [InlineData("Sky/Stars", 0, 1)]
    [InlineData(null, 12, 1)]
    public void The_stars_are_drawn_only_once_the_night_has_come_in_far_enough_for_them_to_show(string? stars, float hour, int starDraws)
    {
        var node = new SceneObject("Stars");
        // The node is inactive until its star settings are filled in, so the component starts with
        // them.
        node.SetActive(false);
        var sky = node.AddComponent<NimbraPro>();
        // A star shader of another kind is drawn at every hour, since it may show stars by day.
        (sky.showStar, sky.starShader) = (true, stars is null ? Shader.Find("Kiln/Unlit") : SampleShaders.Material(stars).Shader);
        node.SetActive(true);
        _timeline.SetTime(hour);
        Step(2);
        // The stars are counted as the difference between two frames that are alike except for
        // showStar, so other draws cancel out.
        int withStars = Graphics.DrawCount;
        sky.showStar = false;
        Step();
        Assert.Equal(starDraws, withStars - Graphics.DrawCount);
    }

    [Fact]
    public void A_level_without_time_is_lit_as_at_noon_even_before_the_first_frame()
    {
        // In level 2 time does not pass, so hour 20 is ignored: the red is 12 / 24 = 0.5 and the
        // blend 1, as at noon. The sun's light is off because the level does not use it.
        _lighting.Init(2);
        _timeline.SetTime(20);
        Step(2);
        Assert.Equal((false, 0.5f, 1f), (_sun.Enabled, _sun.Color.r, Shader.GetGlobalFloat("_Timeline")));
    }

    [Fact]
    public void Scripts_bring_rain_and_splashes_and_clear_them_again()
    {
        // The templates have to be known before the script asks for rain and splashes.
        AddContent(NimbraLighting.RainTemplate, EmptyTemplate("Rain"));
        AddContent(NimbraLighting.SplashTemplate, EmptyTemplate("Splash"));
        StartScriptGame();
        SetGlobal("sky", _lighting);
        // The two host functions are replaced by ones that append to a string, so the order and
        // number of calls can be checked afterwards.
        RunLua("""
            calls = ""
            function HostsideCallLuaInterface.HideSunshine() calls = calls .. "hide " end
            function HostsideCallLuaInterface.ShowSunshine() calls = calls .. "show" end
            sky:SetWeather(1, false); sky:SetWeather(1, false); sky:Load(1, 1); sky:Load(1, 1)
            """);
        // The splashes appear over several frames, so the test waits for their number instead of
        // stepping a fixed count.
        StepUntil(() => SceneObject.Find("RainSplashGroup")?.Transform.ChildCount == 4);
        var group = SceneObject.Find("RainSplashGroup")!.Transform;
        _lighting.Load(1, 3);
        StepUntil(() => group.ChildCount == 8);
        // The group holds eight splashes but shows six; the others stay in it, inactive.
        Assert.Equal(6, group.Count(splash => splash.SceneObject.ActiveSelf));
        Assert.Contains(new Vector3(80, 0.1f, 20), group.Select(splash => splash.Position));
        // Rain was asked for twice, but only one rain object may hang below the target.
        Assert.Single(_lighting.target!.Transform);

        RunLua("sky:SetWeather(0, false)");
        // Each request for rain hides the sunshine, even the repeated one, and clearing the
        // weather shows it once.
        Assert.Equal("hide hide show", Evaluate<string>("calls"));
        Assert.Empty(_lighting.target.Transform);
        // Clearing removes the rain object, whereas the splashes stay in their group and are only
        // switched off.
        Assert.DoesNotContain(group, splash => splash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_stack_always_drops_its_top_and_a_level_hides_the_sun()
    {
        var outer = Spawn("""{ "components": [{ "$type": "RenderSettingAuto", "renderSettingData": { "fogDensity": 1 } }] }""");
        var level = Spawn("""
            { "components": [{ "$type": "RenderSettingAuto", "renderSettingData": { "fogDensity": 2 } },
                { "$type": "LevelRenderingSetting" }] }
            """);
        // A value written from outside does not last: within the next frames the top setting puts
        // its 2 back.
        RenderSettings.FogDensity = 9;
        Step(4);
        Assert.Equal((2f, false), (RenderSettings.FogDensity, _sun.SceneObject.ActiveSelf));
        // The outer setting leaves first although it is not on top. Its leaving drops the level's
        // 2 and brings back 1; had it removed its own entry, the density would have ended at 2.
        outer.SetActive(false);
        level.SetActive(false);
        Assert.Equal((1f, true), (RenderSettings.FogDensity, _sun.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_two_harmonics_layouts_differ()
    {
        // The nine numbers differ from one another, so each component of a result shows which
        // coefficient it came from.
        const string Light = """{ "coefficients": [10, 1, 2, 3, 4, 5, 6, 7, 8] }""";
        Spawn($$"""{ "components": [{ "$type": "RenderSceneSetting", "customSH": true, "ambientProbe": {{Light}} }] }""");
        Assert.Equal((new Vector4(3, 1, 2, 10), new Vector4(4, 5, 6, 7)),
            (Shader.GetGlobalVector("_Kesh_SHAr"), Shader.GetGlobalVector("_Kesh_SHBr")));
        Spawn($$"""{ "components": [{ "$type": "CustomSpherical", "l2": {{Light}} }] }""");
        var lines = Logged.TakeErrors(CustomSpherical.KilnSHParamNames.Length);
        // This layout folds the coefficient 6 into two places: the constant becomes 10 - 6 = 4,
        // and the third component of the second vector 3 * 6 = 18. The scene setting above passes
        // 10 and 6 on as they are.
        Assert.Equal(("_Kesh_SHAr=Vector4:New(3,1,2,4)", "_Kesh_SHBr=Vector4:New(4,5,18,7)"), (lines[0], lines[3]));
    }

    [Fact]
    public void A_scene_setting_writes_its_light_to_the_globals_that_it_names()
    {
        const string Setting = """
            "customSH": true, "kilnSHParamNames": ["A0", "A1", "A2", "B0", "B1", "B2", "C"],
            "ambientProbe": { "coefficients": [10, 1, 2, 3, 4, 5, 6, 7, 8] }
            """;
        Spawn($$"""{ "components": [{ "$type": "RenderSceneSetting", {{Setting}} }] }""");
        // The last vector holds the ninth coefficient, 8, in its red part, and a 1 at its end.
        Assert.Equal((new Vector4(3, 1, 2, 10), new Vector4(8, 0, 0, 1)), (Shader.GetGlobalVector("A0"), Shader.GetGlobalVector("C")));
        // The names given to one component must not alter the shared default list.
        Assert.Equal(["_Kesh_SHAr", "_Kesh_SHAg", "_Kesh_SHAb", "_Kesh_SHBr", "_Kesh_SHBg", "_Kesh_SHBb", "_Kesh_SHC"],
            CustomSpherical.KilnSHParamNames);
    }

    [Fact]
    public void An_object_registered_by_night_takes_its_night_materials_at_once()
    {
        // The night material needs no shader, because only the identity of the material is
        // compared.
        var (manager, house, night) = (Add<MaterialChangeMgr>(), Primitives.Create(PrimitiveType.Cube), new Material((Shader?)null));
        var renderer = house.GetComponent<Renderer>()!;
        house.SetActive(false);
        house.AddComponent<MaterialChange>().RenderItems.Add(new RenderItem { _Renderer = renderer, _matMoon = [night] });
        house.SetActive(true);
        // The renderer still has its day material here, since nothing has switched to night yet.
        var day = renderer.SharedMaterial;
        // Night begins before the house is registered, so registering alone has to apply the night
        // material.
        manager.ChangeMoonLight(Mat_Type.Moon);
        manager.Register(house.GetComponent<MaterialChange>()!);
        Assert.Same(night, renderer.SharedMaterial);
        // The item was given no day material, so the one restored here must have been remembered
        // from the renderer.
        manager.ChangeMoonLight(Mat_Type.Sun);
        Assert.Same(day, renderer.SharedMaterial);
    }
}
