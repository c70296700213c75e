using Keystone.Testing;
using Kiln;
using MapEditor;

namespace Keystone.Tests;

public sealed class WorldVisualTests : OpenWorldTest
{
    public WorldVisualTests() => OpenWorld();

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

        label.SetName("I", new Color(0.3f, 0.5f, 2));
        Assert.Equal(new Color32(76, 128, 255, 255), label.name!.color32);
        Assert.Equal(new Vector2(3.13f, 0.6f), label.nameBg!.Size);
        label.SetName("A name that is very long indeed");
        Near.Equal(label.name!.GetWidth() / 0.3f + 1.5f, label.nameBg.Size.x);
        Near.Equal(label.nameBg.Size.x * 0.45f, label.Transform.Find("NameLabel/edenCampIcon")!.LocalPosition.x);

        SetGlobal("label", label);
        RunLua("label:SetLevel(12) label:SetLevel(false)");
        Assert.Equal(("12", false), (label.level!.text, label.level.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_shield_dissolves_in_and_after_three_seconds_out()
    {
        var shield = Add<BaseGlassShield>();
        var glass = shield._material = new Material(Shader.Find("Kiln/Unlit"));

        shield.Hit();
        StepSeconds(0.5);
        Near.Equal(0.6f, glass.GetFloat("_Dissolve_Show"), 0.05f);
        StepSeconds(3);
        Near.Equal(0.6f, glass.GetFloat("_Dissolve_Delete"), 0.08f);
        StepSeconds(0.6);
        Assert.False(shield.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_meteorite_moves_again_however_its_impact_ends(bool isDisabledEarly)
    {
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
        Folder.Write("project/Main/LuaScripts/Common/Main.lua", """
            function GetBuildCfgForEditor(id) return id == 1 and require("rapidjson").encode({tiles = 4, overlap = "1"}) or nil end
            function GetCfgForEditor(name, id) return {ChaseRadius = id + 0.5} end
            """);
        MapEditorUtil.DataFolder = Folder.PathOf("project");

        Assert.Equal((4, 2), (MapEditorUtil.GetTileFromCfg(1), MapEditorUtil.GetTileFromCfg(2)));
        Assert.True(MapEditorUtil.GetOverlapAttribute(1));
        Assert.Equal(7.5f, MapEditorUtil.GetZombieChaseRange(7));
        Assert.Equal(83, MapEditorUtil.GetBuildRightCornerPosIndex(new Vector3(9, 0, 11), 1));
        MapEditorUtil.EndTarn();
    }
}
