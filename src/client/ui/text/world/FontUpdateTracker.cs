/*
 * Keeps a set of texts per font, and at most one pair of materials per font, copied from a text's
 * template: one that depth-tests and one that does not. Glyphwright.Rebuild calls TrackText before
 * it asks GetMaterial, and OnDisable calls UntrackText. When a font loses its last text, its
 * materials are destroyed. The engine's atlas event is subscribed to only while some font is
 * tracked.
 */
using Kiln;
using Kiln.Rendering;

/// <summary>Shares each font's materials among its enabled <see cref="Glyphwright"/>s, and rebuilds them when its atlas changes.</summary>
public static class FontUpdateTracker
{
    [FixedName]
    private static readonly Dictionary<Font, HashSet<Glyphwright>> m_Tracked = [];
    [FixedName]
    private static readonly Dictionary<Font, FontMaterial> m_FontMaterial = [];

    public static void TrackText(Glyphwright text)
    {
        if (text.TrackedFont != text.font)
            UntrackText(text);

        if (text.font is not { } font)
            return;

        // Must come before the set is added below: an empty dictionary means that the handler is
        // not subscribed yet.
        if (m_Tracked.Count == 0)
            Font.TextureRebuilt += RebuildTextsOf;

        if (!m_Tracked.TryGetValue(font, out var texts))
            m_Tracked[font] = texts = [];

        texts.Add(text);
        text.TrackedFont = font;
        // The first text to bring a template decides the font's materials, and later templates are
        // ignored until the last text leaves.
        if (text.textMat.Exists() && !m_FontMaterial.ContainsKey(font))
            m_FontMaterial[font] = new(Copy(text.textMat, CompareFunction.LessEqual), Copy(text.textMat, CompareFunction.Disabled));
    }

    public static void UntrackText(Glyphwright text)
    {
        if (text.TrackedFont is not { } font)
            return;

        text.TrackedFont = null;
        m_Tracked[font].Remove(text);
        if (m_Tracked[font].Count > 0)
            return;

        m_Tracked.Remove(font);
        if (m_FontMaterial.Remove(font, out var materials))
        {
            EngineObject.Destroy(materials.matZTestOn);
            EngineObject.Destroy(materials.matZTestOff);
        }

        if (m_Tracked.Count == 0)
            Font.TextureRebuilt -= RebuildTextsOf;
    }

    public static Material? GetMaterial(Glyphwright text) => text.font is { } font && m_FontMaterial.TryGetValue(font, out var materials)
        ? text.ztest ? materials.matZTestOn : materials.matZTestOff
        : null;

    private static Material Copy(Material template, CompareFunction depthTest)
    {
        var material = new Material(template);
        material.SetInt("_ZTest", (int)depthTest);
        return material;
    }

    private static void RebuildTextsOf(Font font)
    {
        // Walks a copy, because each rebuild re-enters TrackText, which can change the set.
        foreach (var text in m_Tracked.GetValueOrDefault(font)?.ToArray() ?? [])
            text.FontTextureChanged();
    }

    [FixedName]
    private sealed record FontMaterial(Material matZTestOn, Material matZTestOff);
}
