using Kiln.Assets;

namespace Keystone.SampleArt;

/// <summary>A flat-shaded model, built up from coloured solids. A solid stands on the point that is given for it.</summary>
internal sealed class Model
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>A flat convex polygon, whose corners run clockwise as seen from its front.</summary>
    public Model Face(Color color, params Vector3[] corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var first = _vertices.Count;
        _vertices.AddRange(corners.Select(corner => new MeshVertex(corner, color, default) { Normal = (normal * 1000).Normalized }));
        for (var i = 2; i < corners.Length; i++)
            _indices.AddRange([first, first + i - 1, first + i]);

        return this;
    }

    public Model Box(Color color, Vector3 foot, Vector3 size)
    {
        var bottom = Rectangle(foot, size);
        return Loft(color, bottom, [.. bottom.Select(corner => corner + Vector3.Up * size.y)]);
    }

    /// <summary>A gabled roof whose ridge runs along x.</summary>
    public Model Roof(Color color, Vector3 foot, Vector3 size, Color? gable = null)
    {
        var eaves = Rectangle(foot, size);
        var (west, east) = (foot + new Vector3(-size.x / 2, size.y, 0), foot + new Vector3(size.x / 2, size.y, 0));
        return Face(color, eaves[0], west, east, eaves[3]).Face(color, eaves[2], east, west, eaves[1])
            .Face(gable ?? color, eaves[1], west, eaves[0]).Face(gable ?? color, eaves[3], east, eaves[2]);
    }

    public Model Cylinder(Color color, Vector3 foot, float radius, float height, int sides = 8, float? topRadius = null) =>
        Loft(color, Ring(foot, radius, sides), Ring(foot + Vector3.Up * height, topRadius ?? radius, sides));

    public Model Cone(Color color, Vector3 foot, float radius, float height, int sides = 6) =>
        Peak(color, Ring(foot, radius, sides), foot + Vector3.Up * height);

    /// <summary>A faceted ball, for crowns, heads and boulders.</summary>
    public Model Ball(Color color, Vector3 foot, float radius, int sides = 6)
    {
        var waist = Ring(foot + Vector3.Up * radius * 0.8f, radius, sides);
        var shoulder = Ring(foot + Vector3.Up * radius * 1.55f, radius * 0.7f, sides);
        return Band(color, Ring(foot, radius * 0.5f, sides), waist).Band(color, waist, shoulder)
            .Peak(color, shoulder, foot + Vector3.Up * radius * 1.9f);
    }

    /// <summary>The walls between two rings of as many corners, which run clockwise as seen from above.</summary>
    public Model Band(Color color, Vector3[] bottom, Vector3[] top)
    {
        for (var i = 0; i < bottom.Length; i++)
        {
            var next = (i + 1) % bottom.Length;
            Face(color, bottom[i], bottom[next], top[next], top[i]);
        }

        return this;
    }

    /// <summary>A band with a lid.</summary>
    public Model Loft(Color color, Vector3[] bottom, Vector3[] top) => Band(color, bottom, top).Face(color, top);

    public Model Peak(Color color, Vector3[] ring, Vector3 tip)
    {
        for (var i = 0; i < ring.Length; i++)
            Face(color, ring[i], ring[(i + 1) % ring.Length], tip);

        return this;
    }

    /// <summary>Adds a copy of another model, turned about the vertical.</summary>
    public Model Add(Model part, Vector3 position, float yaw = 0, float scale = 1) =>
        Add(part, position, Quaternion.Euler(0, yaw, 0), scale);

    public Model Add(Model part, Vector3 position, Quaternion rotation, float scale = 1)
    {
        var first = _vertices.Count;
        _indices.AddRange(part._indices.Select(index => first + index));
        _vertices.AddRange(part._vertices.Select(vertex =>
            vertex with { Position = position + rotation * vertex.Position * scale, Normal = rotation * vertex.Normal }));
        return this;
    }

    /// <param name="materials">How many materials draw the whole model.</param>
    public MeshData ToMesh(int materials = 1) => new()
    {
        Vertices = [.. _vertices],
        Indices = [.. _indices],
        SubMeshes = [.. Enumerable.Repeat(new SubMesh(0, _indices.Count), materials)],
    };

    /// <summary>The corners of a regular polygon, clockwise as seen from above, starting towards +z.</summary>
    public static Vector3[] Ring(Vector3 center, float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => center + Quaternion.Euler(0, 360f * i / sides, 0) * Vector3.Forward * radius)];

    private static Vector3[] Rectangle(Vector3 center, Vector3 size)
    {
        var (x, z) = (Vector3.Right * size.x / 2, Vector3.Forward * size.z / 2);
        return [center - x - z, center - x + z, center + x + z, center + x - z];
    }
}
