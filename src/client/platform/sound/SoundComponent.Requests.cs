using System.Globalization;
using Cairnhold;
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

    [FixedName]
    private readonly Dictionary<string, string> m_nameToPath = [];
    [FixedName]
    private readonly Dictionary<int, Asset> m_SoundsBeingLoaded = [];
    [FixedName]
    private readonly HashSet<int> m_SoundsToReleaseOnLoad = [];
    private readonly Dictionary<string, DubPaths> _dubPaths = [];
    private readonly Stack<SoundRequest> _spareRequests = new();
    [FixedName]
    private int m_Serial = 1;

    private enum PlayKind
    {
        MainSound,
        Effect,
        OnObject,
        AtPoint,
    }

    /// <summary>Plays an asset as a group's main sound. The callback hears whether it started, unless the load fails.</summary>
    public int PlaySound(
        string soundAssetName, string? soundGroupName, Action<bool, int>? action = null, bool loop = false, float volume = 1)
    {
        var options = loop || volume <= AlmostFullVolume ? new PlaySoundParams { Loop = loop, VolumeInSoundGroup = volume } : null;
        return PlaySound(soundAssetName, soundGroupName, options, null, action);
    }

    /// <inheritdoc cref="PlaySound(string, string, Action{bool, int}, bool, float)"/>
    public int PlaySound(
        string soundAssetName, string? soundGroupName, PlaySoundParams? playSoundParams, [Ignored] object? userData,
        Action<bool, int>? action = null)
    {
        var serialId = GetSerial();
        if (FindPlainGroup(soundGroupName) is not { } group)
            return Refused;

        var request = TakeRequest(PlayKind.MainSound, serialId, soundAssetName);
        (request.Group, request.Options, request.Action) = (group, playSoundParams, action);
        if (!Load(request, typeof(EngineObject)))
            Spare(request);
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

        if (LoadEffect(name, typeof(EngineObject), PlayKind.Effect) is not { } request)
            return Refused;

        (request.Volume, request.SpecifiedGroup) = (volume, specifiedGroup);
        return request.SerialId;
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

        var paths = DubPathsOf(name, GameEntry.Localization.GetLanguageName());
        return PlaySound(GameEntry.Resource.HasAsset(paths.Spoken) ? paths.Spoken : paths.English, DubGroup, null, null, action);
    }

    /// <summary>Loops an effect on a scene object, in place of the one that it had.</summary>
    public int Play3DSoundAtGO(SceneObject? go, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Play 3D Effect no name!!");
            return Refused;
        }

        if (LoadEffect(name, typeof(AudioClip), PlayKind.OnObject) is not { } request)
            return Refused;

        request.Target = go;
        return request.SerialId;
    }

    /// <summary>Plays an effect once at a point of the world, even while all sound is muted or paused.</summary>
    public int Play3DEffect(string? name, Vector3 pos, float volume = 1)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Play Effect no name!!");
            return Refused;
        }

        if (LoadEffect(name, typeof(EngineObject), PlayKind.AtPoint) is not { } request)
            return Refused;

        (request.Volume, request.Point) = (volume, pos);
        return request.SerialId;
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

    private SoundRequest? LoadEffect(string name, Type type, PlayKind kind)
    {
        var request = TakeRequest(kind, 0, EffectPath(name));
        if (Load(request, type))
            return request;

        Spare(request);
        return null;
    }

    // The request's answer gets the asset's reference; one that a reload forgets is given back without it, and the play is dropped.
    private bool Load(SoundRequest request, Type type)
    {
        if (GameEntry.Resource.LoadAssetFor(request.AssetName, type, request.Answer, request.Forgotten) is not { } asset)
            return false;

        if (request.SerialId == 0)
            request.SerialId = GetSerial();
        m_SoundsBeingLoaded[request.SerialId] = asset;
        return true;
    }

    private SoundRequest TakeRequest(PlayKind kind, int serialId, string assetName)
    {
        var request = _spareRequests.TryPop(out var spare) ? spare : new SoundRequest(this);
        (request.Kind, request.SerialId, request.AssetName) = (kind, serialId, assetName);
        return request;
    }

    private void Answer(SoundRequest request, Asset asset)
    {
        try
        {
            if (request.Kind == PlayKind.MainSound)
                AnswerMainSound(request, asset);
            else if (!FinishLoading(request.SerialId) || asset.isError || !TryPlayEffect(request, asset))
                asset.Release();
        }
        finally
        {
            Spare(request);
        }
    }

    private void Forget(SoundRequest request)
    {
        FinishLoading(request.SerialId);
        Spare(request);
    }

    private void Spare(SoundRequest request)
    {
        request.Clear();
        _spareRequests.Push(request);
    }

    private void AnswerMainSound(SoundRequest request, Asset asset)
    {
        if (asset.isError)
            LoadSoundFailure(request.AssetName, asset, request.SerialId);
        else
            LoadSoundSuccess(asset, request.Action, request.SerialId, request.Group!, request.Options);
    }

    /// <returns>Whether a group has taken the asset over.</returns>
    private bool TryPlayEffect(SoundRequest request, Asset asset)
    {
        switch (request.Kind)
        {
            case PlayKind.Effect:
                var group = FindPlainGroup(string.IsNullOrEmpty(request.SpecifiedGroup) ? EffectGroup : request.SpecifiedGroup);
                if (m_soundIsMute)
                    group?.MuteSound(true);
                return group?.TryPlayOneShot(request.SerialId, asset, false, request.Volume) ?? false;
            case PlayKind.OnObject:
                var plays = _positioned.PlaySound(request.SerialId, request.Target, asset);
                if (m_soundIsMute)
                    _positioned.MuteSound(true);
                return plays;
            default:
                return FindPlainGroup(EffectGroup)!.TryPlayClipAtPoint(request.SerialId, asset, request.Volume, request.Point);
        }
    }

    /// <summary>The two places of a voice line, made once for each line and language.</summary>
    private DubPaths DubPathsOf(string name, string language)
    {
        if (_dubPaths.TryGetValue(name, out var paths) && paths.Language == language)
            return paths;

        var spoken = $"{SoundFolder}/Dub/{language}/{name}.ogg";
        return _dubPaths[name] = new DubPaths(language, spoken, $"{SoundFolder}/Dub/en/{name}.ogg");
    }

    /// <returns>False when the sound was stopped while it loaded.</returns>
    private bool FinishLoading(int serialId)
    {
        m_SoundsBeingLoaded.Remove(serialId);
        return !m_SoundsToReleaseOnLoad.Remove(serialId);
    }

    private void LoadSoundSuccess(
        Asset soundAsset, Action<bool, int>? action, int serialId, SoundGroup group, PlaySoundParams? options)
    {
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

    private void LoadSoundFailure(string soundAssetName, Asset soundAsset, int serialId)
    {
        FinishLoading(serialId);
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

    private readonly record struct DubPaths(string Language, string Spoken, string English);

    /// <summary>
    /// A play that waits for its asset's completion. It keeps its callback and goes back to the spares once answered, so that a
    /// play of a sound that is loaded already allocates nothing.
    /// </summary>
    private sealed class SoundRequest
    {
        public readonly Action<Asset> Answer;
        public readonly Action<Asset> Forgotten;
        public PlayKind Kind;
        public int SerialId;
        public string AssetName = "";
        public SoundGroup? Group;
        public PlaySoundParams? Options;
        public Action<bool, int>? Action;
        public string? SpecifiedGroup;
        public SceneObject? Target;
        public float Volume;
        public Vector3 Point;

        public SoundRequest(SoundComponent owner)
        {
            Answer = asset => owner.Answer(this, asset);
            Forgotten = _ => owner.Forget(this);
        }

        public void Clear()
        {
            (AssetName, Group, Options, Action, SpecifiedGroup, Target) = ("", null, null, null, null, null);
            (Volume, Point) = (0, default);
        }
    }
}
