namespace Kiln.Audio;

/// <summary>Stands in where there is no device, or no room on it: nothing is heard, but the sound lasts as long as it would.</summary>
internal sealed class SilentVoice(float length, VoiceMix mix) : IAudioVoice
{
    private VoiceMix _mix = mix;
    private float _position;

    public void Apply(VoiceMix mix) => _mix = mix;

    public bool Advance(float seconds)
    {
        if (_mix.Paused)
            return true;

        _position += seconds;
        if (_mix.Loop && length > 0)
            _position %= length;
        return _position < length;
    }

    public void Dispose()
    {
    }
}
