/*
 * Swaps materials to turn UI images and sprite renderers grey or restore them. The public methods
 * walk a node's children and end in a per-object step, which takes its material from MaterialOf.
 * That method builds one material per shader name and hands the same one to all callers until
 * Reset clears the table. Images are restored by a null material, sprite renderers by a material
 * of the plain sprite shader.
 */
using Kiln;
using Kiln.UI;

/// <summary>Turns images and sprite renderers grey, and back.</summary>
public static class UIGray
{
    public const string NormalGrayShaderName = "Custom/ImageGray";
    public const string ETC1GrayShaderName = "UI/GrayETC1";

    private const string SpriteGrayShaderName = "Custom/Luminance";
    private const string SpriteShaderName = "Sprites/Default";

    /// <summary>
    /// Keyed by shader name. Objects that share a shader share the material, so changing a property
    /// on it shows on all of them.
    /// </summary>
    private static readonly Dictionary<string, Material> MaterialsByShader = [];

    /// <summary>Grays every image below a node or restores it, and enables or disables the buttons and the active toggles there.</summary>
    public static void SetGray(Transform parent, bool bGray, bool canClick = false, [Ignored] bool withGraphic = false)
    {
        SetGrayWithIgnore(parent, bGray, null);
        // Clickability follows canClick alone, not bGray: restoring with the default argument
        // still disables the buttons. Inactive buttons are included, inactive toggles are not.
        foreach (var button in parent.GetComponentsInChildren<Button>(includeInactive: true))
            button.Enabled = canClick;

        foreach (var toggle in parent.GetComponentsInChildren<Toggle>())
            toggle.Enabled = canClick;
    }

    public static void SetGrayWithIgnore(Transform parent, bool bGray, string? ignoreName)
    {
        foreach (var image in parent.GetComponentsInChildren<Image>(includeInactive: true))
        {
            // Only the image with the ignored name is skipped; images below it are still changed.
            // A null name skips none.
            if (image.Name != ignoreName)
                SetGrayNotRecursively(image, bGray);
        }
    }

    public static void SetGrayNotRecursively(Image image, bool bGray)
    {
        // The grey shader is chosen by the sprite's texture format. If that shader cannot be found
        // the material is null, which is the same as restoring the image.
        image.Material = !bGray ? null : IsEtc1(image) ? GetEtc1GrayMaterial() : GetNormalGrayMaterial();
        image.SetMaterialDirty();
    }

    public static void SetGraySpriteRender(Transform parent, bool bGray)
    {
        foreach (var renderer in parent.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            renderer.SharedMaterial = bGray ? GetGraySpriteRenderer() : GetNormalSpriteRenderer();
            // The node is switched off and on once per renderer found, so its components get their
            // disable and enable callbacks each time, and it ends up active even if it was
            // inactive before.
            parent.SceneObject.SetActive(false);
            parent.SceneObject.SetActive(true);
        }
    }

    public static void SetGraphicGray(Graphic? graphic)
    {
        // Only images get the grey material. Other graphics are just marked for a material
        // rebuild.
        if (graphic.OrNull() is Image image)
            SetGrayNotRecursively(image, bGray: true);
        else
            graphic.OrNull()?.SetMaterialDirty();
    }

    public static void SetGraphicGrayRecursively(Transform parent) => SetGraphicGrayRecursivelyWithIgnore(parent, null);

    public static void SetGraphicGrayRecursivelyWithIgnore(Transform parent, string? ignore)
    {
        foreach (var graphic in parent.GetComponentsInChildren<Graphic>())
        {
            if (graphic.Name != ignore)
                SetGraphicGray(graphic);
        }
    }

    /// <summary>Gives an image that is grey the material that suits its new sprite.</summary>
    public static void DoCheckAfterSetSprite(Image? image)
    {
        if (image.IsMissing() || image.Sprite.IsMissing() || image.Sprite.Texture.IsMissing())
        {
            Log.Info("DoCheckAfterSetSprite image == null or image.sprite == null");
            return;
        }

        var shader = image.Material.Shader?.Name;
        var wanted = IsEtc1(image) ? ETC1GrayShaderName : NormalGrayShaderName;
        // An image on either default shader counts as not grey and is left alone. One on
        // Custom/ImageGray that receives an ETC1 sprite wants UI/GrayETC1, so its material is
        // swapped.
        if (shader is not (Graphic.DefaultShaderName or "UI/DefaultETC1") && shader != wanted)
            SetGrayNotRecursively(image, bGray: true);
    }

    public static Material? GetEtc1GrayMaterial() => MaterialOf(ETC1GrayShaderName, "GrayETC1 not found!");

    public static Material? GetNormalGrayMaterial() => MaterialOf(NormalGrayShaderName);

    public static Material? GetGraySpriteRenderer() => MaterialOf(SpriteGrayShaderName);

    public static Material? GetNormalSpriteRenderer() => MaterialOf(SpriteShaderName);

    internal static void Reset() => MaterialsByShader.Clear();

    private static bool IsEtc1(Image image) => image.Sprite.OrNull()?.Texture.OrNull()?.Format == TextureFormat.Etc1Rgb;

    private static Material? MaterialOf(string shaderName, string? complaint = null)
    {
        // A cached material is used only while both it and its shader still exist; otherwise a new
        // one replaces the entry. A failed lookup is not stored, so the next call searches again.
        if (MaterialsByShader.GetValueOrDefault(shaderName).OrNull() is { } cached && cached.Shader.Exists())
            return cached;

        // The plain sprite shader is the engine's own, so content need not bring one.
        if ((GameEntry.Shader.Find(shaderName) ?? (shaderName == SpriteShaderName ? Shader.Find(shaderName) : null)) is { } shader)
            return MaterialsByShader[shaderName] = new Material(shader);

        Log.Error(complaint ?? $"GetGrayMat shader is null!  {shaderName}");
        return null;
    }
}
