using Kiln;

/// <summary>Publishes the shader values of the sphere inside which the city's walls dissolve.</summary>
[FixedName]
public sealed class WallControll : Behaviour
{
    /// <summary>How far the sphere opens. The room triggers animate the published radius up to this.</summary>
    public float wallSphereRadius;

    public Texture? wallNoise;
    public float borderHigh = 2;
    public float borderScale = 50;
    public float noisePower = 1.5f;
    public Vector2 noiseTilingScale;

    [FixedName]
    private static WallControll? instance;

    [FixedName]
    private Camera? camera;

    public static WallControll? GetInstance() => instance;

    /// <summary>Publishes the noise, the camera's position and the radius again.</summary>
    public void OnUpdate()
    {
        Shader.SetGlobalTexture("_WallNoise", wallNoise);
        Shader.SetGlobalVector("_CameraPosition", camera.OrNull()?.Transform.Position ?? Vector3.Zero);
        Shader.SetGlobalFloat("_WallSphereRadius", wallSphereRadius);
    }

    protected override void OnWake()
    {
        Shader.DisableKeyword("Dissolve");
        (camera, instance) = (Camera.Main, this);
    }

    protected override void OnStart() => OnUpdate();

    protected override void OnFrame()
    {
        Shader.SetGlobalFloat("_BorderHigh", borderHigh);
        Shader.SetGlobalFloat("_BorderScale", borderScale);
        Shader.SetGlobalFloat("_NoisePower", noisePower);
        Shader.SetGlobalVector("_NoiseTilingScale", noiseTilingScale);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
