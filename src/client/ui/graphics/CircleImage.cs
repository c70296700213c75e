/*
 * Builds the mesh of a disc, pie or ring around the rectangle's pivot, and tests the pointer
 * against the same corners. OnPopulateMesh empties the two corner lists, then AddDisc or AddRing
 * fills them while adding vertices to the mesh. IsRaycastLocationValid reads those lists later, so
 * hits follow the last circle built. With isCircle cleared, GenerateSprite stretches the sprite's
 * own mesh over the rectangle instead.
 */
using Kiln;
using Kiln.UI;

/// <summary>Draws a sprite as a disc, a pie or a ring, and is hit only where it is drawn.</summary>
public class CircleImage : BaseImage
{
    /// <summary>
    /// The hole's corners, relative to the pivot; they stay empty for a disc or pie.
    /// </summary>
    [FixedName]
    private readonly List<Vector3> innerVertices = [];
    [FixedName]
    private readonly List<Vector3> outterVertices = [];

    // The most segments of a whole circle; more would be no rounder on any screen.
    private const int MostSegments = 1024;

    /// <summary>The part of the circle that is drawn, counter-clockwise from the right, from 0 to 1.</summary>
    [Saved] public float fillPercent { get; set => ChangeVertices(ref field, value >= 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>A disc or pie when set, a ring otherwise.</summary>
    [Saved] public bool fill { get; set => ChangeVertices(ref field, value); } = true;

    [Saved] public float thickness { get; set => ChangeVertices(ref field, value); } = 5;

    /// <summary>The segments of a whole circle, at most 1024.</summary>
    [Saved] public int segements { get; set => ChangeVertices(ref field, Math.Clamp(value, 0, MostSegments)); } = 16;

    /// <summary>When cleared, the sprite's own mesh is drawn.</summary>
    [Saved] public bool isCircle { get; set => ChangeVertices(ref field, value); } = true;

    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        // With neither sprite set, the hit is not narrowed to the circle.
        if (overrideSprite is null)
            return true;

        RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, eventCamera, out var local);
        return Contains(local, outterVertices, innerVertices);
    }

    /// <summary>
    /// The setter takes any value, and the limit depends on a width that can change, so the range
    /// is enforced again in each frame.
    /// </summary>
    protected override void OnFrame() => thickness = Maths.Clamp(thickness, 0, RectTransform.Rect.Width / 2);

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        if (!isCircle)
        {
            GenerateSprite(mesh, lPreserveAspect: false);
            return;
        }

        innerVertices.Clear();
        outterVertices.Clear();
        // Rounds down: half of 16 segments gives 8 steps, while 0.05 of them gives 0.8, hence 0,
        // and nothing is drawn.
        var steps = (int)(fillPercent * segements);
        if (steps <= 0)
            return;

