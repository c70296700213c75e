/*
 * Fills and lays out the name plate, skipping parts that the object lacks. OnWake finds the
 * optional icons by path, while the texts and the background come from saved fields. SetName
 * registers FitBackground, which sizes the background to the measured name and moves the camp and
 * country icons to its ends. The level has two displays, and _levelShowType decides which of them
 * SetLevel(bool) may show. SetBuildData applies skin, name, level and camp in one call.
 */
using System.Diagnostics.CodeAnalysis;
using Kiln;

/// <summary>The name plate over a world object: a name on a background that fits it, a level, a camp, a country and a title.</summary>
public sealed class UIWorldLabel : Behaviour
{
    private const string DirectionImagePathName = "DirectionLevelLabel";
    private const string DirectionLevelPathName = "DirectionLevelLabel/DirectionLevelText";
    /// <summary>
    /// The least width of the background, in its own units before TitleBgScale shrinks it.
    /// </summary>
    private const float TitleBgMinSizeX = 3.13f;
    private const float TitleBgMinSizeY = 0.6f;
    private const float TitleBgSizeDeltaX = 1.5f;
    private const string DefaultBgName = "appellation_icon_arena";

    // The icons sit on the two ends of the background.
    private const float IconShare = 0.45f;
    private const float CountryRise = 0.025f;

    private static readonly Vector3 TitleBgScale = new(0.3f, 0.3f, 0.3f);
    private static readonly Vector3 TitleNamePos = new(0.4f, -0.13f, 0);

    [Saved] internal Glyphwright? name;
    [Saved] internal SpriteRenderer? nameTitle;
    [Saved] internal Glyphwright? level;
    [Saved] internal SpriteRenderer? nameBg;

    private SpriteRenderer? _directionImage;
    private Glyphwright? _directionLevel;
    private SpriteRenderer? _campSprite;
    private SpriteRenderer? _countrySprite;
    /// <summary>
    /// Must be set before SetLevel(bool) is called, which reads it to choose the display.
    /// </summary>
    private LevelShowType _levelShowType;

    /// <summary>How the level is shown.</summary>
    public enum LevelShowType
    {
        Normal,

        /// <summary>On a direction icon.</summary>
        Direction,
    }

    public void SetName(string? n)
    {
        if (!Has(name, nameof(name)))
            return;

        // Registered before the text is assigned, so that a callback raised by the change already
        // finds it.
        name.SetCallBack(FitBackground);
        name.text = n ?? "";
    }

    public void SetName(string? n, Color color)
    {
        SetName(n);
        // SetName only logs and returns when the text is missing, so the colour needs a guard of
        // its own.
        name.OrNull()?.color32 = color;
    }

    /// <summary>Shows the level as a plain number.</summary>
    public void SetLevel(int l)
    {
        if (!Has(level, nameof(level)))
            return;

        // The style comes first, because showing the level under the old style would bring up the
        // direction icon instead.
        _levelShowType = LevelShowType.Normal;
        SetLevel(true);
        level.text = $"{l}";
    }

    /// <summary>Changes the plain number and its colour, whether it is shown or not.</summary>
    public void SetLevel(int l, Color color)
    {
        if (!Has(level, nameof(level)))
            return;

        level.text = $"{l}";
        level.color32 = color;
    }

    /// <summary>Hides the level, or shows it again in its last style.</summary>
    public void SetLevel(bool visible)
    {
        if (!Has(level, nameof(level)))
            return;

        // Both displays are switched on every call, so one goes off as the other comes on. With
        // Direction and visible true, the plain level's parent is hidden and the icon is shown.
        // Switching the parent also takes along whatever else sits under it.
        level.Transform.Parent?.SceneObject.SetActive(visible && _levelShowType == LevelShowType.Normal);
        _directionImage?.SceneObject.SetActive(visible && _levelShowType == LevelShowType.Direction);
    }

    public void SetDirectionLevel(int showLevel, string iconName)
    {
        // The plain level text is required here too, since SetLevel(bool) returns early without it
        // and would not reveal the icon.
        if (!Has(level, nameof(level)))
            return;

        _levelShowType = LevelShowType.Direction;
        SetLevel(true);
        _directionImage?.LoadSprite(iconName);
        _directionLevel?.text = $"{showLevel}";
    }

    public void SetCamp(int camp)
    {
        _campSprite?.SceneObject.SetActive(true);
        _campSprite?.LoadSprite($"Assets/Main/Sprites/LodIcon/eden_camp_{camp}");
    }

