/*
 * Builds the sprite of a zone and sets its material, outline and shadow from the owner's colour
 * set. CreateZone runs when the sprite is first shown, and later owner changes repeat only the
 * material and shadow steps. A colour change fades three colours of the same material, and then
 * applies the zone's current record. Without a sprite these steps do nothing, so they may be
 * called for zones that were never shown.
 */
using Kiln;
using Kiln.Tweening;

// The zone as a sprite.
public sealed partial class WorldZone
{
    private const float UnitsPerTile = 0.01f;
    private const float NeutralStrength = 0.1f;
    private const float ColorChangeSeconds = 2.5f;

    private static readonly Color NeutralOutline = new(0.5f, 0.5f, 0.5f);
    private static readonly Color UnownedStartColor = new(0.89f, 0.6f, 0.36f);

    private static readonly int SolidOutlineId = Shader.PropertyToId("_SolidOutline");
    private static readonly int BaseAlphaId = Shader.PropertyToId("_BaseAlpha");
    private static readonly int SplashTexId = Shader.PropertyToId("_SplashTex");
    private static readonly int SplashAlphaId = Shader.PropertyToId("_SplashAlpha");
    private static readonly int SplashTilingId = Shader.PropertyToId("_SplashTex_ST");
    private static readonly int SplashAngleId = Shader.PropertyToId("_Angle");
    private static readonly int InnerColorId = Shader.PropertyToId("_InnerColor");
    private static readonly int InnerIntensityId = Shader.PropertyToId("_InnerColorIntensity");
    private static readonly int OutlineColorId = Shader.PropertyToId("_OutlineColor");
    private static readonly int GlowColorId = Shader.PropertyToId("_GlowColor");

    private Material? SpriteMaterial => zoneRoot.Exists() ? mapManager.GetZoneMaterial(zoneRoot.SceneObject) : null;

    public void SetOutlineParam(Transform trans, WorldCityColor? cfg, WorldZoneData zoneInfo)
    {
        if (!trans.TryGetComponent<Outlinable>(out var outline))
            return;

        // Grey without a colour set; otherwise a positive outlineColor in the record puts the
        // alliance colour before the set's.
        outline.Color = cfg == null ? NeutralOutline : zoneInfo.outlineColor > 0 ? Color_Alliance : cfg.outlineColor;
        outline.DilateShift = 1;
    }

    /// <summary>Only an owned zone has its drop shadow, and the mask that keeps the shadow off the zone itself.</summary>
    public void RefreshZoneShadow()
    {
        if (zoneRoot.IsMissing())
            return;

        // Ownership comes from the owner table and not from the colour, so a zone coloured by
        // TestColor still has no shadow.
        var isOwned = mapManager.GetZoneOwnerAllianceInfo(index);
        // Relies on the template's child order: the shadow is child 0 and the mask child 1.
        zoneRoot.GetChild(0).LocalPosition = mapManager.ShadowOffset;
        zoneRoot.GetChild(0).SceneObject.SetActive(isOwned);
        zoneRoot.GetChild(1).SceneObject.SetActive(isOwned);
    }

    public void RefreshZoneRenderParam()
    {
        if (SpriteMaterial is not { } material)
            return;

        var colors = Colors;
        material.SetColor(SolidOutlineId, colors?.baseColor ?? Color.White);
        material.SetFloat(BaseAlphaId, colors?.baseAlpha ?? NeutralStrength);
        material.SetColor(InnerColorId, colors?.innerColor ?? Color.White);
        material.SetFloat(InnerIntensityId, colors?.innerIntensity ?? NeutralStrength);
        material.SetFloat(SplashAlphaId, colors?.splashAlpha ?? NeutralStrength);
        if (colors == null)
        {
            // With the pattern removed, its angle and tiling need no reset.
            material.SetTexture(SplashTexId, null);
            return;
        }

        if (mapManager.GetTextures() is { Length: > 0 } textures)
            material.SetTexture(SplashTexId, textures[Math.Clamp(colors.splashIndex, 0, textures.Length - 1)]);

        material.SetFloat(SplashAngleId, colors.splashRot);
        material.SetVector(SplashTilingId, new Vector4(colors.splashX, colors.splashY, 0, 0));
    }

    /// <summary>Fades the sprite from one colour set to another, and then gives the input back to the scripts.</summary>
    public void SetZoneChangeColor(int beforeColorIndex, int afterColorIndex)
    {
        if (zoneRoot.IsMissing())
            return;

        if (mapManager.GetWorldCityColor(afterColorIndex) is not { } after)
        {
            // With no target set there is nothing to fade to, so the input is given back at once.
            AnnounceColorChanged();
            return;
        }

        var before = mapManager.GetWorldCityColor(beforeColorIndex);
        Tweens.Value(0, 1, ColorChangeSeconds, progress => BlendColors(before, after, progress)).OnComplete(() =>
        {
            // The final look follows the colour in the zone's record, which need not be the set
            // that the fade ended on.
            RefreshZoneRenderParam();
            AnnounceColorChanged();
        });
    }

    private void BlendColors(WorldCityColor? before, WorldCityColor after, float progress)
    {
        // Checked at every step, as the sprite can disappear during the fade.
        if (SpriteMaterial is not { } material)
            return;

        // From the unowned red of 0.89 to a target of 0.49, half way gives 0.69.
        material.SetColor(SolidOutlineId, Color.Lerp(before?.baseColor ?? UnownedStartColor, after.baseColor, progress));
        material.SetColor(OutlineColorId, Color.Lerp(before?.outlineColor ?? UnownedStartColor, after.outlineColor, progress));
        material.SetColor(GlowColorId, Color.Lerp(before?.innerColor ?? UnownedStartColor, after.innerColor, progress));
    }

    private void AnnounceColorChanged()
    {
        WorldMapZoneManager.RestoreInput();
        GameEntry.Event.Fire(EventId.WorldZoneChangeColorFinish, index);
    }

    private void CreateZone()
    {
        // Needs the template and parent that BindRoot finds.
        var sprite = EngineObject.Instantiate(mapManager.ZoneTemplate!.SceneObject, mapManager.ZoneRoot);
        sprite.Name = $"Zone_{index}";
        // Must be set before the refresh calls below, which return early without it.
        zoneRoot = sprite.Transform;
        zoneRoot.LocalScale = Vector3.One;
        zoneRoot.LocalRotation = Quaternion.Identity;
        // Tile rows grow downwards, so y is negated: a centre at (500, 300) lands at (5, -3).
        zoneRoot.LocalPosition = new Vector3(rect.Center.x, -rect.Center.y, 0) * UnitsPerTile;
        sprite.SetActive(true);
        zone_loaded = true;

        // The sprite, its shadow and the mask share one picture, so their shapes match.
        var picture = $"Assets/Main/Scenes/Zone/Images/zone_{index}.png";
        zoneRoot.GetComponent<SpriteRenderer>()?.LoadSprite(picture);
        zoneRoot.GetChild(0).GetComponent<SpriteRenderer>()?.LoadSprite(picture);
        zoneRoot.GetChild(1).GetComponent<SpriteMask>()?.LoadSprite(picture);
        SetOutlineParam(zoneRoot, Colors, data);
        RefreshZoneRenderParam();
        RefreshZoneShadow();
    }
}
