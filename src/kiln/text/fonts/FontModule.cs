using Kiln.UI;

namespace Kiln;

/// <summary>The default font, and the news of rebuilt atlases, which is held back until no layout is under way.</summary>
internal sealed class FontModule : EngineModule
{
    private readonly List<Font> _rebuilt = [];
    private Font? _default;

    // The canvas update announces rebuilds, also where only meshes in the scene use fonts.
    public FontModule() => _ = CanvasModule.Current;

    public static FontModule Current => Engine.Module<FontModule>();

    public Font Default => _default.OrNull() ?? (_default = new Font(Font.DefaultFamily));

    public Action<Font>? TextureRebuilt { get; set; }

    public HashSet<TextBase> EnabledTexts { get; } = [];

    /// <summary>The fonts that have drawn glyphs into an atlas.</summary>
    public HashSet<Font> Drawn { get; } = [];

    public void NoteRebuilt(Font font)
    {
        if (!_rebuilt.Contains(font))
            _rebuilt.Add(font);
    }

    /// <returns>Whether there was any.</returns>
    public bool AnnounceRebuilds()
    {
        if (_rebuilt.Count == 0)
            return false;

        var fonts = _rebuilt.ToArray();
        _rebuilt.Clear();
        foreach (var text in EnabledTexts)
        {
            if (fonts.Contains(text.Font))
                text.SetVerticesDirty();
        }

        foreach (var font in fonts)
            TextureRebuilt.InvokeEach(font);

        return true;
    }
}
