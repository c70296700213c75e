namespace Kiln.Tweening;

// A tweener's type tells which kind of value it drives, and so which options it takes.

/// <summary>A tweener of a colour.</summary>
public sealed class ColorTweener : Tweener
{
    internal ColorTweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(get, set, end, duration)
    {
    }

    /// <summary>Starts from the present colour with this alpha, and jumps there at once.</summary>
    public ColorTweener FromAlpha(float alpha)
    {
        var start = Current;
        start.w = alpha;
        StartAt(start);
        return this;
    }
}

/// <summary>A tweener of a 3-D vector.</summary>
public sealed class Vector3Tweener : Tweener
{
    internal Vector3Tweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(get, set, end, duration)
    {
    }
}

/// <summary>A tweener of a number.</summary>
public sealed class FloatTweener : Tweener
{
    internal FloatTweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(get, set, end, duration)
    {
    }
}

/// <summary>A tweener of a 2-D vector.</summary>
public sealed class Vector2Tweener : Tweener
{
    internal Vector2Tweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(get, set, end, duration)
    {
    }
}

/// <summary>A tweener of a 4-D vector.</summary>
public sealed class Vector4Tweener : Tweener
{
    internal Vector4Tweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(get, set, end, duration)
    {
    }
}

/// <summary>A tweener of a rotation given as Euler angles in degrees.</summary>
public sealed class RotationTweener : Tweener
{
    internal RotationTweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(get, set, end, duration)
    {
    }
}

/// <summary>A tweener of a rectangle.</summary>
public sealed class RectTweener : Tweener
{
    internal RectTweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(get, set, end, duration)
    {
    }
}

/// <summary>A tweener of a 3-D vector through a row of offsets from its start, as punches and shakes are.</summary>
public sealed class Vector3ArrayTweener : Tweener
{
    internal Vector3ArrayTweener(Func<Vector4> get, Action<Vector4> set, float duration) : base(get, set, Vector4.Zero, duration)
    {
    }
}
