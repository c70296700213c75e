/*
 * Compares floats, vectors and rotations within a tolerance, and fails the test when the
 * difference is larger.
 */
using Kiln;

namespace Keystone.Testing;

/// <summary>Assertions on floats and vectors that allow for rounding.</summary>
public static class Near
{
    public static void Equal(float expected, float actual, float tolerance = 1e-3f) => Assert.Equal(expected, actual, tolerance);

    /// <summary>
    /// Limits the straight-line distance, so errors on several axes add up: 0.0008 on both x and y
    /// makes about 0.0011 and fails.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected.ToString("F4")}, got {actual.ToString("F4")}.");

    /// <summary>
    /// The tolerance is an angle in degrees, not a difference between components.
    /// </summary>
    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.05f) =>
        Assert.True(Quaternion.Angle(expected, actual) <= degrees, $"Expected {expected.EulerAngles}, got {actual.EulerAngles}.");
}
