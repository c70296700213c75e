/*
 * Checks from Lua that tweens can be built, chained and steered. The constructor hands two fresh
 * transforms to a private interpreter as the globals a and b and sets the shorthands T and V3, so
 * each case can open with a script that builds its tweens. The case then moves the clock with Step
 * or StepSeconds, compares the transforms in C#, and reads Lua values back through Number and
 * Calls.
 */
using System.Globalization;
using Keystone.Testing;
using Kiln;
using Tarn;

namespace Keystone.Tests;

/// <summary>Scripts build and steer tweens through the functions of the tweens and of each kind of tweener.</summary>
public sealed class TweenScriptTests : ClientTest
{
    private readonly Transform _a = new SceneObject("a").Transform;
    private readonly Transform _b = new SceneObject("b").Transform;
    private readonly LuaEnv _lua = new();

    public TweenScriptTests()
    {
        _lua.Global.Set("a", _a);
        _lua.Global.Set("b", _b);
        _lua.DoString("""
            T = CS.Kiln.Tweening
            V3 = CS.Kiln.Vector3
            """);
    }

    public override void Dispose()
    {
        // The interpreter still holds the transforms and the tweens' callbacks, so it goes first,
        // while the set-up of the base class stands.
        _lua.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_sequence_plays_appended_joined_and_inserted_items_at_their_times()
    {
        _lua.DoString("""
            calls = {}
            local function note(text) return function() calls[#calls + 1] = text end end
            seq = T.Tweens.Sequence()
            seq:Append(a:TweenPositionX(10, 1):SetEase(T.Ease.Linear))
                :Join(b:TweenPositionX(4, 0.5):SetEase(T.Ease.Linear))
                :Append(a:TweenPositionY(6, 1):SetEase(T.Ease.Linear))
                :InsertCallback(1.5, note("inserted"))
                :PrependCallback(note("first"))
                :AppendCallback(note("last"))
            seq:OnComplete(note("complete"))
            """);
        // X of a fills 0 to 1 s, the joined tween of b runs beside it until 0.5 s, and Y of a
        // fills 1 to 2 s. The callbacks take no time, so the total is 2.
        Assert.Equal(2, Number("seq:GetDuration(true)"));

        StepSeconds(0.5);
        Near.Equal(new Vector3(5, 0, 0), _a.Position);
        Near.Equal(new Vector3(4, 0, 0), _b.Position);
        // At 1.5 s Y is half way through its own second, 6 * 0.5 = 3, and the sequence is at 1.5 /
        // 2 = 0.75.
        StepSeconds(1);
        Near.Equal(new Vector3(10, 3, 0), _a.Position);
        Assert.Equal("first inserted", Calls());
        Near.Equal(0.75f, Number("seq:GetElapsedPercentage(true)"));
        StepSeconds(0.5);
        Near.Equal(new Vector3(10, 6, 0), _a.Position);
        Assert.Equal("first inserted last complete", Calls());
        Assert.Equal(false, _lua.DoString("return seq:GetIsActive()")[0]);
    }

    [Fact]
    public void A_typed_tweener_takes_the_options_of_its_kind()
    {
        _lua.DoString("""
            a:TweenPosition(V3(10, 10, 10), 1):SetEase(T.Ease.Linear):SetOptions(T.Axes.X, true)
            b:TweenEulerAngles(V3(0, 350, 0), 1):SetEase(T.Ease.Linear):SetOptions(false)
            """);

        // Seventeen steps make 0.34 s. X would be 3.4 and snaps to 3, while Y and Z stay put. The
        // angle takes the long way round, 350 * 0.34 = 119, not the 10 degrees backwards that end
        // at the same heading.
        Step(17);

        Near.Equal(new Vector3(3, 0, 0), _a.Position);
        Near.Equal(119, _b.EulerAngles.y);
    }

    [Fact]
    public void Transforms_follow_one_path_object_and_keep_the_locked_axes()
    {
        _lua.Global.Set("points", new[] { new Vector3(0, 3, 4), new Vector3(0, 3, 9) });
        _lua.DoString("""
            local path = T.WaypointPath(points)
            a:TweenPath(path, 1):SetEase(T.Ease.Linear)
            b:TweenPath(path, 1):SetOptions(false, T.Axes.Y, T.Axes.Z):SetEase(T.Ease.Linear)
            """);

        // From the origin it is 5 units to the first point and 5 more to the second, so half the
        // time ends on the first point.
        StepSeconds(0.5);

        Near.Equal(new Vector3(0, 3, 4), _a.Position);
        Near.Equal(new Vector3(0, 0, 4), _b.Position);
    }

    [Fact]
    public void A_tweener_starts_from_a_given_value_or_from_its_end()
    {
        _lua.DoString("""
            a:TweenPosition(V3(10, 0, 0), 1):From(V3(-10, 0, 0)):SetEase(T.Ease.Linear)
            slow = b:TweenPositionZ(1, 100)
            slow:TweenTimeScale(3, 1):From(true):SetEase(T.Ease.Linear)
            """);
        // Both From calls act at once, before any step. From(true) counts from the current value:
        // the time scale jumps to 1 + 3 = 4 and runs back to 1, which gives 2.5 half way.
        Near.Equal(new Vector3(-10, 0, 0), _a.Position);
        Near.Equal(4, Number("slow.TimeScale"));

        StepSeconds(0.5);

        Near.Equal(new Vector3(0, 0, 0), _a.Position);
        Near.Equal(2.5f, Number("slow.TimeScale"));
    }

    /// <summary>
    /// The last row calls with a dot, so the transform a lands in the place of the receiver.
    /// </summary>
    [Theory]
    [InlineData("tw:From('x')", ":1: argument 1 of Kiln.Tweening.Tweener<Kiln.Vector3, Kiln.Vector3>.From needs a Kiln.Vector3, got the text \"x\"")]
    [InlineData("tw:From(nil)", "no Kiln.Vector3 at stack index 2, got LUA_TNIL")]
    [InlineData("tw.From(a, V3(0, 0, 0))", "#1 need Kiln.Tweening.Tweener<Kiln.Vector3, Kiln.Vector3>!")]
    public void A_wrong_argument_or_receiver_is_named_in_the_error(string call, string error)
    {
        _lua.DoString("tw = a:TweenPosition(V3(1, 2, 3), 1)");
        Assert.Contains(error, Assert.Throws<LuaException>(() => _lua.DoString(call)).Message);
    }

    private string? Calls() => _lua.DoString("return table.concat(calls, ' ')")[0] as string;

    /// <summary>
    /// A Lua number may arrive boxed as a whole or a fractional type, so it is converted and not
    /// cast.
    /// </summary>
    private float Number(string expression) => Convert.ToSingle(_lua.DoString("return " + expression)[0], CultureInfo.InvariantCulture);
}
