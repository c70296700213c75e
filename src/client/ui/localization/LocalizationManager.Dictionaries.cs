using Cairnhold;
using Keystone.Localization;
using Kiln;

// Loading the dictionaries of a language, packaged or unpacked, and parsing their text.
public sealed partial class LocalizationManager
{
    private const int DictionaryLoadPriority = 10;
    private const int MinLineLength = 3;

    /// <summary>Whether the last load has ended, successfully or not.</summary>
    public bool IsInitDone { get; private set; }

    public bool IsInitSuccess { get; private set; }

    /// <summary>Replaces the texts by those of a dictionary of the current language. Poll <see cref="IsInitDone"/>.</summary>
    public void LoadDictionary(string dictionaryName)
    {
        IsInitDone = IsInitSuccess = false;
        var file = $"Localization/{(IsSuported() ? m_Language : Language.English)}/Dictionaries/{dictionaryName}.txt";
        if (ApplicationLaunch.Instance?.GetZipDataTable()?._ConfigStatus == ConfigStatus.FinishUnzip)
            LoadUnpacked(file);
        else
            LoadPackaged($"Assets/Main/DataTable/{file}");
    }

    public void LoadDictionaryCallback(TextAsset? textAsset) => EndLoad(textAsset?.Text);

    /// <summary>Replaces the texts by "key = value" lines. False, with nothing changed, for an empty text.</summary>
    public bool ParseTxtDictionary(string? text)
    {
        if (text.IsNullOrEmpty())
            return false;

        m_Dictionary.Clear();
        m_IntDictionary.Clear();
        foreach (var (line, _) in text.SplitLines())
        {
            var isEntry = line is { Length: >= MinLineLength } and not ['#' or '/', ..];
            if (isEntry && line.Split_to_spanspan('=', out var key, out var value) && !key.IsWhiteSpace())
                AddRawString(key.Trim(), value.Trim().ToString());
        }

        return true;
    }

    /// <summary>A key that begins with a digit is a number. False when the key is there already: the first definition wins.</summary>
    public bool AddRawString(ReadOnlySpan<char> key, string value)
    {
        var text = value.FixNewLine();
        if (key is [>= '0' and <= '9', ..])
            return m_IntDictionary.TryAdd(key.ToInt(), text);

        var name = key.ToString();
        return !HasRawString(name) && m_Dictionary.TryAdd(name, text);
    }

    private void LoadUnpacked(string file)
    {
        var root = Application.PersistentDataPath + ZipDataTable.LuaDataTableRootPath;
        Log.Info("LoadDictionary zip start {0}", root + file);
        var path = Array.Find([root + file, $"{root}Localization/English/Dictionaries/Dialog.txt"], File.Exists);
        EndLoad(path == null ? null : File.ReadAllText(path));
    }

    private void LoadPackaged(string path)
    {
        Log.Info("LoadDictionary start {0}", path);
        var request = GameEntry.Resource.LoadAssetFor(path, typeof(TextAsset), Loaded);
        if (request == null)
        {
            Log.Info("LoadDictionary {0} not found, use DefaultDialog!", path);
            request = GameEntry.Resource.LoadAssetFor(GameDefines.DefaultDialog, typeof(TextAsset), Loaded);
        }

        if (request == null)
        {
            Log.Info("LoadDictionary DefaultDialog not found!");
            EndLoad(null);
            return;
        }

        request.SetPriority(DictionaryLoadPriority);

        void Loaded(Asset loaded)
        {
            Log.Info("LoadDictionary completed {0}", path);
            LoadDictionaryCallback(loaded.Get<TextAsset>());
            loaded.Release();
        }
    }

    private void EndLoad(string? text)
    {
        IsInitDone = true;
        IsInitSuccess = ParseTxtDictionary(text);
    }
}
