using System.Globalization;
using Keystone.Localization;
using Kiln;

/// <summary>The player's language, and the texts of its dictionary.</summary>
public sealed partial class LocalizationManager
{
    // By language number.
    private static readonly string[] LanguageCodes =
    [
        "en", "af", "sq", "ar", "eu", "be", "bg", "ca", "zh_CN", "zh_TW", "hr", "cs", "da", "nl", "en", "et", "fo",
        "fi", "fr", "ka", "de", "el", "he", "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "mk", "ml", "no",
        "fa", "pl", "pt_BR", "pt", "ro", "ru", "sh", "sr_Cyrl", "sr_Latn", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    [FixedName]
    private readonly Dictionary<string, string> m_Dictionary = new(100);
    [FixedName]
    private readonly Dictionary<int, string> m_IntDictionary = new(5000);
    [FixedName]
    private Language m_Language;

    public static Language SystemLanguage => DeviceLanguage.Name switch
    {
        "Chinese" => Language.ChineseSimplified,
        "Portuguese" => Language.PortuguesePortugal,
        var name => Enum.TryParse<Language>(name, out var language) ? language : Language.Unspecified,
    };

    public Language Language
    {
        get => m_Language;
        set
        {
            if (value == Language.Unspecified)
                Log.Error("Language is invalid.");

            m_Language = value;
        }
    }

    /// <summary>The languages that have dictionaries. Any other reads the English ones.</summary>
    public List<Language> SuportedLanguages { get; } = [Language.English];

    public void Initialize(Language userLanguage) => m_Language = userLanguage == Language.Unspecified ? SystemLanguage : userLanguage;

    public void Uninitialize()
    {
    }

    public Language GetLanguage() => Language;

    /// <summary>Sets the language and stores it as the player's choice. The dictionary is not loaded again.</summary>
    public void SetLanguage(Language language) => GameEntry.Setting.UserLanguage = (int)(Language = language);

    /// <summary>The language's short code, such as "en" or "zh_CN".</summary>
    public string GetLanguageName() => LanguageCodes[(uint)m_Language < LanguageCodes.Length ? (int)m_Language : 0];

    /// <summary>The English name of the device's language.</summary>
    public string GetDeviceLang() => DeviceLanguage.Name;

    /// <summary>No language has a font of its own, so callers keep theirs.</summary>
    public Font? GetFontByLanguage() => null;

    public bool IsSuported() => SuportedLanguages.Contains(m_Language);

    public void SetSuportedLanguages(List<int> languages)
    {
        SuportedLanguages.Clear();
        SuportedLanguages.AddRange(languages.Select(number => (Language)number));
    }

    public bool HasRawString(string key) =>
        key.IsNullOrEmpty() ? throw new KeystoneException("Key is invalid.") : m_Dictionary.ContainsKey(key);

    public bool HasRawString(int key) => m_IntDictionary.ContainsKey(key);

    /// <summary>The text of a key, formatted with the arguments. A missing key gives the empty text.</summary>
    public string GetString(string? key, params object?[]? args) => Format(TextOf(key), args);

    public string GetString(int key, params object?[]? args) => Format(TextOf(key), args);

    /// <summary>The text of a key, unformatted; the empty text, with an error logged, for a key that cannot be one.</summary>
    internal string TextOf(string? key)
    {
        if (key.IsNullOrEmpty())
            return RefuseKey(key);

        return char.IsAsciiDigit(key[0]) && int.TryParse(key, out var number) ? TextOf(number) : m_Dictionary.GetValueOrDefault(key, "");
    }

    internal string TextOf(int key) => key > 0 ? m_IntDictionary.GetValueOrDefault(key, "") : RefuseKey(key);

    private static string RefuseKey(object? key)
    {
        Log.Error("Key is invalid. {0}", key);
        return "";
    }

    /// <summary>The text formatted with the arguments; the text as it is when they do not fit it.</summary>
    internal static string Format(string text, object?[]? args)
    {
        try
        {
            return args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, args) : text;
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