    /// <summary>Shows a country's flag; an empty code hides it.</summary>
    public void SetCountry(string? countryStr)
    {
        _countrySprite?.SceneObject.SetActive(!string.IsNullOrEmpty(countryStr));
        if (string.IsNullOrEmpty(countryStr))
            return;

        _countrySprite?.LoadSprite($"Assets/Main/Sprites/CountryFlag/{countryStr}.png");
        // FitBackground passes over a hidden flag, so one that appears after the name was fitted
        // must be placed now.
        PlaceCountry();
    }

    public void ShowNameTitle(bool s) => nameTitle?.SceneObject.SetActive(s);

    /// <summary>Gives the background the picture of a row of the table "decoration"; 0 is the plain one.</summary>
    public void SetNameBgSkin(int skinId)
    {
        if (nameBg.IsMissing())
            return;

        var image = GameEntry.ConfigCache.GetTemplateData("decoration", skinId, "image");
        // Skin 0 and rows without an image both fall back to the default picture with no sideways
        // shift; the scripts are asked for a shift only when there is an image.
        var isPlain = skinId == 0 || string.IsNullOrEmpty(image);
        var offset = isPlain ? 0 : GameEntry.Lua.CallWithReturn<float, string?>("HostsideCallLuaInterface.GetTitleNameDeltaX", image);
        nameBg.Transform.LocalScale = TitleBgScale;
        name?.Transform.LocalPosition = TitleNamePos with { x = offset };
        // 1 / 0.3 is about 3.33, which undoes the background's shrinking for the text, so the name
        // keeps its size.
        name?.Transform.LocalScale = new Vector3(1 / TitleBgScale.x, 1 / TitleBgScale.y, 1);
        nameBg.LoadSprite($"Assets/Main/Sprites/UI/UITitleTag/{(isPlain ? DefaultBgName : image)}.png");
    }

    public void SetBuildData(string? name, Color color, int level, int camp, int skinId)
    {
        // The skin goes first, so that the background already has the scale that FitBackground
        // reckons with when the name is set.
        SetNameBgSkin(skinId);
        SetName(name, color);
        SetLevel(level);
        if (camp > 0)
            SetCamp(camp);
    }

    protected override void OnWake()
    {
        _directionImage = Transform.Find(DirectionImagePathName)?.GetComponent<SpriteRenderer>();
        // The text's path lies below the icon, so it is only looked up when the icon was found.
        _directionLevel = _directionImage == null ? null : Transform.Find(DirectionLevelPathName)?.GetComponent<Glyphwright>();
        _campSprite = Transform.Find("NameLabel/edenCampIcon")?.GetComponent<SpriteRenderer>();
        _countrySprite = Transform.Find("NameLabel/CountrySprite")?.GetComponent<SpriteRenderer>();
        _campSprite?.SceneObject.SetActive(false);
        _countrySprite?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The attribute tells the compiler that the text is not null after a true result, so callers
    /// use it without further checks.
    /// </summary>
    private static bool Has([NotNullWhen(true)] Glyphwright? text, string role)
    {
        if (text.IsMissing())
            Log.Info($"UIWorldLabel {role} == null");

        return text.Exists();
    }

    private void FitBackground()
    {
        if (nameBg.IsMissing())
            return;

        // The name's width is divided by the scale to get background units, then padded. A width
        // of 0.9 gives 0.9 / 0.3 + 1.5 = 4.5 and puts the camp icon at 2.025; a width of 0.3 gives
        // 2.5 and is raised to 3.13. SetName registers this method only after checking the name,
        // hence the "!".
        var width = Math.Max(TitleBgMinSizeX, name!.GetWidth() / TitleBgScale.x + TitleBgSizeDeltaX);
        nameBg.Size = new Vector2(width, TitleBgMinSizeY);
        _campSprite?.Transform.LocalPosition = new Vector3(width * IconShare, 0, 0);
        if (_countrySprite is { SceneObject.ActiveInHierarchy: true })
            PlaceCountry();
    }

    /// <summary>
    /// Reads the background's current size, so after a resize it must run once the new size is set.
    /// The negative share puts the flag on the end opposite the camp icon.
    /// </summary>
    private void PlaceCountry()
    {
        if (nameBg.Exists())
            _countrySprite?.Transform.LocalPosition = new Vector3(nameBg.Size.x * -IconShare, CountryRise, 0);
    }
}
