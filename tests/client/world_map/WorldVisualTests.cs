/*
 * Drives the small visual components of the world and reads back what they wrote to transforms,
 * sprites and materials. Label tests spawn a label from JSON whose child names are the paths that
 * the component looks up, then call its setters in turn. Shield, ring and meteorite tests step the
 * clock and sample shader values or activity at moments inside and after each effect. The last
 * test points the map tools at a script folder of its own and queries its tables.
 */
using Keystone.Testing;
using Kiln;
using MapEditor;

namespace Keystone.Tests;

public sealed class WorldVisualTests : OpenWorldTest
{
    public WorldVisualTests()
    {
        // Each path gets a tiny image, because the tests recognise a loaded sprite by its file
        // name.
        foreach (var path in (string[])["UI/UITitleTag/appellation_icon_arena", "UI/UITitleTag/gold_tag", "Dir/east",
            "LodIcon/eden_camp_2", "CountryFlag/DE"])
        {
            AddContent($"Assets/Main/Sprites/{path}.png", new Texture2D(2, 2).EncodeToPng());
        }

        OpenWorld();
    }

    [Fact]
    public void A_label_s_background_fits_its_name_and_its_level_can_be_hidden()
    {
        var label = Spawn("""
            { "components": [{ "$type": "UIWorldLabel", "name": "NameLabel/Name", "nameBg": "NameLabel", "level": "Level/Text" }],
              "children": [
                { "name": "NameLabel", "components": [{ "$type": "SpriteRenderer" }], "children": [
                  { "name": "Name", "components": [{ "$type": "Glyphwright", "size": 0.2 }] },
                  { "name": "edenCampIcon", "components": [{ "$type": "SpriteRenderer" }] }] },
                { "name": "Level", "children": [{ "name": "Text", "components": [{ "$type": "Glyphwright" }] }] }] }
            """).GetComponent<UIWorldLabel>()!;

        // One letter is narrow enough to hit the minimum width. In the colour, 0.3 gives 76.5 and
        // then 76, 0.5 gives 127.5 and then 128, and 2 is clamped to 255.
        label.SetName("I", new Color(0.3f, 0.5f, 2));
        Assert.Equal(new Color32(76, 128, 255, 255), label.name!.color32);
        Assert.Equal(new Vector2(3.13f, 0.6f), label.nameBg!.Size);
        label.SetName("A name that is very long indeed");
        // A long name sets the width: text width divided by 0.3, plus 1.5 for the margins.
        Near.Equal(label.name!.GetWidth() / 0.3f + 1.5f, label.nameBg.Size.x);
        // Half the width would be the right edge, so 0.45 keeps the icon's centre just inside it.
        Near.Equal(label.nameBg.Size.x * 0.45f, label.Transform.Find("NameLabel/edenCampIcon")!.LocalPosition.x);

        SetGlobal("label", label);
        // Called from a script, the number must reach the setter for the text and the boolean the
        // one for visibility. Hiding keeps the text "12".
        RunLua("label:SetLevel(12) label:SetLevel(false)");
        Assert.Equal(("12", false), (label.level!.text, label.level.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_label_shows_its_direction_skin_camp_and_flag()
    {
        // Decoration 5 names an image and 6 does not, which leads to the default background. The
        // script offers a shift of 9 for other images, so a default that asked for its shift would
        // show up.
        RunLua("""
            tables.decoration = {[5] = {image = "gold_tag"}, [6] = {}}
            function Host.GetTitleNameDeltaX(image) return image == "gold_tag" and 0.7 or 9 end
            """);
        var label = Spawn("""
            { "components": [{ "$type": "UIWorldLabel", "name": "NameLabel/Name", "nameBg": "NameLabel", "level": "Level/Text" }],
              "children": [
                { "name": "NameLabel", "components": [{ "$type": "SpriteRenderer" }], "children": [
                  { "name": "Name", "components": [{ "$type": "Glyphwright", "size": 0.2 }] },
                  { "name": "edenCampIcon", "components": [{ "$type": "SpriteRenderer" }] },
                  { "name": "CountrySprite", "components": [{ "$type": "SpriteRenderer" }] }] },
                { "name": "Level", "children": [{ "name": "Text", "components": [{ "$type": "Glyphwright" }] }] },
                { "name": "DirectionLevelLabel", "components": [{ "$type": "SpriteRenderer" }], "children": [
                  { "name": "DirectionLevelText", "components": [{ "$type": "Glyphwright" }] }] }] }
            """).GetComponent<UIWorldLabel>()!;
        SpriteRenderer Part(string path) => label.Transform.Find(path)!.GetComponent<SpriteRenderer>()!;
        (bool Plain, bool Direction) Levels() =>
            (label.level!.SceneObject.ActiveInHierarchy, Part("DirectionLevelLabel").SceneObject.ActiveInHierarchy);

        // The direction level takes the place of the plain one; both are never shown together in
        // this test.
        label.SetDirectionLevel(4, "Assets/Main/Sprites/Dir/east.png");
        Assert.Equal(((false, true), "4", "east"), (Levels(), label.Transform.Find("DirectionLevelLabel/DirectionLevelText")!
            .GetComponent<Glyphwright>()!.text, Part("DirectionLevelLabel").Sprite?.Name));
        // SetLevel only switches visibility here: after false and true the direction level
        // returns, so the label remembers which of the two it uses.
        label.SetLevel(false);
        Assert.Equal((false, false), Levels());
        label.SetLevel(true);
        Assert.Equal((false, true), Levels());

        label.SetNameBgSkin(6);
        Assert.Equal(
            ("appellation_icon_arena", new Vector3(0, -0.13f, 0)), (label.nameBg!.Sprite?.Name, label.name!.Transform.LocalPosition));
        Near.Equal(new Vector3(1 / 0.3f, 1 / 0.3f, 1), label.name.Transform.LocalScale);
        // The image gold_tag moves the name by the 0.7 that the script returns for it.
        label.SetNameBgSkin(5);
        Assert.Equal(("gold_tag", new Vector3(0.7f, -0.13f, 0)), (label.nameBg.Sprite?.Name, label.name.Transform.LocalPosition));

        label.SetCamp(2);
        // New build data brings back the plain level and the default background but leaves the
        // camp icon on.
        label.SetBuildData("Mill", Color.White, 3, 0, 0);
        var camp = Part("NameLabel/edenCampIcon");
        Assert.Equal((true, "eden_camp_2"), (camp.SceneObject.ActiveSelf, camp.Sprite?.Name));
        Assert.Equal(((true, false), "3", "appellation_icon_arena"), (Levels(), label.level!.text, label.nameBg.Sprite?.Name));

        label.SetCountry("DE");
        var flag = Part("NameLabel/CountrySprite");
        Assert.Equal((true, "DE"), (flag.SceneObject.ActiveSelf, flag.Sprite?.Name));
        // The flag mirrors the camp icon: -0.45 of the width puts it just inside the left edge.
        Near.Equal(new Vector3(label.nameBg.Size.x * -0.45f, 0.025f, 0), flag.Transform.LocalPosition);
        // An empty country hides the flag.
        label.SetCountry("");
        Assert.False(flag.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shield_dissolves_in_and_after_three_seconds_out()
    {
        var shield = Add<BaseGlassShield>();
        // The test keeps the same material as the shield, so it can read the values that the
        // shield writes.
        var glass = shield._material = new Material(Shader.Find("Kiln/Unlit"));

        shield.Hit();
        StepSeconds(0.5);
        // Half a second after the hit the shield has reached 0.6.
        Near.Equal(0.6f, glass.GetFloat("_Dissolve_Show"), 0.05f);
        StepSeconds(3);
        // This is 3.5 seconds after the hit: the three seconds of standing are over and the
        // removal has run for half a second, which again gives 0.6.
        Near.Equal(0.6f, glass.GetFloat("_Dissolve_Delete"), 0.08f);
        StepSeconds(0.6);
        Assert.False(shield.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_ripple_stops_the_shield_s_showing_where_it_is_and_the_shield_still_goes_after_three_seconds()
    {
        var shield = Spawn("""{ "components": [{ "$type": "SphereCollider", "isTrigger": true }, { "$type": "BaseGlassShield" }] }""")
            .GetComponent<BaseGlassShield>()!;
        var glass = shield._material = new Material(Shader.Find("Kiln/Unlit"));
        shield.Hit();
        StepSeconds(0.5);
        var shown = glass.GetFloat("_Dissolve_Show");

        // The box is moved before the next step, so the first contact is felt at 0.25 and not at
        // the origin.
        Add<BoxCollider>().Transform.Position = new Vector3(0.25f, 0, 0);
        StepSeconds(0.5);
        // The show value must equal the earlier one exactly: the ripple halts it instead of
        // letting it finish. The contact point goes to the material as the ripple's centre.
        Assert.Equal((shown, new Vector4(0.25f, 0, 0, 0)), (glass.GetFloat("_Dissolve_Show"), glass.GetVector("_World_Position")));
        // The speed passes through about 0 half a second into the ripple and rests at -3 once it
        // is over.
        Near.Equal(0, glass.GetFloat("_kuosan_Speed"), 0.4f);
        StepSeconds(0.6);
        Assert.Equal(-3, glass.GetFloat("_kuosan_Speed"));

        // The steps since the hit add up to 0.5 + 0.5 + 0.6 + 1.9 = 3.5 seconds, so the ripple has
        // not put off the removal.
        StepSeconds(1.9);
        Near.Equal(0.6f, glass.GetFloat("_Dissolve_Delete"), 0.15f);
        StepSeconds(0.6);
        // The removal value is back at 0 when the shield goes, ready for another hit.
        Assert.Equal((0f, false), (glass.GetFloat("_Dissolve_Delete"), shield.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_touch_ring_fades_in_over_a_fifth_of_a_second_and_starts_again_when_touched_again()
    {
        var ring = Add<WorldTouchEffect>();
        ring.renderer = ring.SceneObject.AddComponent<MeshRenderer>();
        var paint = ring.renderer.SharedMaterial = new Material(Shader.Find("Kiln/Unlit"));

        ring.FadeIn();
        StepSeconds(0.1);
        // A tenth of a second is half of the fade.
        Near.Equal(0.5f, paint.GetFloat("_Progress"), 0.15f);
        ring.FadeIn();
        Step();
        // One frame of a thirtieth moves the progress by about 0.17. Without a restart it would be
        // well above 0.5.
        Assert.InRange(paint.GetFloat("_Progress"), 0, 0.2f);
        StepSeconds(0.3);
        // The value stops at exactly 1 although more than the fade's length has passed.
        Assert.Equal(1, paint.GetFloat("_Progress"));
    }

    /// <summary>
    /// The impact freezes the animator and normally ends by itself within 0.6 seconds. The second
    /// case deactivates the object first, so the speed must be restored on that way out too, or the
    /// next use would start frozen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_meteorite_moves_again_however_its_impact_ends(bool isDisabledEarly)
    {
        // The box lies where the meteorite spawns, so the trigger fires within the first steps.
        Spawn("""{ "components": [{ "$type": "BoxCollider" }] }""");
        var meteorite = Spawn("""
            { "components": [
                { "$type": "SphereCollider", "isTrigger": true }, { "$type": "Animator" }, { "$type": "MeteoriteCollider", "anim": "" }] }
            """);
        var animator = meteorite.GetComponent<Animator>()!;
        Step(3);
        Assert.Equal(0, animator.Speed);

        meteorite.SetActive(!isDisabledEarly);
        StepSeconds(0.6);
        Assert.Equal((1, false), (animator.Speed, meteorite.ActiveSelf));
    }

    [Fact]
    public void The_map_tools_read_the_tables_from_loose_scripts()
    {
        // The script knows only building 1. Its overlap is a string, so the tools must accept "1"
        // as true.
        Folder.Write("project/Main/LuaScripts/Common/Main.lua", """
            function GetBuildCfgForEditor(id) return id == 1 and require("rapidjson").encode({tiles = 4, overlap = "1"}) or nil end
            function GetCfgForEditor(name, id) return {ChaseRadius = id + 0.5} end
            """);
        // The tools look for Main/LuaScripts/Common/Main.lua below this folder, so it is set
        // before the first query.
        MapEditorUtil.DataFolder = Folder.PathOf("project");

        // For building 2 the script returns nil, and the tools answer 2 tiles instead of failing.
        Assert.Equal((4, 2), (MapEditorUtil.GetTileFromCfg(1), MapEditorUtil.GetTileFromCfg(2)));
        Assert.True(MapEditorUtil.GetOverlapAttribute(1));
        Assert.Equal(7.5f, MapEditorUtil.GetZombieChaseRange(7));
        Assert.Equal(83, MapEditorUtil.GetBuildRightCornerPosIndex(new Vector3(9, 0, 11), 1));
        MapEditorUtil.EndTarn();
    }
}
