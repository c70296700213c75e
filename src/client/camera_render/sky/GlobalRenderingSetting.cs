using Kiln;

/// <summary>The fog and the sun switches of every level.</summary>
[FixedName]
public sealed class GlobalRenderingSetting : DataAsset
{
    /// <summary>The first entry serves for levels that have none.</summary>
    public List<RenderingInfo> infoList = [];

    /// <summary>The settings of one level.</summary>
    [Saved]
    public sealed class RenderingInfo
    {
        public int LevelID;
        public FogInfo fog = new();
    }

    /// <summary>The height and distance fog, and how the level is lit.</summary>
    [Saved]
    public sealed class FogInfo
    {
        public Gradient fogGradientColor = new();
        public Color _FogColor = new(0.454902f, 0.4784314f, 0.509804f, 1);
        public float _FogGlobalDensity = 1.75f;
        public float _FogFallOff = 1;
        public float _FogHeight = 5;
        public float _FogStartDis = 25.7f;
        public float _FogInscatteringExp = 1;
        public float _FogGradientDis = 50;
        public float _FogStart;
        public float _FogEnd = 1;
        public bool _IsTimePass = true;
        public bool _UseShadowMap = true;
        public bool _ForceToggleFog;
        public bool _UseSun = true;
        public bool _DownLoadCopyDepth;
    }
}
