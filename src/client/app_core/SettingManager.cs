using Kiln;

/// <summary>Settings that outlive the run. A public one belongs to the device; a private one to the account that is signed in.</summary>
public sealed class SettingManager
{
    private string _gameUid = "";

    /// <summary>The account of the private settings. An empty id is refused.</summary>
    public string GameUid
    {
        get => _gameUid;
        set
        {
            if (value.IsNullOrEmpty())
                Log.Error("settingproxy uid is null");
            else
                _gameUid = value;
        }
    }

    public int UserLanguage
    {
        get => GetInt(GameDefines.SettingKeys.USER_LANGUAGE, (int)LocalizationManager.SystemLanguage);
        set => SetInt(GameDefines.SettingKeys.USER_LANGUAGE, value);
    }

    public bool Load() => true;

    /// <summary>Writes the settings to disk, which otherwise happens only on quit.</summary>
    public bool Save()
    {
        Preferences.Save();
        return true;
    }

    public bool HasSetting(string name) => Preferences.HasKey(name);

    public void RemoveSetting(string name) => Preferences.DeleteKey(name);

    public void RemoveAllSettings() => Preferences.DeleteAll();

    public bool GetBool(string name, bool defaultValue = false) => GetInt(name, defaultValue ? 1 : 0) != 0;

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public int GetInt(string name, int defaultValue = 0) => Preferences.GetInt(name, defaultValue);

    public void SetInt(string name, int value) => Preferences.SetInt(name, value);

    public float GetFloat(string name, float defaultValue = 0) => Preferences.GetFloat(name, defaultValue);

    public void SetFloat(string name, float value) => Preferences.SetFloat(name, value);

    public string GetString(string name, string defaultValue = "") => Preferences.GetString(name, defaultValue);

    public void SetString(string name, string value) => Preferences.SetString(name, value);

    public bool GetPublicBool(string name, bool defaultValue = false) => GetBool(name, defaultValue);

    public void SetPublicBool(string name, bool value) => SetBool(name, value);

    public int GetPublicInt(string name, int defaultValue = 0) => GetInt(name, defaultValue);

    public void SetPublicInt(string name, int value) => SetInt(name, value);

    public float GetPublicFloat(string name, float defaultValue = 0) => GetFloat(name, defaultValue);

    public void SetPublicFloat(string name, float value) => SetFloat(name, value);

    public string GetPublicString(string name, string defaultValue = "") => GetString(name, defaultValue);

    public void SetPublicString(string name, string value) => SetString(name, value);

    public bool GetPrivateBool(string name, bool defaultValue = false) => GetBool(PrivateKey(name), defaultValue);

    public void SetPrivateBool(string name, bool value)
    {
        if (_gameUid.Length == 0)
            Log.Info("<color=#ff0000> SetPrivateBool error, settingName: {0}", name);

        SetBool(PrivateKey(name), value);
    }

    public int GetPrivateInt(string name, int defaultValue = 0) => GetInt(PrivateKey(name), defaultValue);

    public void SetPrivateInt(string name, int value) => SetInt(PrivateKey(name), value);

    public float GetPrivateFloat(string name, float defaultValue = 0) => GetFloat(PrivateKey(name), defaultValue);

    public void SetPrivateFloat(string name, float value) => SetFloat(PrivateKey(name), value);

    public string GetPrivateString(string name, string defaultValue = "") => GetString(PrivateKey(name), defaultValue);

    public void SetPrivateString(string name, string value) => SetString(PrivateKey(name), value);

    public bool HasSettingById(int keyId) => HasSetting(TextOf(keyId));

    public void RemoveSettingById(int keyId) => RemoveSetting(TextOf(keyId));

    public bool GetBoolById(int keyId, bool defaultValue = false) => GetBool(TextOf(keyId), defaultValue);

    public void SetBoolById(int keyId, bool value) => SetBool(TextOf(keyId), value);

    public int GetIntById(int keyId, int defaultValue = 0) => GetInt(TextOf(keyId), defaultValue);

    public void SetIntById(int keyId, int value) => SetInt(TextOf(keyId), value);

    public float GetFloatById(int keyId, float defaultValue = 0) => GetFloat(TextOf(keyId), defaultValue);

    public void SetFloatById(int keyId, float value) => SetFloat(TextOf(keyId), value);

    public string GetStringById(int keyId) => GetString(TextOf(keyId));

    public void SetStringById(int keyId, int valueId) => SetString(TextOf(keyId), TextOf(valueId));

    public void SetStringByKeyId(int keyId, string value) => SetString(TextOf(keyId), value);

    private static string TextOf(int id) => LuaStringLookupTable.Get(id);

    // Stored keys have no separator between the name and the account.
    private string PrivateKey(string name) => name + _gameUid;
}
