namespace Kiln.Audio;

/// <summary>
/// The headless form of the audio device: nothing is heard, but every sound lasts as long as it would, so that whatever waits for
/// its end still does. The engine plays through it when there is no device, and on it a sound for which the device has no room.
/// </summary>
public sealed class HeadlessAudio : IAudioDevice
{
    private readonly Stack<SilentVoice> _spare = new();

    /// <summary>Never null: a silent voice takes no room.</summary>
    public IAudioVoice Play(AudioClip clip, VoiceMix mix)
    {
        var voice = _spare.TryPop(out var spare) ? spare : new SilentVoice(_spare);
        voice.Start(clip.Length, mix);
        return voice;
    }

    IAudioVoice? IAudioDevice.Play(AudioClip clip, VoiceMix mix) => Play(clip, mix);

    public void ReleaseDestroyedClips()
    {
    }

    /// <summary>There is no output to lose.</summary>
    public bool RecoverLostOutput() => false;

    public void Dispose()
    {
    }
}
