/*
 * Maps the device's locale code to an English language name through a fixed table;
 * LocalizationManager.SystemLanguage turns that name into a Language.
 */
using Kiln;

namespace Keystone;

/// <summary>The device's language, by the English name under which the platform knows it.</summary>
internal static class DeviceLanguage
{
    /// <summary>
    /// Each entry is a code, one space and a name; a repeated code would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, string> NameOfCode = """
        af Afrikaans, ar Arabic, eu Basque, be Belarusian, bg Bulgarian, ca Catalan, zh Chinese, cs Czech, da Danish, nl Dutch,
        en English, et Estonian, fo Faroese, fi Finnish, fr French, de German, el Greek, he Hebrew, hu Hungarian, is Icelandic,
        id Indonesian, it Italian, ja Japanese, ko Korean, lv Latvian, lt Lithuanian, no Norwegian, nb Norwegian, nn Norwegian,
        pl Polish, pt Portuguese, ro Romanian, ru Russian, sr SerboCroatian, hr SerboCroatian, sk Slovak, sl Slovenian, es Spanish,
        sv Swedish, th Thai, tr Turkish, uk Ukrainian, vi Vietnamese, zh_CN ChineseSimplified, zh_SG ChineseSimplified,
        zh_TW ChineseTraditional, zh_HK ChineseTraditional
        """.Split(',', StringSplitOptions.TrimEntries).Select(pair => pair.Split(' ')).ToDictionary(pair => pair[0], pair => pair[1]);

    public static string Name => NameOf(DeviceInfo.Locale);

    /// <summary>
    /// Tries the whole code first, then the part before the first separator: "zh-TW" gives
    /// ChineseTraditional, while "pt-BR" has no entry and falls back to "pt", Portuguese.
    /// </summary>
    public static string NameOf(string locale) =>
        NameOfCode.GetValueOrDefault(locale.Replace('-', '_')) ?? NameOfCode.GetValueOrDefault(locale.Split('_', '-')[0], "Unknown");
}
