/*
 * Clips a segment against an axis-aligned rectangle and reports the result as fractions of the way
 * from begin to end. SectorOf places each endpoint in a three-by-three grid around the rectangle,
 * and RaycastLookup discards segments that lie wholly beyond one edge. For the rest,
 * RaycastLineRect tests only the edges that face each endpoint's region.
 */
using Kiln;

/// <summary>Finds where a segment enters and leaves a rectangle.</summary>
[FixedName]
public static class Raycast2DLineRect
{
    /// <summary>The nine regions around a rectangle in reading order, S4 being inside. An edge is named by the region beyond it.</summary>
    public enum Sector
    {
        /// <summary>
        /// The zero value, so a default pair from RaycastLookup means a miss. In a result it means
        /// that no edge was crossed. S0 to S8 must stay consecutive, because RaycastLookup computes
        /// them.
        /// </summary>
        __,
        S0,
        S1,
        S2,
        S3,
        S4,
        S5,
        S6,
        S7,
        S8,
    }

    public static void RaycastLineRect(Vector2 begin, Vector2 end, Rect rect, out LineRectResult result)
    {
        // For a rectangle from (0, 0) to (10, 10), the segment from (-5, 5) to (15, 5) starts in
        // S3 and ends in S5, so it enters at 0.25 and leaves at 0.75. An endpoint in a corner
        // region faces two edges, and the second is tried when the first is not crossed.
        var (entrySide, exitSide) = RaycastLookup(SectorOf(begin, rect), SectorOf(end, rect));
        var direction = end - begin;
        (result.entry, result.entrySector) = Cross(entrySide, whenInside: 0);
        (result.exit, result.exitSector) = Cross(exitSide, whenInside: 1);

        (float, Sector) Cross(Sector side, float whenInside) => side switch
        {
            Sector.S4 => (whenInside, Sector.__),
            Sector.S0 => CrossEdge(Sector.S1) ?? CrossEdge(Sector.S3),
            Sector.S2 => CrossEdge(Sector.S1) ?? CrossEdge(Sector.S5),
            Sector.S6 => CrossEdge(Sector.S3) ?? CrossEdge(Sector.S7),
            Sector.S8 => CrossEdge(Sector.S5) ?? CrossEdge(Sector.S7),
            Sector.__ => null,
            _ => CrossEdge(side),
        } ?? (float.PositiveInfinity, Sector.__);

        (float, Sector)? CrossEdge(Sector edge)
        {
            var isHorizontal = edge is Sector.S1 or Sector.S7;
            // A segment parallel to the edge divides by zero. The infinity or NaN that results
            // fails the range test below, so it counts as no crossing.
            var t = isHorizontal
                ? ((edge == Sector.S1 ? rect.YMax : rect.YMin) - begin.y) / direction.y
                : ((edge == Sector.S3 ? rect.XMin : rect.XMax) - begin.x) / direction.x;
            var point = begin + direction * t;
            // The crossing was found on the edge's endless line; this is its position along the
            // edge itself, from 0 to 1.
            var along = isHorizontal ? (point.x - rect.XMin) / rect.Width : (point.y - rect.YMin) / rect.Height;
            return t is >= 0 and <= 1 && along is >= 0 and <= 1 ? (t, edge) : null;
        }
    }

    /// <summary>
    /// Row 0 lies above YMax. The comparisons are strict, so a point exactly on an edge counts as
    /// inside.
    /// </summary>
    private static (int Row, int Column) SectorOf(Vector2 point, Rect rect) =>
        (point.y > rect.YMax ? 0 : point.y < rect.YMin ? 2 : 1, point.x < rect.XMin ? 0 : point.x > rect.XMax ? 2 : 1);

    private static (Sector Entry, Sector Exit) RaycastLookup((int Row, int Column) begin, (int Row, int Column) end)
    {
        var beyondOneEdge = (begin.Row == end.Row && begin.Row != 1) || (begin.Column == end.Column && begin.Column != 1);
        // Row 1, column 2 gives S0 + 5, which is S5.
        return beyondOneEdge ? default : (Sector.S0 + 3 * begin.Row + begin.Column, Sector.S0 + 3 * end.Row + end.Column);
    }

    /// <summary>The fractions of the segment at which it enters and leaves, infinite for a miss, and the edges that it crosses.</summary>
    public struct LineRectResult
    {
        public float entry;
        public Sector entrySector;
        public float exit;
        public Sector exitSector;

        /// <summary>
        /// Also true for a segment that lies wholly inside: its entry is 0 although it crosses no
        /// edge.
        /// </summary>
        public readonly bool HaveHit => !float.IsPositiveInfinity(entry);

        public override readonly string ToString() => $"t_entry={entry}, t_exit={exit}";
    }
}
