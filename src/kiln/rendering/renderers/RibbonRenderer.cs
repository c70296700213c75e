/*
 * Turns a row of world-space points, supplied by a subclass through GetPath, into a mesh two
 * vertices wide. Submit takes the path from DistinctPoints, compares it and the Shape values with
 * those of the last build, and calls Build only when something differs. Build places a vertex pair
 * at each point, offset by what SideAt returns. MeasureBounds reads the path the same way, through
 * one static scratch list.
 */
using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln;

/// <summary>Draws a band through a row of points, its width and colour blending from the first to the last.</summary>
public abstract class RibbonRenderer : Renderer
{
    // Keeps the corner of a sharp bend from shooting off.
    private const float MinCornerCosine = 0.5f;

    /// <summary>
    /// Shared by all ribbons, so a span from DistinctPoints lasts only until the next call on any
    /// of them; Submit copies the points into _shapePath for that reason.
    /// </summary>
    private static readonly List<Vector3> Path = [];

    private readonly List<Vector3> _shapePath = [];
    [Saved] private float? _endWidth;
    private Mesh? _mesh;
    private Shape _shape;

    [Saved] public float StartWidth { get; set => Change(ref field, value); } = 1;

    /// <summary>The same as the start's until it is set.</summary>
    public float EndWidth
    {
        get => _endWidth ?? StartWidth;
        set => Change(ref _endWidth, value);
    }

    [Saved] public float WidthMultiplier { get; set => Change(ref field, value); } = 1;
    [Saved] public Color StartColor { get; set; } = Color.White;
    [Saved] public Color EndColor { get; set; } = Color.White;
    [Saved] public LineAlignment Alignment { get; set; }
    [Saved] public LineTextureMode TextureMode { get; set; }

    private protected override string DefaultShader => BuiltInShaders.Line;

    internal override void Submit(DrawQueue queue, Camera camera)
    {
        var path = DistinctPoints();
        if (path.Length < 2)
            return;

        // A band whose path and view have not moved keeps the mesh that it had.
        var shape = new Shape(
            camera.Transform.Position, camera.Transform.Forward, camera.Orthographic, Transform.Forward, StartWidth, EndWidth,
            WidthMultiplier, StartColor, EndColor, Alignment, TextureMode);
        if (_mesh == null || shape != _shape || !path.SequenceEqual(CollectionsMarshal.AsSpan(_shapePath)))
        {
            Build(path, camera);
            _shape = shape;
            _shapePath.Clear();
            _shapePath.AddRange(path);
        }

        // The vertices are already in world space, so the object's matrix must not be applied.
        queue.Add(NewDraw(_mesh!, Matrix4x4.Identity));
    }

    private void Build(ReadOnlySpan<Vector3> path, Camera camera)
    {
        // The total is needed first, because width and colour blend by distance, not by point
        // index. For points at 0, 1 and 4 on a line, along is 0, 0.25 and 1, so widths from 1 to 3
        // give 1.5 at the middle point.
        float length = 0;
        for (int i = 1; i < path.Length; i++)
            length += Vector3.Distance(path[i - 1], path[i]);

        var builder = MeshBuilder.Begin();
        float travelled = 0;
        for (int i = 0; i < path.Length; i++)
        {
            travelled += i > 0 ? Vector3.Distance(path[i - 1], path[i]) : 0;
            float along = travelled / length;
            var side = SideAt(path, i, camera) * (Maths.Lerp(StartWidth, EndWidth, along) * WidthMultiplier / 2);
            var color = Color.Lerp(StartColor, EndColor, along);
            float u = TextureMode == LineTextureMode.Tile ? travelled : along;
            builder.Add(new MeshVertex(path[i] + side, color, new Vector2(u, 1)));
            builder.Add(new MeshVertex(path[i] - side, color, new Vector2(u, 0)));
        }

        builder.JoinGrid(2, path.Length);
        builder.WriteTo(_mesh ??= new Mesh());
    }

    protected override void OnDestroy() => DestroyImmediate(_mesh);

    /// <summary>Adds the points, in world space.</summary>
    private protected abstract void GetPath(List<Vector3> path);

    private protected override Bounds MeasureBounds()
    {
        var path = DistinctPoints();
        var bounds = new Bounds(path.IsEmpty ? Transform.Position : path[0], Vector3.Zero);
        foreach (var point in path)
            bounds.Encapsulate(point);

        bounds.Expand(Math.Max(StartWidth, EndWidth) * WidthMultiplier);
        return bounds;
    }

    private ReadOnlySpan<Vector3> DistinctPoints()
    {
        Path.Clear();
        GetPath(Path);
        var points = CollectionsMarshal.AsSpan(Path);
        int kept = 0;
        // Compacts in place: A, A, B becomes A, B. Only neighbours are compared, so a path may
        // return to an earlier point. A repeated neighbour would give SideAt a segment without
        // direction.
        foreach (var point in points)
        {
            if (kept == 0 || point != points[kept - 1])
                points[kept++] = point;
        }

        return points[..kept];
    }

    /// <summary>All but the path that the band's mesh was made from.</summary>
    private readonly record struct Shape(
        Vector3 Eye, Vector3 Look, bool Orthographic, Vector3 Forward, float StartWidth, float EndWidth, float WidthMultiplier,
        Color StartColor, Color EndColor, LineAlignment Alignment, LineTextureMode TextureMode);

    private Vector3 SideAt(ReadOnlySpan<Vector3> path, int index, Camera camera)
    {
        var facing = Alignment == LineAlignment.TransformZ ? Transform.Forward
            : camera.Orthographic ? camera.Transform.Forward
            : path[index] - camera.Transform.Position;
        // An end point uses its one segment as both incoming and outgoing: of three points, the
        // first takes segment 0 twice, the middle 0 and 1, the last 1 twice. This needs two points
        // or more, which Submit ensures.
        int before = Math.Max(index - 1, 0);
        int after = Math.Min(index, path.Length - 2);
        var incoming = Vector3.Cross(facing, (path[before + 1] - path[before]).Normalized).Normalized;
        var outgoing = Vector3.Cross(facing, (path[after + 1] - path[after]).Normalized).Normalized;
        var side = (incoming + outgoing).Normalized;
        // Lengthens the offset at a bend so that both segments keep their width. A straight run
        // has a dot of 1 and length 1; a right-angle turn seen face on has about 0.707 and length
        // 1.41. The floor of 0.5 caps the length at 2.
        return side / Math.Max(Vector3.Dot(side, outgoing), MinCornerCosine);
    }
}

/// <summary>Whether a band faces the camera or lies across its object's z axis.</summary>
public enum LineAlignment
{
    View,
    TransformZ,
}

/// <summary>Whether a band's texture spans it once or repeats every unit.</summary>
public enum LineTextureMode
{
    Stretch,
    Tile,
}
