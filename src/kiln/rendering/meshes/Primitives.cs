/*
 * Builds the simple shapes in code and hands out objects that show them. Round shapes are outlines
 * turned about the y axis by Lathe, flat ones are quads from AddFace, and Build gathers either
 * kind in the shared MeshBuilder before copying it into a new mesh. As that builder is a single
 * scratch space, nothing else may call Begin until Build has written its mesh.
 */
using Kiln.Rendering;

namespace Kiln;

/// <summary>Simple shapes: a unit across, but capsule and cylinder are two high and the plane is ten wide.</summary>
public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}

/// <summary>Makes the simple shapes.</summary>
public static class Primitives
{
    private const int Sides = 24;
    private const int QuarterRings = 8;
    private const float Radius = 0.5f;
    private const float PlaneHalfWidth = 5;

    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    /// <summary>A new object that shows the shape in the default material.</summary>
    public static SceneObject Create(PrimitiveType type)
    {
        var shape = new SceneObject(type.ToString());
        shape.AddComponent<MeshFilter>().SharedMesh = GetMesh(type);
        shape.AddComponent<MeshRenderer>().SharedMaterial = BuiltInAssets.Current.Material(BuiltInShaders.Lit);
        return shape;
    }

    /// <summary>The mesh that all objects of a shape share.</summary>
    public static Mesh GetMesh(PrimitiveType type) => BuiltInAssets.Current.Mesh(type);

    internal static Mesh Build(PrimitiveType type, string name)
    {
        var builder = MeshBuilder.Begin();
        switch (type)
        {
            case PrimitiveType.Sphere or PrimitiveType.Capsule:
                // The sphere is a capsule without a waist: its two middle rows coincide, and the
                // band between them has no area. A capsule moves each half out by 0.5, so it
                // reaches from -1 to 1.
                Lathe(builder, [.. RoundProfile(type == PrimitiveType.Capsule ? Radius : 0)]);
                break;
            case PrimitiveType.Cylinder:
                // Three outlines rather than one, so that the rims have separate vertices and keep
                // a hard edge. Each must run in this direction, the bottom outward and the top
                // inward, or its triangles would face into the cylinder.
                Lathe(builder, [(new(0, -1), Vector2.Down), (new(Radius, -1), Vector2.Down)]);
                Lathe(builder, [(new(Radius, -1), Vector2.Right), (new(Radius, 1), Vector2.Right)]);
                Lathe(builder, [(new(Radius, 1), Vector2.Up), (new(0, 1), Vector2.Up)]);
                break;
            case PrimitiveType.Cube:
                foreach (var normal in (Vector3[])[Vector3.Back, Vector3.Forward, Vector3.Left, Vector3.Right, Vector3.Up, Vector3.Down])
                    AddFace(builder, normal * Radius, normal, Radius);
                break;
            case PrimitiveType.Plane:
                AddFace(builder, Vector3.Zero, Vector3.Up, PlaneHalfWidth);
                break;
            default:
                AddFace(builder, Vector3.Zero, Vector3.Back, Radius);
                break;
        }

        return builder.WriteTo(new Mesh { Name = name });
    }

    private static void AddFace(MeshBuilder builder, Vector3 center, Vector3 normal, float halfSide)
    {
        // Must not be parallel to the normal, or the cross product below is zero and the face
        // collapses. For a normal of -z, up is +y and the right side comes out as +x.
        var up = normal.y == 0 ? Vector3.Up : Vector3.Forward;
        builder.AddQuad(center, Vector3.Cross(normal, up) * halfSide, up * halfSide, Color.White, WholeTexture, normal);
    }

    private static IEnumerable<(Vector2 Point, Vector2 Normal)> RoundProfile(float halfWaist)
    {
        foreach (int half in (int[])[-1, 1])
        {
            for (int ring = 0; ring <= QuarterRings; ring++)
            {
                // The lower half runs from -90 to 0 degrees and the upper from 0 to 90; ring 4 of
                // 8 in the lower half lies at -45.
                var (sin, cos) = MathF.SinCos((ring / (float)QuarterRings + Math.Min(half, 0)) * MathF.PI / 2);
                yield return (new Vector2(cos * Radius, sin * Radius + half * halfWaist), new Vector2(cos, sin));
            }
        }
    }

    /// <summary>Turns an outline, given from the bottom up as distance from the axis and height, about the y axis.</summary>
    private static void Lathe(MeshBuilder builder, (Vector2 Point, Vector2 Normal)[] profile)
    {
        // Expects an outline centred on height 0 whose first point is not at 0, since heights are
        // divided by this.
        float halfHeight = MathF.Abs(profile[0].Point.y);
        foreach (var (point, normal) in profile)
        {
            // One column more than there are sides: the last lies on the first but has u = 1
            // instead of 0, without which the last strip would run the whole texture backwards.
            for (int side = 0; side <= Sides; side++)
            {
                var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
                var uv = new Vector2(side / (float)Sides, (point.y / halfHeight + 1) / 2);
                builder.Add(new MeshVertex(new Vector3(cos * point.x, point.y, sin * point.x), Color.White, uv)
                {
                    Normal = new Vector3(cos * normal.x, normal.y, sin * normal.x),
                });
            }
        }

        builder.JoinGrid(Sides + 1, profile.Length);
    }
}
