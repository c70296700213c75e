using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln;

/// <summary>Marks an area on the ground, with a rim, and fills it outwards from its object as something draws near.</summary>
public abstract class AreaRegion : Behaviour
{
    private const float Lift = 0.03f;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly DrawGroup _group = new();
    private readonly Mesh _mesh = new() { Name = "Area region" };

    private protected AreaRegion()
    {
    }

    /// <summary>From 0 to 1; more counts as 1.</summary>
    [Saved] public float FillProgress { get; set; }

    [Saved] public Color Color { get; set; } = new(1, 0.3f, 0.2f, 1);
    [Saved] public float RimWidth { get; set; } = 0.08f;

    /// <summary>Degrees about the vertical from the object's forward direction to the region's.</summary>
    [Saved] public float Angle { get; set; }

    /// <summary>Whether a point lies over the region at its full reach, whatever its height.</summary>
    public bool Contains(Vector3 point)
    {
        var local = Quaternion.Euler(0, -Angle, 0) * Transform.InverseTransformPoint(point);
        return Covers(new Vector2(local.x, local.z));
    }

    protected override void OnEnable() => _group.IsShown = true;

    protected override void OnDisable() => _group.IsShown = false;

    protected override void OnDestroy() => DestroyImmediate(_mesh);

    protected override void OnLateFrame()
    {
        _vertices.Clear();
        _indices.Clear();
        using var lease = ListPool<Vector3>.Rent(out var outline);
        AddArea(outline, 1, opacity: 0.2f);
        AddRim(outline);
        AddArea(outline, Maths.Clamp01(FillProgress), opacity: 0.45f);
        _mesh.SetGeometry(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));

        var pose = Transform.WorldMatrix * Matrix4x4.TRS(Vector3.Up * Lift, Quaternion.Euler(0, Angle, 0), Vector3.One);
        (_group.Layer, _group.Position) = (SceneObject.Layer, Transform.Position);
        _group.Draws.Clear();
        _group.Draws.Add(new DrawCall(_mesh, BuiltInShaders.DefaultMaterial(BuiltInShaders.Sprite)) { Matrix = pose });
    }

    /// <summary>Adds the corners of the region as it is when grown to a part of its reach. All must be in sight of the first.</summary>
    private protected abstract void Trace(List<Vector3> outline, float part);

    /// <summary>Whether the region at its full reach covers a point of its plane, with y along its forward direction.</summary>
    private protected abstract bool Covers(Vector2 point);

    private protected static void TraceArc(List<Vector3> outline, float radius, float degrees)
    {
        var steps = Math.Max(Maths.CeilToInt(degrees / 7.5f), 1);
        for (var i = 0; i <= steps; i++)
            outline.Add(Quaternion.Euler(0, degrees * ((float)i / steps - 0.5f), 0) * Vector3.Forward * radius);
    }

    private void AddArea(List<Vector3> outline, float part, float opacity)
    {
        outline.Clear();
        Trace(outline, part);
        AddFan(CollectionsMarshal.AsSpan(outline), opacity);
    }

    private void AddRim(List<Vector3> outline)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            var side = Vector3.Cross(Vector3.Up, to - from).Normalized * (RimWidth / 2);
            AddFan([from - side, from + side, to + side, to - side], opacity: 0.9f);
        }
    }

    private void AddFan(ReadOnlySpan<Vector3> corners, float opacity)
    {
        var first = _vertices.Count;
        foreach (var corner in corners)
            _vertices.Add(new MeshVertex(corner, Color.WithAlpha(Color.a * opacity), default));

        for (var i = first + 2; i < _vertices.Count; i++)
            _indices.AddRange(first, i - 1, i);
    }
}
