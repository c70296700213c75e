/*
 * Pins down the conventions of the maths types with small worked numbers: handedness, rotation
 * order, matrix layout, curves, colours and random draws. The cases need no engine and build their
 * own values; only the random test touches shared state, the generator's seed. Results that pass
 * through rounding go to Near.Equal, while Assert.Equal guards values that must come out exactly,
 * such as the neutral results for degenerate input.
 */
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class MathsTests
{
    [Fact]
    public void Rotations_are_left_handed_and_apply_roll_then_pitch_then_yaw()
    {
        // A positive yaw carries +z onto +x, which with y up is the left-handed sense.
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        Near.Equal(Vector3.Up, Quaternion.Euler(0, 0, 90) * Vector3.Right);
        // The rightmost factor acts first, so the product rolls by 30, pitches by 10 and then yaws
        // by 20.
        Near.Equal(Quaternion.Euler(0, 20, 0) * Quaternion.Euler(10, 0, 0) * Quaternion.Euler(0, 0, 30), Quaternion.Euler(10, 20, 30));
        Near.Equal(90, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up));
    }

    /// <summary>
    /// Angles come back in 0 to 360, with pitch folded to within 90 of level: a pitch of 120 reads
    /// as 60 with yaw and roll turned by 180. At a pitch of 90 or -90 yaw and roll share one axis,
    /// so only 40 - 10 = 30 or 40 + 10 = 50 survives; it is read as yaw, with roll 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -90, -1, 350, 270, 359)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 40, 10, 90, 30, 0)]
    [InlineData(-90, 40, 10, 270, 50, 0)]
    public void Euler_angles_read_back_within_one_turn(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new Vector3(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles, 0.01f);

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -5, 0)]
    public void Looking_and_turning_reach_every_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        Near.Equal(direction.Normalized, Quaternion.LookRotation(direction) * Vector3.Forward);
        // A direction in the plane x = 0 that does not point back must leave the right axis alone.
        // This includes straight up and down, where the default up vector is parallel to the view
        // and cannot supply a right axis.
        Near.Equal(Vector3.Right, Quaternion.LookRotation(direction with { x = 0, z = Maths.Abs(z) }) * Vector3.Right);
        Near.Equal(direction.Normalized, Quaternion.FromToRotation(Vector3.Forward, direction) * Vector3.Forward);
    }

    [Fact]
    public void Degenerate_input_gives_neutral_values()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-5f, 0, 0).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(Matrix4x4.Zero, Matrix4x4.Scale(Vector3.Zero).Inverse);
        Assert.Equal(0, new AnimationCurve().Evaluate(1));
        Assert.Equal(Color.White, new Gradient().Evaluate(0.5f));
        // Between opposite vectors the halfway direction is not determined, so only the length is
        // checked: midway from 1 to 3 is 2.
        Near.Equal(2, Vector3.Slerp(Vector3.Right, 3 * Vector3.Left, 0.5f).Magnitude);
    }

    [Fact]
    public void Matrices_compose_right_to_left_and_come_apart_again()
    {
        var rotation = Quaternion.Euler(0, 90, 0);
        var matrix = Matrix4x4.TRS(new Vector3(1, 2, 3), rotation, new Vector3(2, 3, 4));
        Assert.True(matrix == Matrix4x4.Translate(new(1, 2, 3)) * Matrix4x4.Rotate(rotation) * Matrix4x4.Scale(new(2, 3, 4)));
        // Scale makes the forward vector (0, 0, 4), the yaw turns it to (4, 0, 0) and the
        // translation gives (5, 2, 3).
        Near.Equal(new Vector3(5, 2, 3), matrix.MultiplyPoint(Vector3.Forward));
        Near.Equal(new Vector3(5, 2, 3), (Vector3)(matrix * new Vector4(0, 0, 1, 1)));
        Near.Equal(Vector3.Forward, matrix.Inverse.MultiplyPoint3x4(new Vector3(5, 2, 3)));
        Near.Equal(rotation, matrix.Rotation);
        Near.Equal(new Vector3(2, 3, 4), matrix.LossyScale);
        // Elements are numbered down the columns, so index 12 is the top of the fourth column, the
        // x translation. The two-part index is row, then column.
        Assert.Equal((1f, 2f), (matrix[12], matrix[1, 3]));
        // The view looks along -z. At 90 degrees the near plane, 1 away, is 1 high and 2 wide from
        // its centre, so this point is the near corner.
        Near.Equal(new Vector3(1, 1, -1), Matrix4x4.Perspective(90, 2, 1, 10).MultiplyPoint(new Vector3(2, 1, -1)));
        Near.Equal(Vector3.One, Matrix4x4.Ortho(0, 4, 0, 2, 1, 10).MultiplyPoint(new Vector3(4, 2, -10)));
    }

    [Theory]
    [InlineData(-1, true, 5)]
    [InlineData(1, false, -5)]
    [InlineData(0, false, 0)]
    public void A_plane_is_missed_when_parallel_or_behind(float y, bool hits, float distance)
    {
        // The plane is y = 2 and the ray starts at y = 7. The direction has length 3, yet the
        // distance must be 5 in world units. A plane behind the ray gives -5 with a false result,
        // and a parallel one gives 0.
        var ray = new Ray(new Vector3(0, 7, 0), y == 0 ? Vector3.Right : new Vector3(0, 3 * y, 0));
        Assert.Equal(hits, new Plane(Vector3.Up, new Vector3(9, 2, 9)).Raycast(ray, out float actual));
        Assert.Equal(distance, actual);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 2.25f)]
    [InlineData(2.9f, 3)]
    [InlineData(9, 7)]
    public void Curves_are_hermite_stepped_by_infinite_slopes_and_clamped(float time, float value)
    {
        // The keys are given out of order and must be sorted. At time 1, halfway from 0 to 2, the
        // curve is 0.5 * 1 + 0.125 * 2 * 1 + 0.5 * 3 = 2.25. The infinite slope leaving time 2
        // holds 3 until the key at time 3.
        var curve = new AnimationCurve(new Keyframe(3, 7), new Keyframe(0, 1, 0, 1), new Keyframe(2, 3, 0, Maths.Infinity));
        Near.Equal(value, curve.Evaluate(time));
    }

    /// <summary>
    /// The hash is optional, short forms double each digit, and a missing alpha becomes FF.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", "FF8000FF")]
    [InlineData("f808", "FF880088")]
    [InlineData("#12345678", "12345678")]
    [InlineData("#12345", null)]
    [InlineData("#GG0000", null)]
    public void Hex_colours_parse(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParseHex(text, out var color) ? color.ToHex() : null);

    [Fact]
    public void Smooth_damp_arrives_without_overshooting()
    {
        float value = 0;
        float velocity = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            // 200 frames of 0.02 are 4 seconds, over 13 times the smoothing time, which leaves
            // room to settle.
            value = Maths.SmoothDamp(value, 10, ref velocity, 0.3f, Maths.Infinity, 0.02f);
            Assert.InRange(value, 0, 10);
        }

        Near.Equal(10, value);
    }

    [Fact]
    public void Random_numbers_repeat_for_a_seed_and_leave_out_the_upper_integer()
    {
        static int[] Draw()
        {
            // Seeding inside the function makes each call replay the same sequence.
            Rng.Seed(7);
            return [.. Enumerable.Range(0, 200).Select(_ => Rng.Range(-3, 3))];
        }

        Assert.Equal(Draw(), Draw());
        Assert.Equal([-3, -2, -1, 0, 1, 2], Draw().Distinct().Order());
    }
}
