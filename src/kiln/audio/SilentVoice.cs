namespace Kiln.Audio;

/// <summary>A sound of the headless device: nothing is heard, but it lasts as long as the sound would.</summary>
/// <remarks>Once disposed of, it waits in its pool for the next play.</remarks>
internal sealed class SilentVoice(Stack<SilentVoice> pool) : IAudioVoice
{
    private VoiceMix _mix;
    private float _length;
    private float _position;
    private bool _isStarted;

    public void Start(float length, VoiceMix mix) => (_length, _mix, _position, _isStarted) = (length, mix, 0, true);

    public void Apply(VoiceMix mix) => _mix = mix;

    public bool Advance(float seconds)
    {
        if (_mix.Paused)
            return true;

        _position += seconds;
        if (_mix.Loop && _length > 0)
            _position %= _length;
        return _position < _length;
    }

    public void Dispose()
    {
        if (!_isStarted)
            return;

        _isStarted = false;
        pool.Push(this);
    }
}
