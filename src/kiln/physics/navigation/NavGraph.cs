/*
 * Joins the triangles of several navigation meshes into one graph and finds the triangle nearest
 * to a point. The constructor does all the building, in a fixed order: corners first, then the
 * bounds and array sizes that depend on them, then the neighbour links and the grid cells.
 * Afterwards nothing changes, and queries only read. The grid divides the x and z plane alone,
 * while distances are measured in all three axes.
 */
using System.Runtime.InteropServices;

namespace Kiln.Navigation;

/// <summary>The triangles of all loaded meshes with their neighbours, and a grid for finding those near a point.</summary>
internal sealed class NavGraph
{
    private const float WeldsPerUnit = 1000;
    private const int MaxCellsASide = 256;

    // Three entries a triangle, counter-clockwise on a map; edge i runs from corner i to the next.
    private readonly List<Vector3> _corners = [];
    /// <summary>
    /// Runs parallel to _corners: entry triangle * 3 + edge holds the triangle across that edge, or
    /// -1.
    /// </summary>
    private readonly int[] _neighbours;
    private readonly List<int>?[] _cells;
    private readonly int _cellsASide;
    private readonly Bounds _bounds;

    public NavGraph(List<NavMeshData> meshes)
    {
        // A mesh listed twice is entered once; its copies would otherwise compete for the same
        // neighbours.
        foreach (var mesh in meshes.Distinct())
        {
            // The index count must be a multiple of three, or the last, shorter chunk throws.
            foreach (int[] triangle in mesh.Triangles.Chunk(3))
                AddTriangle(mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
        }

        // Starting from a box of size one keeps the width and depth above zero, even with no
        // triangles, so CellOf can divide by them.
        _bounds = new Bounds(_corners.FirstOrDefault(), Vector3.One);
        foreach (var corner in _corners)
            _bounds.Encapsulate(corner);

        _neighbours = new int[_corners.Count];
        // Aims at about two triangles a cell: 800 triangles give 20 cells a side, 400 in all.
        _cellsASide = Math.Clamp((int)Math.Sqrt(TriangleCount / 2), 1, MaxCellsASide);
        _cells = new List<int>?[_cellsASide * _cellsASide];
        JoinNeighbours();
        FillCells();
    }

    public int TriangleCount => _corners.Count / 3;

    /// <summary>Positive when <paramref name="c"/> lies left of the line from a to b, seen from above.</summary>
    public static float Side(Vector3 a, Vector3 b, Vector3 c) => (b.x - a.x) * (c.z - a.z) - (b.z - a.z) * (c.x - a.x);

    /// <summary>The triangle across an edge, or -1 at a border.</summary>
    public int Neighbour(int triangle, int edge) => _neighbours[triangle * 3 + edge];

    /// <summary>The ends of an edge as someone leaving the triangle through it has them.</summary>
    public (Vector3 Left, Vector3 Right) Edge(int triangle, int edge) =>
        (_corners[triangle * 3 + (edge + 1) % 3], _corners[triangle * 3 + edge]);

    /// <summary>Returns the nearest point's triangle, or -1 when none is within the distance.</summary>
    public int FindNearest(Vector3 source, float maxDistance, out Vector3 nearest)
    {
        nearest = default;
        int found = -1;
        // The small allowance lets a point at exactly maxDistance pass the strict comparison
        // below.
        float best = maxDistance + Maths.Tolerance;
        var min = CellOf(source - Vector3.One * maxDistance);
        var max = CellOf(source + Vector3.One * maxDistance);
        for (int z = min.y; z <= max.y; z++)
        {
            for (int x = min.x; x <= max.x; x++)
            {
                // A triangle may come up in several cells; testing it again changes nothing, as an
                // equal distance does not replace the best. An empty cell's null list gives an
                // empty span.
                foreach (int triangle in CollectionsMarshal.AsSpan(_cells[z * _cellsASide + x]))
                {
                    var point = ClosestPoint(triangle, source);
                    float distance = Vector3.Distance(point, source);
                    if (distance < best)
                        (best, found, nearest) = (distance, triangle, point);
                }
            }
        }

        return found;
    }

    public Vector3 ClosestPoint(int triangle, Vector3 point)
    {
        var (a, b, c) = (_corners[triangle * 3], _corners[triangle * 3 + 1], _corners[triangle * 3 + 2]);
        var onPlane = a + Vector3.ProjectOnPlane(point - a, Vector3.Cross(b - a, c - a));
        // The projected point is inside when it lies left of all three edges seen from above,
        // borders included. This relies on the counter-clockwise order that AddTriangle ensures.
        if (Side(a, b, onPlane) >= 0 && Side(b, c, onPlane) >= 0 && Side(c, a, onPlane) >= 0)
            return onPlane;

        return Nearer(Nearer(OnSegment(a, b), OnSegment(b, c)), OnSegment(c, a));

        // The division is by a length above zero, because AddTriangle drops triangles with
        // coinciding corners.
        Vector3 OnSegment(Vector3 from, Vector3 to) =>
            Vector3.Lerp(from, to, Vector3.Dot(point - from, to - from) / (to - from).SqrMagnitude);

        Vector3 Nearer(Vector3 p, Vector3 q) => (p - point).SqrMagnitude <= (q - point).SqrMagnitude ? p : q;
    }

    private void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        // Corners (0, 0), (1, 0), (0, 1) in x and z give 1 and are kept in order; with the last
        // two exchanged they give -1 and are swapped back. At 0 the triangle is upright or has no
        // area, and is left out.
        float side = Side(a, b, c);
        if (side > 0)
            _corners.AddRange(a, b, c);
        else if (side < 0)
            _corners.AddRange(a, c, b);
    }

