namespace Kiln;

/// <summary>A colour of a gradient and its place, from 0 to 1.</summary>
public struct GradientColorKey(Color color, float time)
{
    public Color Color = color;
    public float Time = time;
}

/// <summary>An opacity of a gradient and its place, from 0 to 1.</summary>
public struct GradientAlphaKey(float alpha, float time)
{
    public float Alpha = alpha;
    public float Time = time;
}

/// <summary>Colours and opacities blended linearly between their keys; opaque white when it has none.</summary>
[Saved]
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    /// <summary>A copy of the colour keys in order of time; their own alpha is not used.</summary>
    [Saved]
    public GradientColorKey[] ColorKeys
    {
        get => [.. _colorKeys];
        set => _colorKeys = value is null ? [] : [.. value.OrderBy(key => key.Time)];
    }

    /// <summary>A copy of the opacity keys in order of time.</summary>
    [Saved]
    public GradientAlphaKey[] AlphaKeys
    {
        get => [.. _alphaKeys];
        set => _alphaKeys = value is null ? [] : [.. value.OrderBy(key => key.Time)];
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => (ColorKeys, AlphaKeys) = (colorKeys, alphaKeys);

    public Color Evaluate(float time) => ColorAt(time).WithAlpha(AlphaAt(time));

    private Color ColorAt(float time)
    {
        if (_colorKeys.Length == 0)
            return Color.White;

        var from = _colorKeys[0];
        foreach (var to in _colorKeys)
        {
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
            from = to;
        }

        return from.Color;
    }

    private float AlphaAt(float time)
    {
        if (_alphaKeys.Length == 0)
            return 1;

        var from = _alphaKeys[0];
        foreach (var to in _alphaKeys)
        {
            if (time < to.Time)
                return Maths.Lerp(from.Alpha, to.Alpha, Maths.InverseLerp(from.Time, to.Time, time));
            from = to;
        }

        return from.Alpha;
    }
}
