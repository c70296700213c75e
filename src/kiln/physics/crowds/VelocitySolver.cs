namespace Kiln.Crowds;

/// <summary>The velocities whose part along a unit normal is at least some value.</summary>
internal readonly record struct HalfPlane(Vector2 Normal, float Least);

/// <summary>Finds the allowed velocity nearest to a preferred one: a linear programme in the plane, solved limit by limit.</summary>
internal static class VelocitySolver
{
    private const int Halvings = 10;
    private const float Parallel = 1e-5f;

    /// <summary>When the limits leave nothing, all but the first <paramref name="firm"/> give way evenly, as little as they must.</summary>
    public static Vector2 Solve(ReadOnlySpan<HalfPlane> limits, int firm, Vector2 preferred, float maxSpeed)
    {
        if (TrySolve(limits, firm, 0, preferred, maxSpeed) is { } exact)
            return exact;

        // With this much slack, standing still meets every limit that gives way.
        var (tooLittle, enough, best) = (0f, 0f, Vector2.Zero);
        foreach (var limit in limits[firm..])
            enough = MathF.Max(enough, limit.Least);

        for (var i = 0; i < Halvings; i++)
        {
            var slack = (tooLittle + enough) / 2;
            if (TrySolve(limits, firm, slack, preferred, maxSpeed) is { } found)
                (enough, best) = (slack, found);
            else
                tooLittle = slack;
        }

        return best;
    }

    private static Vector2? TrySolve(ReadOnlySpan<HalfPlane> limits, int firm, float slack, Vector2 preferred, float maxSpeed)
    {
        var best = Vector2.ClampMagnitude(preferred, maxSpeed);
        for (var i = 0; i < limits.Length; i++)
        {
            var (normal, least) = (limits[i].Normal, limits[i].Least - (i < firm ? 0 : slack));
            if (Vector2.Dot(best, normal) >= least)
                continue;

            // The best velocity now lies on this limit's edge, in the stretch that the speed and the earlier limits leave of it.
            if (MathF.Abs(least) > maxSpeed)
                return null;

            var (origin, along) = (normal * least, new Vector2(-normal.y, normal.x));
            var to = MathF.Sqrt(maxSpeed * maxSpeed - least * least);
            var from = -to;
            for (var j = 0; j < i; j++)
            {
                var rate = Vector2.Dot(along, limits[j].Normal);
                var lack = limits[j].Least - (j < firm ? 0 : slack) - Vector2.Dot(origin, limits[j].Normal);
                if (rate > Parallel)
                    from = MathF.Max(from, lack / rate);
                else if (rate < -Parallel)
                    to = MathF.Min(to, lack / rate);

                if (from > to || (MathF.Abs(rate) <= Parallel && lack > Parallel))
                    return null;
            }

            best = origin + along * Maths.Clamp(Vector2.Dot(preferred, along), from, to);
        }

        return best;
    }
}
