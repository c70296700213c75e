using Kiln.Rendering;

namespace Kiln;

/// <summary>Draws what lies before it. Screen points are pixels from the bottom left, with the distance ahead in z.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    private const float MinNearDistance = 1e-3f;

    [Saved] private LayerMask _cullingMask = ~0;
    private Matrix4x4? _projectionOverride;
    private float? _aspectOverride;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main => RenderModule.Current.Cameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    public static Camera[] AllCameras => [.. RenderModule.Current.Cameras];

    /// <summary>The vertical angle, in degrees.</summary>
    [Saved] public float FieldOfView { get; set => field = Math.Clamp(value, 1e-5f, 179); } = 60;

    [Saved] public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Saved] public float OrthographicSize { get; set; } = 5;

    [Saved] public float NearClipPlane { get; set; } = 0.3f;
    [Saved] public float FarClipPlane { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Saved] public float Depth { get; set; }

    [Saved] public CameraRenderType RenderType { get; set; }
    [Saved] public CameraClearMode ClearMode { get; set; }
    [Saved] public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get => _cullingMask; set => _cullingMask = value; }

    /// <summary>The part of the target that is drawn, in fractions.</summary>
    [Saved] public Rect Rect { get; set; } = new(0, 0, 1, 1);

    [Saved] public bool RenderShadows { get; set; } = true;
    [Saved] public bool RenderPostProcessing { get; set; }

    /// <summary>The layers whose volumes this camera heeds.</summary>
    [Saved] public int VolumeLayerMask { get; set; } = ~0;

    [Saved] public AntialiasingMode Antialiasing { get; set; }
    [Saved] public AntialiasingQuality AntialiasingQuality { get; set; } = AntialiasingQuality.High;

    /// <summary>Null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>For each of the 32 layers, how far ahead it is drawn; 0 is as far as the far plane.</summary>
    public float[] LayerCullDistances
    {
        get => [.. CullDistances];
        set => (value.Length == Layers.Count ? value : throw new ArgumentException("Each of the 32 layers needs a distance."))
            .CopyTo(CullDistances, 0);
    }

    /// <summary>The part of the target that the camera draws to, in pixels from its lower left corner.</summary>
    public Rect PixelRect
    {
        get => new(Rect.Position * TargetSize, Rect.Size * TargetSize);
        set => Rect = new Rect(value.Position / TargetSize, value.Size / TargetSize);
    }

    /// <summary>The width of <see cref="PixelRect"/>, in whole pixels.</summary>
    public int PixelWidth => Maths.RoundToInt(PixelRect.Width);

    /// <summary>The height of <see cref="PixelRect"/>, in whole pixels.</summary>
    public int PixelHeight => Maths.RoundToInt(PixelRect.Height);

    /// <summary>Width over height; follows the target until it is set.</summary>
    public float Aspect
    {
        get => _aspectOverride ?? Math.Max(PixelRect.Width, 1) / Math.Max(PixelRect.Height, 1);
        set => _aspectOverride = value;
    }

    /// <summary>Follows the camera's settings until it is set.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _projectionOverride ?? OwnProjection();
        set => _projectionOverride = value;
    }

    /// <summary>In a camera's own space the view runs down -z.</summary>
    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.TRS(Transform.Position, Transform.Rotation, new Vector3(1, 1, -1));

    /// <summary>From the world to the camera's own space, in which the view runs down -z.</summary>
    public Matrix4x4 WorldToCameraMatrix => ViewMatrix(Transform.Position, Transform.Rotation);

    /// <summary>From the world to clip space.</summary>
    public Matrix4x4 CullingMatrix => ProjectionMatrix * WorldToCameraMatrix;

    internal float[] CullDistances { get; } = new float[Layers.Count];

    /// <summary>The culling matrix of the last frame drawn, for motion blur.</summary>
    internal Matrix4x4? PreviousCullingMatrix { get; set; }

    private Vector2 TargetSize =>
        TargetTexture.Exists() ? new Vector2(TargetTexture.Width, TargetTexture.Height) : new Vector2(Screen.Width, Screen.Height);

    /// <summary>Lets <see cref="Aspect"/> follow the target again.</summary>
    public void ResetAspect() => _aspectOverride = null;

    /// <summary>Lets <see cref="ProjectionMatrix"/> follow the camera's settings again.</summary>
    public void ResetProjectionMatrix() => _projectionOverride = null;

    /// <summary>Draws now, even while disabled: for a camera with a target texture.</summary>
    public void Render() => RenderModule.Current.RenderNow(this);

    /// <summary>The six planes that bound what the camera sees, in the world.</summary>
    public Plane[] GetFrustumPlanes() => Frustum.PlanesOf(CullingMatrix);

    /// <summary>
    /// A world point in the viewport: x and y from 0 at the lower left to 1 at the upper right, z its distance in front of the camera.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Quaternion.Inverse(Transform.Rotation) * (point - Transform.Position);
        var clip = ProjectionMatrix * new Vector4(local.x, local.y, -local.z, 1);
        return clip.w == 0 ? new Vector3(0, 0, local.z) : new Vector3((clip.x / clip.w + 1) / 2, (clip.y / clip.w + 1) / 2, local.z);
    }

    /// <summary>The world point at a place of the viewport, <c>z</c> units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 point) => Transform.Position + Transform.Rotation * Unproject(point, point.z);

    /// <summary>A world point on the screen, in pixels from the lower left, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    /// <summary>The world point under a pixel of the screen, <c>z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var rect = PixelRect;
        return new Vector3(rect.x + point.x * rect.Width, rect.y + point.y * rect.Height, point.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var rect = PixelRect;
        return new Vector3((point.x - rect.x) / Math.Max(rect.Width, 1), (point.y - rect.y) / Math.Max(rect.Height, 1), point.z);
    }

    /// <summary>The ray from the near plane through a point of the viewport.</summary>
    public Ray ViewportPointToRay(Vector3 point)
    {
        var (near, beyond) = (Unproject(point, NearClipPlane), Unproject(point, NearClipPlane + 1));
        return new Ray(Transform.Position + Transform.Rotation * near, Transform.Rotation * (beyond - near));
    }

    /// <summary>The ray from the near plane through a pixel of the screen, which is how a tap picks what is under it.</summary>
    public Ray ScreenPointToRay(Vector3 point) => ViewportPointToRay(ScreenToViewportPoint(point));

    internal static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.Scale(new Vector3(1, 1, -1)) * Matrix4x4.Rotate(Quaternion.Inverse(rotation)) * Matrix4x4.Translate(-position);

    protected override void OnEnable() => RenderModule.Current.Cameras.Add(this);

    protected override void OnDisable()
    {
        RenderModule.Current.Cameras.Remove(this);
        PreviousCullingMatrix = null;
    }

    private Matrix4x4 OwnProjection()
    {
        float near = Orthographic ? NearClipPlane : Math.Max(NearClipPlane, MinNearDistance);
        float far = Math.Max(FarClipPlane, near + MinNearDistance);
        float halfWidth = OrthographicSize * Aspect;
        return Orthographic
            ? Matrix4x4.Ortho(-halfWidth, halfWidth, -OrthographicSize, OrthographicSize, near, far)
            : Matrix4x4.Perspective(FieldOfView, Aspect, near, far);
    }

    // Solved for x and y at the given distance rather than through the inverse matrix, which loses most digits far from the origin.
    private Vector3 Unproject(Vector2 viewport, float distance)
    {
        var m = ProjectionMatrix;
        float w = m.M33 - m.M32 * distance;
        var clip = (viewport * 2 - Vector2.One) * w - new Vector2(m.M03 - m.M02 * distance, m.M13 - m.M12 * distance);
        float determinant = m.M00 * m.M11 - m.M01 * m.M10;
        return new Vector3((clip.x * m.M11 - clip.y * m.M01) / determinant, (clip.y * m.M00 - clip.x * m.M10) / determinant, distance);
    }
}

/// <summary>A camera's part in the picture. Only base cameras clear the colour, cast shadows and are scaled or multisampled.</summary>
public enum CameraRenderType
{
    Base,
    Overlay,
    UI,
}

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClearMode
{
    /// <summary>The scene's sky box, or the background colour without one.</summary>
    Skybox,
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>How edges are smoothed in the finished picture.</summary>
public enum AntialiasingMode
{
    None,
    Fxaa,
    Smaa,
}

/// <summary>How far <see cref="AntialiasingMode.Smaa"/> follows an edge.</summary>
public enum AntialiasingQuality
{
    Low,
    Medium,
    High,
}
