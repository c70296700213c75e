using System.Globalization;
using Cairnhold;
using Keystone;
using Kiln;

// Every request holds one reference of its asset, until a group takes it over or the request is dropped.
public sealed partial class SoundComponent
{
    private const string SoundFolder = "Assets/Main/Sound";
    private const string EffectGroup = "Effect";
    private const string LoopEffectGroup = "LoopEffect";
    private const string DubGroup = "Dub";
    private const int Refused = -1;
    private const int LastSerial = 0x7FFFFFFE;
    private const float AlmostFullVolume = 0.99999f;

    private readonly Dictionary<string, string> m_nameToPath = [];
    private readonly Dictionary<int, Asset> m_SoundsBeingLoaded = [];
    private readonly HashSet<int> m_SoundsToReleaseOnLoad = [];
    private int m_Serial = 1;

    /// <summary>Plays an asset as a group's main sound. The callback hears whether it started, unless the load fails.</summary>
    public int PlaySound(
        string soundAssetName, string? soundGroupName, Action<bool, int>? action = null, bool loop = false, float volume = 1)
    {
        var options = loop || volume <= AlmostFullVolume ? new PlaySoundParams { Loop = loop, VolumeInSoundGroup = volume } : null;
        return PlaySound(soundAssetName, soundGroupName, options, null, action);
    }

    /// <inheritdoc cref="PlaySound(string, string, Action{bool, int}, bool, float)"/>
    public int PlaySound(
        string soundAssetName, string? soundGroupName, PlaySoundParams? playSoundParams, object? userData, Action<bool, int>? action = null)
    {
        var serialId = GetSerial();
        if (FindPlainGroup(soundGroupName) is not { } group)
            return Refused;
        if (GameEntry.Resource.LoadAssetAsync(soundAssetName, typeof(EngineObject)) is not { } asset)
            return serialId;

        var info = new PlaySoundInfo(serialId, group, playSoundParams, userData);
        m_SoundsBeingLoaded[serialId] = asset;
        asset.completed += _ =>
        {
            if (asset.isError)
                LoadSoundFailure(soundAssetName, asset, info);
            else
                LoadSoundSuccess(asset, action, info);
        };
        return serialId;
    }

    public int PlayMusic(string name, bool loop = true, float volume = 1) =>
        PlaySound($"{SoundFolder}/Music/{name}.ogg", MusicGroup, new PlaySoundParams { Loop = loop, VolumeInSoundGroup = volume }, null);

    /// <summary>Stops the background music at once, and starts another.</summary>
    public int PlayBGMusicByName(string nameStr, float volume = 1, bool isLoop = true)
    {
        if (_bgMusicId > 0)
            StopSound(_bgMusicId);
        _bgMusicId = PlayMusic(nameStr, isLoop, volume);
        _bgMusicName = nameStr;
        return _bgMusicId;
    }

    /// <summary>Mixes an effect into its group, whose volume it also sets. A looping effect replaces the one that loops now.</summary>
    public int PlayEffect(string? name, bool loop = false, float volume = 1, string? specifiedGroup = null)
    {
        if (string.IsNullOrEmpty(name))
            return Refused;
        if (loop)
            return PlaySound(EffectPath(name), LoopEffectGroup, new PlaySoundParams { Loop = true, VolumeInSoundGroup = volume }, null);

        return LoadEffect(name, typeof(EngineObject), (serialId, asset) =>
        {
            var group = FindPlainGroup(string.IsNullOrEmpty(specifiedGroup) ? EffectGroup : specifiedGroup);
            if (m_soundIsMute)
                group?.MuteSound(true);
            return group?.TryPlayOneShot(serialId, asset, false, volume) ?? false;
        });
    }

    public int PlayDub(int nameId, Action<bool, int>? action = null) => PlayDub(nameId.ToString(CultureInfo.InvariantCulture), action);

    /// <summary>Plays a voice line in the current language, or in English when that has none.</summary>
    public int PlayDub(string? name, Action<bool, int>? action = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            EngineLog.Info("playdub invalid name!");
            return Refused;
        }

