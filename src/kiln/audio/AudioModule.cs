using System.Diagnostics.CodeAnalysis;

namespace Kiln.Audio;

/// <summary>Keeps the playing sources in step with the scene and the device.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The headless device holds nothing to release.")]
internal sealed class AudioModule : EngineModule
{
    // How often the device is asked whether its output is still there.
    private const float OutputCheckSeconds = 1;

    private readonly List<AudioSource> _sounding = [];
    private readonly HeadlessAudio _headless = new();
    private float _sinceOutputCheck;

    public AudioModule() => Device = Engine.Options.Audio;

    public static AudioModule Current => Engine.Module<AudioModule>();

    /// <summary>The device that sounds are played on; set to null, the headless one, on which nothing is heard.</summary>
    [AllowNull]
    public IAudioDevice Device
    {
        get;
        set => field = value ?? _headless;
    }

    /// <summary>The first one is the one that hears.</summary>
    public List<AudioListener> Listeners { get; } = [];

    public IAudioVoice Start(AudioSource source, AudioClip clip, VoiceMix mix)
    {
        if (!_sounding.Contains(source))
            _sounding.Add(source);
        return Device.Play(clip, mix) ?? _headless.Play(clip, mix);
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.Effects)
            return;

        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            if (!_sounding[i].Advance(Time.UnscaledDeltaTime))
                _sounding.RemoveAt(i);
        }

        Device.ReleaseDestroyedClips();
        CheckOutput();
    }

    private void CheckOutput()
    {
        _sinceOutputCheck += Time.UnscaledDeltaTime;
        if (_sinceOutputCheck < OutputCheckSeconds)
            return;

        _sinceOutputCheck = 0;
        if (Device.RecoverLostOutput())
            Application.AnnounceAudioChange(deviceChanged: true);
    }
}
