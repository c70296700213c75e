/*
 * Derives texture formats from what the device supports, and sizes from the screen.
 * GetSupportedFormat passes the device's test to WidenUntil, which takes it as a parameter and
 * calls itself with wider formats until the test accepts one or there is no wider step.
 */
using Kiln;
using static Kiln.RenderTextureFormat;

/// <summary>Chooses formats and sizes for render textures.</summary>
public static class RenderTextureUtils
{
    public static bool SupportsRenderToFloatTexture() => RenderTexture.SupportsFormat(RgbaFloat) || SupportsRenderToARGBHalf();

    public static bool SupportsRenderToARGBHalf() => RenderTexture.SupportsFormat(RgbaHalf);

    public static bool IsHalfFormat(RenderTextureFormat format) => format is RgbaHalf or RgHalf or RHalf;

    public static RenderTextureFormat ToFloatFormat(RenderTextureFormat format) => format switch
    {
        RgbaHalf => RgbaFloat,
        RgHalf => RgFloat,
        RHalf => RFloat,
        _ => format,
    };

    /// <summary>The format itself, or the nearest wider one that the device can draw into.</summary>
    public static RenderTextureFormat GetSupportedFormat(RenderTextureFormat targetFormat) =>
        WidenUntil(RenderTexture.SupportsFormat, targetFormat);

    /// <summary>A size of the screen's shape whose shorter side is <paramref name="resolution"/>.</summary>
    public static Vector2Int GetScreenResolution(int resolution)
    {
        // The product is a long so that it cannot overflow, and the division drops the fraction.
        // On a 1920 x 1080 screen, 720 gives 720 * 1920 / 1080 = 1280.
        int longSide = (int)((long)resolution * Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height));
        return Screen.Width > Screen.Height ? new Vector2Int(longSide, resolution) : new Vector2Int(resolution, longSide);
    }

    public static Vector2 GetTextureScreenScale(Texture? texture) =>
        texture.Exists() ? new Vector2((float)Screen.Width / texture.Width, (float)Screen.Height / texture.Height) : Vector2.One;

    internal static RenderTextureFormat WidenUntil(Func<RenderTextureFormat, bool> isSupported, RenderTextureFormat format)
    {
        // Without RgbaHalf the half formats are given up altogether: RHalf becomes RFloat and may
        // widen to RgFloat, then RgbaFloat.
        if (!isSupported(RgbaHalf))
            format = ToFloatFormat(format);

        // Each step adds channels and keeps the precision, such as RHalf, RgHalf, RgbaHalf.
        return isSupported(format) ? format : format switch
        {
            RgFloat => RgbaFloat,
            RgHalf => WidenUntil(isSupported, RgbaHalf),
            RFloat => WidenUntil(isSupported, RgFloat),
            RHalf => WidenUntil(isSupported, RgHalf),
            _ => format,
        };
    }
}
