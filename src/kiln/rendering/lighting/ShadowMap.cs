namespace Kiln.Rendering;

/// <summary>The main light's view of what lies within the shadow distance of a camera.</summary>
internal sealed class ShadowMap(RenderModule module)
{
    // How far toward the light, in radii of the shadowed region, something may stand and still cast into it.
    private const float CasterReach = 3;
    private const float NormalBiasInTexels = 1.5f;

    private static readonly string[] CasterPass = [PassNames.ShadowCaster];
    private static readonly int MapId = ShaderIds.Of("_ShadowMap");
    private static readonly int WorldToShadowId = ShaderIds.Of("_WorldToShadow");
    private static readonly int ParamsId = ShaderIds.Of("_ShadowParams");
    private static readonly Matrix4x4 ClipToTexture = Matrix4x4.TRS(Vector3.One / 2, Quaternion.Identity, Vector3.One / 2);

    private readonly DrawQueue _casters = new();
    private RenderTexture? _map;

    /// <summary>Draws and publishes the map; false when there are no shadows.</summary>
    public bool Render(Camera camera, Light? light, ViewCollector collector)
    {
        float distance = Math.Min(module.Pipeline.ShadowDistance, camera.FarClipPlane);
        if (light is not { CastShadows: true, ShadowStrength: > 0 }
            || camera is not { RenderShadows: true, RenderType: CameraRenderType.Base }
            || distance <= camera.NearClipPlane)
            return false;

        int size = Math.Max(module.Pipeline.ShadowMapSize, 1);
        var (center, radius) = SphereAround(camera, distance);
        float texel = 2 * radius / size;
        var view = LightView(light.Transform.Rotation, center, texel);
        var projection = Matrix4x4.Ortho(-radius, radius, -radius, radius, -radius * CasterReach, radius);
        var frustum = new Frustum(projection * view);
        collector.Collect(_casters, camera, frustum, shadowCasters: true);
        if (_casters.Count == 0)
            return false;

        _map = module.Temporaries.Take(new RenderTextureDescriptor(size, size, RenderTextureFormat.ShadowMap, DepthBits: 24));
        var painter = module.Painter;
        painter.SetTarget(new Surface(_map));
        painter.Clear(null, depthAndStencil: true);
        painter.SetView(view, projection);
        for (int i = 0; i < _casters.Count; i++)
            painter.Draw(_casters[i].Draw, CasterPass);

        module.Globals[MapId] = PropertyValue.Of(_map);
        module.Globals[ParamsId] = new Vector4(Maths.Clamp01(light.ShadowStrength), texel * NormalBiasInTexels, distance, 0);
        module.Globals.SetArray(WorldToShadowId, ClipToTexture * projection * view);
        return true;
    }

    public void Release()
    {
        _casters.Clear();
        module.Temporaries.GiveBack(_map);
        _map = null;
    }

    /// <summary>A sphere, unlike a box, keeps its size as the camera turns, and so the shadows keep still.</summary>
    private static BoundingSphere SphereAround(Camera camera, float distance)
    {
        float halfHeight = camera.Orthographic ? camera.OrthographicSize : distance * MathF.Tan(camera.FieldOfView * Maths.Deg2Rad / 2);
        float cornerSquared = halfHeight * halfHeight * (1 + camera.Aspect * camera.Aspect);
        float ahead = camera.Orthographic ? distance / 2 : Math.Min(distance, (distance + cornerSquared / distance) / 2);
        float radius = MathF.Sqrt((distance - ahead) * (distance - ahead) + cornerSquared);
        return new BoundingSphere(camera.Transform.Position + camera.Transform.Forward * ahead, radius);
    }

    /// <summary>Moves in whole texels, or the edges of shadows would crawl as the camera pans.</summary>
    private static Matrix4x4 LightView(Quaternion rotation, Vector3 center, float texel)
    {
        var local = Quaternion.Inverse(rotation) * center;
        var snapped = new Vector3(MathF.Round(local.x / texel) * texel, MathF.Round(local.y / texel) * texel, local.z);
        return Camera.ViewMatrix(rotation * snapped, rotation);
    }
}