        // A width of 100 with the pivot in the middle gives a radius of 50.
        var radius = RectTransform.Rect.Width * RectTransform.Pivot.x;
        if (fill)
            AddDisc(mesh, steps, radius);
        else
            AddRing(mesh, steps, radius);
    }

    /// <summary>
    /// Even-odd rule over both outlines. A ray from a ring's hole crosses each outline once, 2 in
    /// all, and misses; one from the band left of the hole crosses the inner twice and the outer
    /// once, 3 in all, and hits.
    /// </summary>
    private static bool Contains(Vector2 p, List<Vector3> outterVertices, List<Vector3> innerVertices)
    {
        var crossNumber = 0;
        RayCrossing(p, innerVertices, ref crossNumber);
        RayCrossing(p, outterVertices, ref crossNumber);
        return crossNumber % 2 == 1;
    }

    private static void RayCrossing(Vector2 p, List<Vector3> vertices, ref int crossNumber)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            var (from, to) = (vertices[i], vertices[(i + 1) % vertices.Count]);
            // Counts edges crossed by a ray going right from the point. An end level with the
            // point counts as below it, so a shared corner is not counted twice, and level edges
            // drop out before the division by their height.
            if (from.y <= p.y != to.y <= p.y && p.x < from.x + (p.y - from.y) / (to.y - from.y) * (to.x - from.x))
                crossNumber++;
        }
    }

    private void AddDisc(VertexHelper mesh, int steps, float radius)
    {
        // The centre must be the mesh's first vertex: the triangles below take it as 0 and the rim
        // as 1 to steps.
        AddPoint(mesh, Vector2.Zero);
        for (var i = 0; i < steps; i++)
            outterVertices.Add(AddPoint(mesh, DirectionOf(i) * radius));

        for (var i = 1; i < steps; i++)
            mesh.AddTriangle(i, 0, i + 1);

        // Only a whole circle joins its last rim point to its first; with 16 steps that is
        // triangle 16, 0, 1.
        if (fillPercent == 1)
            mesh.AddTriangle(steps, 0, 1);
    }

    private void AddRing(VertexHelper mesh, int steps, float radius)
    {
        for (var i = 0; i < steps; i++)
        {
            // Each step adds its inner point and then its outer one, so step i owns vertices 2i
            // and 2i + 1.
            innerVertices.Add(AddPoint(mesh, DirectionOf(i) * (radius - thickness)));
            outterVertices.Add(AddPoint(mesh, DirectionOf(i) * radius));
        }

        var quads = fillPercent == 1 ? steps : steps - 1;
        for (var i = 0; i < quads; i++)
        {
            // The remainder closes a whole ring: with 16 steps, the last quad runs from vertex 30
            // back to 0.
            var (inner, nextInner) = (2 * i, 2 * ((i + 1) % steps));
            mesh.AddTriangle(inner + 1, inner, nextInner + 1);
            mesh.AddTriangle(inner, nextInner, nextInner + 1);
        }
    }

    private Vector2 DirectionOf(int step)
    {
        // Callers pass steps only when there are some, so segements is above 0 here. With 16
        // segments, step 4 points straight up.
        var (sin, cos) = MathF.SinCos(step * (MathF.Tau / segements));
        return new Vector2(cos, sin);
    }

    private Vector3 AddPoint(VertexHelper mesh, Vector2 point)
    {
        var (uv, size) = (overrideSprite?.OuterUv ?? Vector4.Zero, RectTransform.Rect.Size);
        // The pivot takes the middle of the sprite's UV rectangle. At width 100, x = 50 reaches
        // its right edge; a size of 0 keeps the middle.
        var u = (uv.x + uv.z) / 2 + (size.x > 0 ? point.x * (uv.z - uv.x) / size.x : 0);
        var v = (uv.y + uv.w) / 2 + (size.y > 0 ? point.y * (uv.w - uv.y) / size.y : 0);
        mesh.AddVertex(point, Color, new Vector4(u, v, 0, 0));
        return point;
    }

    private void GenerateSprite(VertexHelper vh, [Ignored] bool lPreserveAspect)
    {
        if (sprite.OrNull() is not { } shape)
            return;

        var size = GetPixelAdjustedRect().Size;
        var scale = new Vector2(size.x / shape.Bounds.Size.x, size.y / shape.Bounds.Size.y);
        var spritePivot = new Vector2(shape.Pivot.x / shape.Rect.Width, shape.Pivot.y / shape.Rect.Height);
        // Sprite vertices are relative to the sprite's pivot, so the difference between the pivots
        // is taken off. A centred rectangle 100 wide moves a left-pivoted sprite 50 to the left.
        var offset = Vector2.Scale(RectTransform.Pivot - spritePivot, size);
        var (vertices, uv, triangles) = (shape.Vertices, shape.Uv, shape.Triangles);
        for (var i = 0; i < vertices.Length; i++)
            vh.AddVertex(Vector2.Scale(vertices[i], scale) - offset, Color, new Vector4(uv[i].x, uv[i].y, 0, 0));

        for (var i = 0; i + 2 < triangles.Length; i += 3)
            vh.AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
    }
}