    private void JoinNeighbours()
    {
        Array.Fill(_neighbours, -1);
        var openEdges = new Dictionary<((int, int, int), (int, int, int)), int>();
        for (int edge = 0; edge < _corners.Count; edge++)
        {
            var (left, right) = Edge(edge / 3, edge % 3);
            // Neighbouring triangles are both counter-clockwise, so they run along their common
            // edge in opposite directions; hence the lookup with the ends exchanged. A match is
            // taken out of the dictionary, so an edge is joined to one other at most. Edge 7, for
            // example, is edge 1 of triangle 2.
            if (openEdges.Remove((Weld(right), Weld(left)), out int twin))
                (_neighbours[edge], _neighbours[twin]) = (twin / 3, edge / 3);
            else
                openEdges[(Weld(left), Weld(right))] = edge;
        }
    }

    private void FillCells()
    {
        for (int triangle = 0; triangle < TriangleCount; triangle++)
        {
            var (a, b, c) = (_corners[triangle * 3], _corners[triangle * 3 + 1], _corners[triangle * 3 + 2]);
            // The triangle goes into each cell that its box touches, even those it only passes
            // near, so a search around any of its points meets it.
            var min = CellOf(Vector3.Min(a, Vector3.Min(b, c)));
            var max = CellOf(Vector3.Max(a, Vector3.Max(b, c)));
            for (int z = min.y; z <= max.y; z++)
            {
                for (int x = min.x; x <= max.x; x++)
                    (_cells[z * _cellsASide + x] ??= []).Add(triangle);
            }
        }
    }

    private Vector2Int CellOf(Vector3 point)
    {
        // A corner on the far side of the bounds comes out one cell too high and is clamped back;
        // points outside go to the border cells. The y of the result counts cells along z.
        var offset = (point - _bounds.Min) * _cellsASide;
        return new Vector2Int(
            Math.Clamp((int)(offset.x / _bounds.Size.x), 0, _cellsASide - 1),
            Math.Clamp((int)(offset.z / _bounds.Size.z), 0, _cellsASide - 1));
    }

    /// <summary>
    /// Rounds to thousandths of a unit, so that corners differing by rounding can still match:
    /// 0.9998 and 1.0004 both become 1000. Height is included, which keeps floors above one another
    /// apart.
    /// </summary>
    private static (int, int, int) Weld(Vector3 v) =>
        (Maths.RoundToInt(v.x * WeldsPerUnit), Maths.RoundToInt(v.y * WeldsPerUnit), Maths.RoundToInt(v.z * WeldsPerUnit));
}
