namespace Kiln;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Shows its last pose and stops.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Keeps playing its last pose.</summary>
    Hold,
}

/// <summary>Curves that pose a scene object and its descendants over time, and events along the way.</summary>
public sealed class AnimationClip : DataAsset
{
    public List<ClipCurve> Curves = [];
    public List<AnimationEvent> Events = [];
    public WrapMode WrapMode;

    /// <summary>In seconds. Unless set, the time of the last key or event.</summary>
    [Saved]
    public float Length
    {
        get
        {
            if (field > 0)
                return field;

            float end = 0;
            foreach (var curve in Curves)
                end = Maths.Max(end, curve.Curve.EndTime);
            foreach (var animationEvent in Events)
                end = Maths.Max(end, animationEvent.Time);
            return end;
        }
        set;
    }

    /// <summary>Adds a curve, or replaces the one of the same value. See <see cref="ClipCurve"/> for the names.</summary>
    public void SetCurve(string path, string component, string property, AnimationCurve curve)
    {
        Curves.RemoveAll(old => old.Path == path && old.Component == component && old.Property == property);
        Curves.Add(new ClipCurve { Path = path, Component = component, Property = property, Curve = curve });
    }

    /// <summary>Poses the object as the clip has it at that time, without raising events.</summary>
    public void Sample(SceneObject target, float time)
    {
        var pose = new PoseMixer(target);
        pose.Bind(this).Blend(Wrap(time, Length, WrapMode), 1);
        pose.Apply();
    }

    /// <summary>The time within a clip for a time that may have run past either end.</summary>
    internal static float Wrap(double time, float length, WrapMode mode)
    {
        if (length <= 0)
            return 0;

        return (float)(mode switch
        {
            WrapMode.Loop when time != length => time - Math.Floor(time / length) * length,
            WrapMode.PingPong => length - Math.Abs(Math.Abs(time) % (2 * length) - length),
            _ => Math.Clamp(time, 0, length),
        });
    }
}
