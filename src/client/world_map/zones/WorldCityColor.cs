using Kiln;

/// <summary>The colours of one owner's zones: a row of the table "worldcity_color".</summary>
[FixedName]
public sealed class WorldCityColor
{
    internal const string TableName = "worldcity_color";

    public int id;
    public Color outlineColor;
    public Color innerColor;
    public float innerIntensity;
    public Color baseColor;
    public float baseAlpha;
    public int splashIndex;
    public int splashX;
    public int splashY;
    public int splashRot;
    public float splashAlpha;

    /// <summary>The border's colour once the zone has changed hands.</summary>
    public Color groundColor;

    public WorldCityColor(int id)
    {
        this.id = id;
        outlineColor = ConvertToColor(Read("outlineColor"));
        innerColor = ConvertToColor(Read("innerColor"));
        innerIntensity = Read("innerInt").ToFloat();
        baseColor = ConvertToColor(Read("baseColor"));
        baseAlpha = Read("baseAlpha").ToFloat();
        var splash = Read("splash").ToInt();
        splashIndex = splash > 0 ? splash - 1 : splash;
        splashX = Read("splashX").ToInt();
        splashY = Read("splashY").ToInt();
        splashRot = Read("splashRot").ToInt();
        splashAlpha = Read("splashAlpha").ToFloat();
        groundColor = ConvertToColor(Read("groundColor"));
    }

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without "#". Anything else is black.</summary>
    public static Color ConvertToColor(string? text) =>
        !string.IsNullOrEmpty(text) && Color.TryParseHex(text[0] == '#' ? text : $"#{text}", out var color) ? color : Color.Black;

    private string? Read(string key) =>
        GameEntry.Lua.CallWithReturn<string, string, int, string>("HostsideCallLuaInterface.GetTemplateData", TableName, id, key);
}
