namespace Kiln.Audio;

/// <summary>Keeps the playing sources in step with the scene and the device.</summary>
internal sealed class AudioModule : EngineModule
{
    // How often the device is asked whether its output is still there.
    private const float OutputCheckSeconds = 1;

    private readonly List<AudioSource> _sounding = [];
    private readonly Stack<SilentVoice> _silentVoices = new();
    private float _sinceOutputCheck;

    public static AudioModule Current => Engine.Module<AudioModule>();

    public IAudioDevice? Device { get; set; } = Engine.Options.Audio;

    /// <summary>The first one is the one that hears.</summary>
    public List<AudioListener> Listeners { get; } = [];

    public IAudioVoice Start(AudioSource source, AudioClip clip, VoiceMix mix)
    {
        if (!_sounding.Contains(source))
            _sounding.Add(source);
        if (Device?.Play(clip, mix) is { } voice)
            return voice;

        var silent = _silentVoices.TryPop(out var spare) ? spare : new SilentVoice(_silentVoices);
        silent.Start(clip.Length, mix);
        return silent;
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

        Device?.ReleaseDestroyedClips();
        CheckOutput();
    }

    private void CheckOutput()
    {
        _sinceOutputCheck += Time.UnscaledDeltaTime;
        if (_sinceOutputCheck < OutputCheckSeconds)
            return;

        _sinceOutputCheck = 0;
        if (Device?.RecoverLostOutput() == true)
            Application.AnnounceAudioChange(deviceChanged: true);
    }
}
