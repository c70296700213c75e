using Cairnhold;
using Kiln;

/// <summary>Plays music, effects and voice lines in named groups. A request answers at once with a serial id, or -1 when refused.</summary>
[FixedName]
public sealed partial class SoundComponent
{
    public static readonly string MusicGroup = "Music";

    private const string PositionedGroup = "3DSound";

    [FixedName]
    private readonly AudioListener m_AudioListener;
    [FixedName]
    private readonly Transform m_InstanceRoot;
    [FixedName]
    private readonly OrderedDictionary<string, ISoundGroup> m_SoundGroupDic = [];
    private readonly Sound3DGroup _positioned = new(PositionedGroup);
    private int _bgMusicId;
    private string? _bgMusicName;
    [FixedName]
    private bool m_soundIsPause;
    [FixedName]
    private bool m_soundIsMute;

    public SoundComponent()
    {
        var root = new SceneObject(nameof(SoundComponent));
        EngineObject.KeepAcrossScenes(root);
        m_InstanceRoot = root.Transform;
        m_AudioListener = EngineObject.FindOfType<AudioListener>() ?? root.AddComponent<AudioListener>();
        m_SoundGroupDic[PositionedGroup] = _positioned;
    }

    /// <summary>What the manager does to groups of either kind.</summary>
    public interface ISoundGroup
    {
        void OnUpate();
        void ChangeVolume(float to, float time);
        void PauseSound();
        void ResumeSound();
        void MuteSound(bool mute);
    }

    public int SoundGroupCount => m_SoundGroupDic.Count;

    private IEnumerable<SoundGroup> PlainGroups => m_SoundGroupDic.Values.OfType<SoundGroup>();

    public void ShutDown() => StopAllSounds();

    public bool HasSoundGroup(string? soundGroupName) => m_SoundGroupDic.ContainsKey(soundGroupName ?? "");

    public void SetSoundGroupMute(string? soundGroupName, bool mute) => GetSoundGroup(soundGroupName).MuteSound(mute);

    /// <summary>The name last given to <see cref="PlayBGMusicByName"/>, while the music group plays; otherwise the empty text.</summary>
    public string? GetCurPlayMusicName() => GetSoundGroup(MusicGroup) is SoundGroup { SerialId: > 0 } ? _bgMusicName : "";

    /// <summary>Drops a sound that is still loading, or stops the whole group that started this sound last.</summary>
    public bool StopSound(int serialId)
    {
        if (m_SoundsBeingLoaded.ContainsKey(serialId))
        {
            m_SoundsToReleaseOnLoad.Add(serialId);
            return true;
        }

        var group = GroupsPlaying(serialId).FirstOrDefault();
        group?.StopSound();
        return group is not null;
    }

    public void StopGroupSound(string? soundGroupName) => Stop(GetSoundGroup(soundGroupName));

    /// <summary>Also clears the global pause and mute flags, though a source that is muted stays so.</summary>
    public void StopAllSounds()
    {
        foreach (var group in m_SoundGroupDic.Values)
            Stop(group);
        m_SoundsToReleaseOnLoad.UnionWith(m_SoundsBeingLoaded.Keys);
        _bgMusicName = null;
        _bgMusicId = 0;
        m_soundIsPause = false;
        m_soundIsMute = false;
    }

    public void PauseSound(int serialId)
    {
        foreach (var group in GroupsPlaying(serialId))
            group.PauseSound();
    }

    public void ResumeSound(int serialId)
    {
        foreach (var group in GroupsPlaying(serialId))
            group.ResumeSound();
    }

    public void PauseAllSound()
    {
        m_soundIsPause = true;
        foreach (var group in m_SoundGroupDic.Values)
            group.PauseSound();
    }

    public void ResumeAllSound()
    {
        m_soundIsPause = false;
        foreach (var group in m_SoundGroupDic.Values)
            group.ResumeSound();
    }

    public bool IsAllSoundPause() => m_soundIsPause;

    public void MuteAllSounds(bool mute)
    {
        m_soundIsMute = mute;
        foreach (var group in m_SoundGroupDic.Values)
            group.MuteSound(mute);
    }

    public bool IsAllSoundMute() => m_soundIsMute;

    /// <summary>
    /// Fades a plain group. Each slow tick counts as one frame's time, so a fade takes many times <paramref name="time"/>.
    /// </summary>
    public void ChangeVolume(string? soundGroupName, float toVolume, float time) =>
        (GetSoundGroup(soundGroupName) as SoundGroup)?.ChangeVolume(toVolume, time);

    /// <summary>Fades the group of this name, of either kind and if it exists. Each slow tick counts as one frame's time.</summary>
    public void ChangeVolumeExclude(string? soundGroupName, float time, float toVolume = -1) =>
        m_SoundGroupDic.GetValueOrDefault(soundGroupName ?? "")?.ChangeVolume(toVolume, time);

    /// <summary>The seconds of the main sound in the group that started this sound last; -1 when there is no such group.</summary>
    public float GetSoundLength(int serialId) => GroupsPlaying(serialId).FirstOrDefault()?.Length ?? -1;

    /// <summary>The seconds of this sound, if it is the last that its group started; otherwise 0.</summary>
    public float GetClipLength(int serialId) => GroupsPlaying(serialId).FirstOrDefault()?.m_curLength ?? 0;

    public void OnUpdate([Ignored] float elapseSeconds)
    {
        foreach (var group in m_SoundGroupDic.Values)
            group.OnUpate();
    }

    public void SetAudioListenerPosition(float x, float y, float z)
    {
        if (m_AudioListener.Exists())
            m_AudioListener.Transform.Position = new Vector3(x, y, z);
    }

    public bool Stop3DSoundAtGO(SceneObject? go) => _positioned.Stop(go);

    public void Remove3DSoundAll() => _positioned.RemoveAll();

    private static void Stop(ISoundGroup group)
    {
        (group as SoundGroup)?.StopSound();
        (group as Sound3DGroup)?.RemoveAll();
    }

    /// <param name="soundAsset">The loaded sound asset.</param>
    /// <param name="namesPath">Whether the error is followed by the asset's path.</param>
    /// <param name="error">Followed by the asset's path when <paramref name="namesPath"/> is set; made only when there is no clip.</param>
    private static AudioClip? ClipOf(Asset soundAsset, string error, bool namesPath = false)
    {
        if (soundAsset.asset is AudioClip clip && clip.Exists())
            return clip;
        Log.Error(namesPath ? error + soundAsset.pathOrURL : error);
        return null;
    }

    private IEnumerable<SoundGroup> GroupsPlaying(int serialId) => PlainGroups.Where(group => group.SerialId == serialId);

    private ISoundGroup GetSoundGroup(string? soundGroupName, bool soundGroupMute = false, float volume = 1)
    {
        soundGroupName ??= "";
        if (m_SoundGroupDic.TryGetValue(soundGroupName, out var existing))
            return existing;

        var group = new SoundGroup(soundGroupName) { Mute = soundGroupMute, Volume = volume };
        group.AudioSourceTransform.SetParent(m_InstanceRoot);
        return m_SoundGroupDic[soundGroupName] = group;
    }
}
