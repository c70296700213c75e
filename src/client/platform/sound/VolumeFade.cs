using Kiln;

namespace Keystone;

/// <summary>A sound group's fade towards a volume.</summary>
internal struct VolumeFade(float to, float time)
{
    private float _curTime;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Moves on by the last frame's time, however long ago the last call was.</summary>
    public void Advance()
    {
        _curTime += Time.UnscaledDeltaTime;
        IsRunning = _curTime <= time;
    }

    public readonly float VolumeFrom(float start) => IsRunning ? start + Maths.Clamp01(_curTime / time) * (to - start) : to;
}
