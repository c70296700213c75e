namespace Kiln.Audio;

/// <summary>How one sound is to be heard now.</summary>
/// <param name="Gain">From 0 to 1, with distance and mute already in it.</param>
/// <param name="Pan">From -1 for the left to 1 for the right; null for a sound that has no place.</param>
/// <param name="Loop">Whether the sound starts again at its end.</param>
/// <param name="Paused">Whether the sound holds where it is.</param>
public readonly record struct VoiceMix(float Gain, float? Pan, bool Loop, bool Paused);

/// <summary>What turns clips into sound. It is used on the main thread only.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts a clip from its beginning; null when the device can play no more at once.</summary>
    IAudioVoice? Play(AudioClip clip, VoiceMix mix);

    /// <summary>Called once a frame after the voices, to let go of clips that have been destroyed.</summary>
    void ReleaseDestroyedClips();

    /// <summary>Called now and then: true when the output was lost and sound now goes to another, with every voice stopped.</summary>
    bool RecoverLostOutput();
}

/// <summary>One playing of a clip. Disposing of it stops it, and it may then be used again for another play.</summary>
public interface IAudioVoice : IDisposable
{
    void Apply(VoiceMix mix);

    /// <summary>Called once a frame; false when the sound has come to its end.</summary>
    bool Advance(float seconds);
}
