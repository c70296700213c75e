using Kiln;
using Kiln.UI;

/// <summary>Mirrors the properties of the common effect shader as fields, which animations and scripts can change.</summary>
public sealed class UIShaderCommonHelp : Behaviour
{
    private const string ShaderName = "ZEL/V_ui_shader_common";

    private static readonly Vector4 NoTiling = new(1, 1, 0, 0);

    public Color _Color;
    public float _Texture_Scale;
    public float _Alpha_Intensity;
    public float _Noise_Intensity_X;
    public float _Noise_Intensity_Y;
    public float _Dissolve_Intensity;
    public float _Dissolve_Intensity_U;
    public Vector4 _WorldPosition_Intensity;
    public Vector4 _Texture_ST = NoTiling;
    public Vector4 _Noise_ST = NoTiling;
    public Vector4 _Dissolve_ST = NoTiling;
    public Vector4 _Mask_ST = NoTiling;
    public Vector4 _WorldPosition_ST = NoTiling;

    private Material? mat;

    protected override void OnEnable()
    {
        mat = GetComponent<Graphic>()?.Material is { Shader.Name: ShaderName } material ? material : null;
        if (mat is not null)
            Exchange(new Copier(mat, ToMaterial: false));
    }

    protected override void OnFrame()
    {
        if (mat.Exists())
            Exchange(new Copier(mat, ToMaterial: true));
    }

    private void Exchange(Copier copier)
    {
        copier.Copy("_Color", ref _Color);
        copier.Copy("_Texture_Scale", ref _Texture_Scale);
        copier.Copy("_Alpha_Intensity", ref _Alpha_Intensity);
        copier.Copy("_Noise_Intensity_X", ref _Noise_Intensity_X);
        copier.Copy("_Noise_Intensity_Y", ref _Noise_Intensity_Y);
        copier.Copy("_Dissolve_Intensity", ref _Dissolve_Intensity);
        copier.Copy("_Dissolve_Intensity_U", ref _Dissolve_Intensity_U);
        copier.Copy("_WorldPosition_Intensity", ref _WorldPosition_Intensity);
        copier.Copy("_MainTex_ST", ref _Texture_ST);
        copier.Copy("_Noise_ST", ref _Noise_ST);
        copier.Copy("_Dissolve_ST", ref _Dissolve_ST);
        copier.Copy("_Mask_ST", ref _Mask_ST);
        copier.Copy("_WorldPosition_ST", ref _WorldPosition_ST);
    }

    private readonly record struct Copier(Material Material, bool ToMaterial)
    {
        public void Copy(string name, ref Color value)
        {
            if (ToMaterial)
                Material.SetColor(name, value);
            else
                value = Material.GetColor(name);
        }

        public void Copy(string name, ref float value)
        {
            if (ToMaterial)
                Material.SetFloat(name, value);
            else
                value = Material.GetFloat(name);
        }

        // A tiling that the material has never set is the shader's default, which the field starts with too.
        public void Copy(string name, ref Vector4 value)
        {
            if (ToMaterial)
                Material.SetVector(name, value);
            else if (Material.HasProperty(name))
                value = Material.GetVector(name);
        }
    }
}
