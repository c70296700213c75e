namespace Kiln;

/// <summary>A Hermite curve through keyframes. It holds its end values outside them, and is 0 when it has none.</summary>
[Saved]
public sealed class AnimationCurve
{
    private Keyframe[] _keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    /// <summary>A copy of the keys in order of time; assign it back to change the curve.</summary>
    [Saved]
    public Keyframe[] Keys
    {
        get => [.. _keys];
        set => _keys = value is null ? [] : [.. value.OrderBy(key => key.Time)];
    }

    public int Length => _keys.Length;

    /// <summary>The time of the last key.</summary>
    public float EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public Keyframe this[int index] => _keys[index];

    public static AnimationCurve Constant(float startTime, float endTime, float value) => Linear(startTime, value, endTime, value);

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = startTime == endTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
            return 0;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        if (!(time > keys[0].Time))
            return keys[0].Value;

        int next = FirstKeyAfter(time);
        return Interpolate(keys[next - 1], keys[next], time);
    }

    /// <summary>Adds a key and smooths the curve through it. Returns its index, or -1 when that time has a key.</summary>
    public int AddKey(float time, float value)
    {
        int index = AddKey(new Keyframe(time, value));
        if (index < 0)
            return index;

        for (int i = Math.Max(0, index - 1); i <= Math.Min(Length - 1, index + 1); i++)
            SmoothTangents(i);
        return index;
    }

    /// <summary>Returns the key's index, or -1 when that time has a key.</summary>
    public int AddKey(Keyframe key)
    {
        int index = FirstKeyAfter(key.Time);
        if (index > 0 && _keys[index - 1].Time == key.Time)
            return -1;

        _keys = [.. _keys.AsSpan(0, index), key, .. _keys.AsSpan(index)];
        return index;
    }

    public void RemoveKey(int index) => _keys = [.. _keys.AsSpan(0, index), .. _keys.AsSpan(index + 1)];

    /// <summary>Gives a key the slope of the line between its neighbours.</summary>
    public void SmoothTangents(int index)
    {
        var before = _keys[Math.Max(0, index - 1)];
        var after = _keys[Math.Min(Length - 1, index + 1)];
        float slope = after.Time == before.Time ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
        _keys[index].InTangent = slope;
        _keys[index].OutTangent = slope;
    }

    private int FirstKeyAfter(float time)
    {
        int low = 0;
        int high = _keys.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (_keys[middle].Time <= time)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private static float Interpolate(in Keyframe from, in Keyframe to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
