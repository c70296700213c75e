/*
 * Checks helper functions that scripts call on engine objects, partly from Lua and partly straight
 * from C#. The Lua rows build a small scene in one chunk and read it back as one joined text in a
 * second. The C# tests place box colliders with Pillar and look at rotation, line of sight and
 * sliding by numbers worked out by hand.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class ScriptSurfaceTests : ClientTest
{
    /// <summary>
    /// Some rows fix behaviour that is easy to guess wrongly: Reset_localScale gives 0 and not 1,
    /// and GetOrAddTransform('Arm/Hand') finds an existing Hand under Arm but otherwise adds one
    /// child with the slash in its name. The length 13 is that of "Body/Arm/Hand".
    /// </summary>
    [Theory]
    [InlineData("o:Set_localScale(1, 3, 1) o.Transform:SetLocalScaleY(2)", "o:Get_localScale()", "1.0, 2.0, 1.0")]
    [InlineData("o:Reset_localScale()", "o.Transform:Get_localScale()", "0.0, 0.0, 0.0")]
    [InlineData("r = o:AddComponent(typeof(CS.Kiln.RectTransform)) r:Set_sizeDelta_y(50)", "r:Get_sizeDelta()", "100.0, 50.0")]
    [InlineData("t = o.Transform:GetOrAddTransform('Arm'):GetOrAddTransform('Hand')", "#t:GetFullPath()", "13")]
    [InlineData("a = o.Transform:GetOrAddTransform('Arm') a:GetOrAddTransform('Hand') t = o.Transform:GetOrAddTransform('Arm/Hand')",
        "t.Parent.Name, tostring(t == o.Transform:GetOrAddTransform('Arm/Hand')), o.Transform.ChildCount, a.ChildCount", "Arm, true, 1, 1")]
    [InlineData("t = o.Transform:GetOrAddTransform('Arm/Hand')",
        "t.Parent.Name, t.Name, tostring(t == o.Transform:GetOrAddTransform('Arm/Hand')), o.Transform.ChildCount", "Body, Arm/Hand, true, 1")]
    [InlineData("a = o.Transform:GetOrAddTransform('Arm') t = a:GetOrAddTransform('..')", "t.Parent.Name, a.ChildCount", "Arm, 1")]
    [InlineData("t = o:GetOrAddComponent(typeof(CS.Kiln.UI.Text)) t:Native_SetText(12)", "#o:GetComponent_Text().Text", "2")]
    [InlineData("o.Transform:GetOrAddTransform('Label'):GetOrAddComponent(typeof(CS.Kiln.UI.DistanceFieldText3D)).Text = 'Ashford'",
        "o.Transform:FindAndGet_Txm('Label').Text, tostring(o:GetComponent_Txm())", "Ashford, nil")]
    [InlineData("o.Transform:GetOrAddTransform('Label'):GetOrAddComponent(typeof(CS.Kiln.UI.DistanceFieldText3D)).Text = 'Ashford'",
        "o.Transform:FindAndGet_Inkplate('Label').Text, tostring(o:GetComponent_Inkplate())", "Ashford, nil")]
    [InlineData("", "CS.tarnOptiUtils.Quaternion_LookRotation(0, 0, 0, 0, 1, 0)", "0.0, 0.0, 0.0, 1.0")]
    [InlineData("", "CS.OptiUtils.Vector3_Angle(1, 0, 0, 0, 0, 0)", "0.0")]
    public void Helpers_reach_scripts_as_methods_with_plain_numbers(string statements, string results, string expected)
    {
        StartScriptGame();
        RunLua($"function typeof(class) return class.UnderlyingSystemType end o = CS.Kiln.SceneObject('Body') {statements}");
        // A call that comes last in the braces gives all its results, so Get_localScale fills
        // three places. table.concat takes only strings and numbers, which is why rows wrap nil
        // and booleans in tostring.
        Assert.Equal(expected, Evaluate<string>($"table.concat({{{results}}}, ', ')"));
    }

    [Theory]
    [InlineData(0.1f, 0.01f, 0.1f)] // closer than the hair's breadth: the target itself
    [InlineData(90, 30, 30)]
    [InlineData(90, 120, 90)]
    public void A_rotation_turns_towards_another_by_at_most_the_step(float apart, float step, float turned)
    {
        // A quaternion holds half the angle: a turn of 30 degrees about y is y = sin 15° ≈ 0.259
        // and w = cos 15° ≈ 0.966.
        float half = float.DegreesToRadians(apart) / 2;
        tarnOptiUtils.Quaternion_RotateTowards(0, 0, 0, 1, 0, MathF.Sin(half), 0, MathF.Cos(half), step, out var x, out var y, out var z, out var w);
        float turnedHalf = float.DegreesToRadians(turned) / 2;
        Assert.Equal((0, 0), (x, z));
        Assert.Equal(MathF.Sin(turnedHalf), y, 1e-6f);
        Assert.Equal(MathF.Cos(turnedHalf), w, 1e-6f);
    }

    [Theory]
    [InlineData("RayPass", false, true)]
    [InlineData("RayPass", true, false)]
    [InlineData("Untagged", false, false)]
    public void A_line_of_sight_passes_only_through_what_is_tagged_for_it(string wallTag, bool ignoreRayPass, bool sees)
    {
        // The wall at 5 stands between the viewer at the origin and the target at 10.
        var (target, wall) = (Pillar(10), Pillar(5));
        wall.Tag = wallTag;
        Assert.Equal(sees, new SceneObject().Transform.Raycast(target, ignoreRayPass));
    }

    [Fact]
    public void A_probe_slides_along_a_wall_and_an_unknown_layer_is_not_culled()
    {
        Pillar(2);
        // The turn of 5 degrees gives the slide a side: forward has an x of about 0.087, and along
        // the wall that alone remains, scaled to length 1.
        var walker = Spawn("""{ "rotation": [0, 5, 0] }""").Transform;
        Assert.True(CSUtils.Hit(walker, 0.1f, 0.4f, out var direction));
        Assert.Equal(1, direction.x, 1e-2f);

        var camera = Add<Camera>();
        camera.CullCameraMask("No such layer");
        // All 32 bits are still set, so the unknown name changed nothing.
        Assert.Equal(~0, camera.CullingMask);
    }

    /// <summary>
    /// The doubled dollar sign keeps single braces as JSON and makes {{z}} the inserted value.
    /// </summary>
    private static Transform Pillar(float z) =>
        Spawn($$"""{ "position": [0, 0, {{z}}], "components": [{ "$type": "BoxCollider", "size": [1, 6, 1] }] }""").Transform;
}
