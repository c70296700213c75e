/*
 * Keeps a set of public fields in step with a material's shader properties. Enabling the component
 * reads the material into the fields, and from then on each frame writes the fields to the
 * material. Both directions run through Exchange, which pairs every field with an index into
 * PropertyIds, while Copier decides which way a value goes. Without a graphic whose material uses
 * the expected shader, nothing is copied.
 */
using Kiln;
using Kiln.UI;

/// <summary>Mirrors the properties of the common effect shader as fields, which animations and scripts can change.</summary>
[FixedName]
public sealed class UIShaderCommonHelp : Behaviour
{
    private const string ShaderName = "ZEL/V_ui_shader_common";

    /// <summary>
    /// Scale 1 in x and y, offset 0 in z and w: the texture is shown unchanged.
    /// </summary>
    private static readonly Vector4 NoTiling = new(1, 1, 0, 0);

    // In the order of the fields below.
    private static readonly int[] PropertyIds = Array.ConvertAll(
        [
            "_Color",
            "_Texture_Scale",
            "_Alpha_Intensity",
            "_Noise_Intensity_X",
            "_Noise_Intensity_Y",
            "_Dissolve_Intensity",
            "_Dissolve_Intensity_U",
            "_WorldPosition_Intensity",
            "_MainTex_ST",
            "_Noise_ST",
            "_Dissolve_ST",
            "_Mask_ST",
            "_WorldPosition_ST",
        ],
        Shader.PropertyToId);

    public Color _Color;
    public float _Texture_Scale;
    public float _Alpha_Intensity;
    public float _Noise_Intensity_X;
    public float _Noise_Intensity_Y;
    public float _Dissolve_Intensity;
    public float _Dissolve_Intensity_U;
    public Vector4 _WorldPosition_Intensity;
    /// <summary>
    /// Paired with the shader's _MainTex_ST, the one property whose name differs from its field's.
    /// </summary>
    public Vector4 _Texture_ST = NoTiling;
    public Vector4 _Noise_ST = NoTiling;
    public Vector4 _Dissolve_ST = NoTiling;
    public Vector4 _Mask_ST = NoTiling;
    public Vector4 _WorldPosition_ST = NoTiling;

    [FixedName]
    private Material? mat;

    protected override void OnEnable()
    {
        // Looked up again at each enabling, so a material that was swapped while the component was
        // disabled is picked up. A different shader leaves null here, which also stops the copying
        // in OnFrame.
        mat = GetComponent<Graphic>()?.Material is { Shader.Name: ShaderName } material ? material : null;
        // Reading has to come before the first write, or the fields' initial values would
        // overwrite what the material holds.
        if (mat is not null)
            Exchange(new Copier(mat, ToMaterial: false));
    }

    protected override void OnFrame()
    {
        // Writes all fields every frame, changed or not, so a value set directly on the material
        // lasts only until the next frame.
        if (mat.Exists())
            Exchange(new Copier(mat, ToMaterial: true));
    }

    private void Exchange(Copier copier)
    {
        // The numbers are positions in PropertyIds: 8, for example, is _MainTex_ST. Inserting a
        // name there shifts all later numbers here.
        copier.Copy(0, ref _Color);
        copier.Copy(1, ref _Texture_Scale);
        copier.Copy(2, ref _Alpha_Intensity);
        copier.Copy(3, ref _Noise_Intensity_X);
        copier.Copy(4, ref _Noise_Intensity_Y);
        copier.Copy(5, ref _Dissolve_Intensity);
        copier.Copy(6, ref _Dissolve_Intensity_U);
        copier.Copy(7, ref _WorldPosition_Intensity);
        copier.Copy(8, ref _Texture_ST);
        copier.Copy(9, ref _Noise_ST);
        copier.Copy(10, ref _Dissolve_ST);
        copier.Copy(11, ref _Mask_ST);
        copier.Copy(12, ref _WorldPosition_ST);
    }

    /// <summary>
    /// The field's type selects the overload, and ref lets the same call either read the field or
    /// fill it.
    /// </summary>
    private readonly record struct Copier(Material Material, bool ToMaterial)
    {
        public void Copy(int property, ref Color value)
        {
            if (ToMaterial)
                Material.SetColor(PropertyIds[property], value);
            else
                value = Material.GetColor(PropertyIds[property]);
        }

        public void Copy(int property, ref float value)
        {
            if (ToMaterial)
                Material.SetFloat(PropertyIds[property], value);
            else
                value = Material.GetFloat(PropertyIds[property]);
        }

        // A tiling that the material has never set is the shader's default, which the field starts with too.
        public void Copy(int property, ref Vector4 value)
        {
            if (ToMaterial)
                Material.SetVector(PropertyIds[property], value);
            else if (Material.HasProperty(PropertyIds[property]))
                value = Material.GetVector(PropertyIds[property]);
        }
    }
}
