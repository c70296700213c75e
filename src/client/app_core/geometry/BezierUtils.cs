using Kiln;

/// <summary>Samples a quadratic Bezier curve.</summary>
[FixedName]
public static class BezierUtils
{
    public const int SEGMENT_COUNT = 20;

    private static readonly Vector3[] _paths = new Vector3[SEGMENT_COUNT];

    /// <summary>The curve's points after its start. Every call refills and returns the same array.</summary>
    public static Vector3[] Bezier2Path(Vector3 startPos, Vector3 controlPos, Vector3 endPos)
    {
        for (var i = 1; i <= SEGMENT_COUNT; i++)
            _paths[i - 1] = CalculateCubicBezierPointfor2C((float)i / SEGMENT_COUNT, startPos, controlPos, endPos);

        return _paths;
    }

    /// <summary>One point of the curve, which despite the name is quadratic.</summary>
    public static Vector3 CalculateCubicBezierPointfor2C(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;
}