        var path = $"{SoundFolder}/Dub/{GameEntry.Localization.GetLanguageName()}/{name}.ogg";
        return PlaySound(GameEntry.Resource.HasAsset(path) ? path : $"{SoundFolder}/Dub/en/{name}.ogg", DubGroup, null, null, action);
    }

    /// <summary>Loops an effect on a scene object, in place of the one that it had.</summary>
    public int Play3DSoundAtGO(SceneObject? go, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Play 3D Effect no name!!");
            return Refused;
        }

        return LoadEffect(name, typeof(AudioClip), (serialId, asset) =>
        {
            var plays = _positioned.PlaySound(serialId, go, asset);
            if (m_soundIsMute)
                _positioned.MuteSound(true);
            return plays;
        });
    }

    /// <summary>Plays an effect once at a point of the world, even while all sound is muted or paused.</summary>
    public int Play3DEffect(string? name, Vector3 pos, float volume = 1)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Play Effect no name!!");
            return Refused;
        }

        return LoadEffect(name, typeof(EngineObject), (serialId, asset) =>
            FindPlainGroup(EffectGroup)!.TryPlayClipAtPoint(serialId, asset, volume, pos));
    }

    private int GetSerial() => m_Serial = m_Serial == LastSerial ? 1 : m_Serial + 1;

    private string EffectPath(string name) =>
        m_nameToPath.TryGetValue(name, out var path) ? path : m_nameToPath[name] = $"{SoundFolder}/Effect/{name}.ogg";

    private SoundGroup? FindPlainGroup(string? soundGroupName)
    {
        if (GetSoundGroup(soundGroupName) is SoundGroup group)
            return group;
        Log.Error("Sound group '{0}' is not exist.", soundGroupName);
        return null;
    }

    /// <param name="tryPlay">Says whether a group has taken the asset over.</param>
    private int LoadEffect(string name, Type type, Func<int, Asset, bool> tryPlay)
    {
        if (GameEntry.Resource.LoadAssetAsync(EffectPath(name), type) is not { } asset)
            return Refused;

        var serialId = GetSerial();
        m_SoundsBeingLoaded[serialId] = asset;
        asset.completed += _ =>
        {
            if (!FinishLoading(serialId) || asset.isError || !tryPlay(serialId, asset))
                asset.Release();
        };
        return serialId;
    }

    /// <returns>False when the sound was stopped while it loaded.</returns>
    private bool FinishLoading(int serialId)
    {
        m_SoundsBeingLoaded.Remove(serialId);
        return !m_SoundsToReleaseOnLoad.Remove(serialId);
    }

    private void LoadSoundSuccess(Asset soundAsset, Action<bool, int>? action, PlaySoundInfo info)
    {
        var (serialId, group, options, _) = info;
        var plays = FinishLoading(serialId)
            && group.TryPlaySound(serialId, soundAsset, options?.Loop ?? false, options?.VolumeInSoundGroup ?? 1);
        if (!plays)
            soundAsset.Release();
        if (plays && m_soundIsMute)
            group.MuteSound(true);
        if (plays && m_soundIsPause)
            group.PauseSound();
        action?.Invoke(plays, serialId);
    }

    private void LoadSoundFailure(string soundAssetName, Asset soundAsset, PlaySoundInfo info)
    {
        FinishLoading(info.SerialId);
        Log.Error(
            "Load sound failure, asset name '{0}', status '{1}', error message '{2}'.",
            soundAssetName, soundAsset.status, soundAsset.error);
        soundAsset.Release();
    }

    /// <summary>The options of a main sound.</summary>
    public sealed class PlaySoundParams
    {
        /// <summary>For the caller's own use.</summary>
        public int serialId;

        public bool Loop;
        public float VolumeInSoundGroup = 1;
    }

    private sealed record PlaySoundInfo(int SerialId, SoundGroup SoundGroup, PlaySoundParams? PlaySoundParams, object? UserData);
}
