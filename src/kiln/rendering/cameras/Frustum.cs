/*
 * Turns a world-to-clip matrix into six inward-facing planes and tests boxes and spheres against
 * them. PlanesOf does the extraction; the constructor has it write into the struct's own inline
 * storage, and the Intersects overloads stop at the first plane that rejects.
 */
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>The six planes around a view, facing inward: left, right, bottom, top, near, far.</summary>
[InlineArray(PlaneCount)]
public struct Frustum
{
    public const int PlaneCount = 6;

    private Plane _first;

    public Frustum(Matrix4x4 worldToClip) => PlanesOf(worldToClip, this);

    public static Plane[] PlanesOf(Matrix4x4 worldToClip)
    {
        var planes = new Plane[PlaneCount];
        PlanesOf(worldToClip, planes);
        return planes;
    }

    public static void PlanesOf(Matrix4x4 worldToClip, Span<Plane> planes)
    {
        for (int i = 0; i < PlaneCount; i++)
        {
            // Inside means -w <= x, y, z <= w. For i = 3, row 3 minus row 1 gives w - y >= 0, the
            // top.
            var equation = worldToClip.GetRow(3) + worldToClip.GetRow(i / 2) * (i % 2 == 0 ? 1 : -1);
            float length = ((Vector3)equation).Magnitude;
            // Dividing by the normal's length makes distances world units, comparable with radii
            // and extents.
            planes[i] = length > 0 ? new Plane { Normal = (Vector3)equation / length, Distance = equation.w / length } : default;
        }
    }

    /// <summary>False only when the box lies wholly behind one of the planes.</summary>
    public static bool Intersects(ReadOnlySpan<Plane> planes, Bounds box)
    {
        foreach (var plane in planes)
        {
            // With normal (1,0,0) and extents (2,1,1) the box reaches 2, so a centre 3 behind is
            // rejected.
            if (plane.GetDistanceToPoint(box.center) < -Vector3.Dot(Vector3.Abs(plane.Normal), box.extents))
                return false;
        }

        return true;
    }

    public static bool Intersects(ReadOnlySpan<Plane> planes, BoundingSphere sphere)
    {
        foreach (var plane in planes)
        {
            if (plane.GetDistanceToPoint(sphere.Position) < -sphere.Radius)
                return false;
        }

        return true;
    }
}
