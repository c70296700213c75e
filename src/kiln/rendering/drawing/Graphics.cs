using Kiln.Rendering;

namespace Kiln;

/// <summary>Drawing without objects.</summary>
public static class Graphics
{
    public const int MaxInstances = 1023;

    public static bool SupportsInstancing => true;
    public static string DeviceName => RenderModule.Current.Device.Name;

    /// <summary>How many draws the last frame took.</summary>
    public static int DrawCount => RenderModule.Current.DrawCount;

    /// <summary>Draws a mesh in this frame only, for one camera or for all. The block is copied.</summary>
    public static void DrawMesh(
        Mesh? mesh, Matrix4x4 matrix, Material? material, int layer, Camera? camera = null, int subMesh = 0,
        MaterialPropertyBlock? properties = null, bool castShadows = true, bool receiveShadows = true)
    {
        if (mesh.IsMissing() || material.IsMissing())
            return;

        var draw = NewDraw(mesh, subMesh, material, properties, receiveShadows) with { Matrix = matrix };
        RenderModule.Current.FrameDraws.Add(draw, [], layer, camera, castShadows);
    }

    /// <summary>Draws a mesh at the first <paramref name="count"/> matrices, in this frame only. Matrices and block are copied.</summary>
    public static void DrawMeshInstanced(
        Mesh? mesh, int subMesh, Material? material, Matrix4x4[] matrices, int count, MaterialPropertyBlock? properties = null,
        bool castShadows = true, bool receiveShadows = true, int layer = 0, Camera? camera = null)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)count, (uint)Math.Min(MaxInstances, matrices.Length), nameof(count));
        if (mesh.IsMissing() || material.IsMissing() || count == 0)
            return;

        var draw = NewDraw(mesh, subMesh, material, properties, receiveShadows);
        RenderModule.Current.FrameDraws.Add(draw, matrices.AsSpan(0, count), layer, camera, castShadows);
    }

    /// <summary>Stretches a texture over another at once, through a pass of a material if one is given.</summary>
    public static void Blit(Texture? source, RenderTexture destination, Material? material = null, int pass = 0) =>
        RenderModule.Current.Painter.Blit(source, new Surface(destination), material, pass);

    /// <summary>The screen as it has been drawn so far in this frame.</summary>
    public static Texture2D CaptureScreen() => RenderModule.Current.ReadPixels(null);

    private static DrawCall NewDraw(Mesh mesh, int subMesh, Material material, MaterialPropertyBlock? properties, bool receiveShadows) =>
        new(mesh, material) { Range = mesh.GetSubMesh(subMesh), Properties = properties, ReceiveShadows = receiveShadows };
}
