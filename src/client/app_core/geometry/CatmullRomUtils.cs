/*
 * Samples uniform Catmull-Rom splines, which pass through every control point given. Both public
 * CalcCatmullRomCurve overloads walk the neighbouring pairs of points and let AddSegment append
 * each piece to a new list. They differ in how finely a piece is cut: by its extent along x, or by
 * its share of the total straight-line length. CalcCurve builds three points of its own and uses
 * the second way. Nothing is kept between calls.
 */
using Kiln;

/// <summary>Samples smooth curves through control points. Where two segments meet, the point appears twice.</summary>
[FixedName]
public sealed class CatmullRomUtils
{
    public const int SIMPLE_POINT_PRE_UNIT = 50;

    private const int MinPoints = 3;
    private const int ArcSamples = 10;

    /// <summary>Samples 50 points for each unit along x. Null for fewer than three points.</summary>
    public static List<Vector3>? CalcCatmullRomCurve(List<Vector3>? points, bool loop)
    {
        if (points is not { Count: >= MinPoints })
            return null;

        var curve = new List<Vector3>();
        for (var i = 0; i < points.Count - 1; i++)
            AddSegment(curve, points, i, StepsAlongX(points[i], points[i + 1]));

        // The closing piece runs from the last point back to the first and takes its outer
        // neighbours from both ends of the list, so the result ends on the first point.
        if (loop)
            AddSegment(curve, points[^2], points[^1], points[0], points[1], StepsAlongX(points[^1], points[0]));

        return curve;
    }

    /// <summary>Shares <paramref name="frameCount"/> steps among the segments by length. Null for fewer than three points.</summary>
    public static List<Vector3>? CalcCatmullRomCurve(List<Vector3>? points, int frameCount)
    {
        if (points is not { Count: >= MinPoints })
            return null;

        var totalLength = 0f;
        for (var i = 0; i < points.Count - 1; i++)
            totalLength += Vector3.Distance(points[i], points[i + 1]);

        var curve = new List<Vector3>();
        for (var i = 0; i < points.Count - 1; i++)
        {
            // The cast drops fractions, and each piece adds one point more than its steps. Lengths
            // 3 and 1 with a frameCount of 10 give 7 and 2 steps, so 8 + 3 = 11 points. When all
            // points coincide the share is 0, which avoids 0/0.
            var share = totalLength > 0 ? Vector3.Distance(points[i], points[i + 1]) / totalLength : 0;
            AddSegment(curve, points, i, (int)(share * frameCount));
        }

        return curve;
    }

    /// <summary>An arc whose height is <paramref name="hwRatio"/> times its width.</summary>
    public static List<Vector3> CalcCurve(Vector3 start, Vector3 end, float hwRatio)
    {
        var peak = (start + end) * 0.5f + Vector3.Up * (Vector3.Distance(start, end) * hwRatio);
        return CalcCatmullRomCurve([start, peak, end], ArcSamples)!;
    }

    /// <summary>
    /// Rounds up, so 0.03 units give 2 steps. A piece with no extent along x gets 0 steps, however
    /// tall it is.
    /// </summary>
    private static int StepsAlongX(Vector3 from, Vector3 to) => Maths.CeilToInt(Maths.Abs(from.x - to.x) * SIMPLE_POINT_PRE_UNIT);

    /// <summary>
    /// At either end of the list the missing outer neighbour is replaced by the end point itself.
    /// </summary>
    private static void AddSegment(List<Vector3> curve, List<Vector3> points, int i, int steps) =>
        AddSegment(curve, points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Count - 1)], steps);

    private static void AddSegment(List<Vector3> curve, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int steps)
    {
        // These are the factors of t, t² and t³, all doubled, which the 0.5 below undoes. The sum
        // is p1 at t = 0 and p2 at t = 1.
        var linear = p2 - p0;
        var square = 2 * p0 - 5 * p1 + 4 * p2 - p3;
        var cubic = -p0 + 3 * p1 - 3 * p2 + p3;
        for (var step = 0; step <= steps; step++)
        {
            // With 0 steps the loop still runs once. The guard avoids 0/0, and only p1 is added.
            var t = steps == 0 ? 0 : (float)step / steps;
            curve.Add(0.5f * (2 * p1 + linear * t + square * (t * t) + cubic * (t * t * t)));
        }
    }
}
