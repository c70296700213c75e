namespace Kiln.Tweening;

/// <summary>
/// A tweener of a <typeparamref name="TValue"/> that runs through values of <typeparamref name="TDriver"/>: a rotation through
/// Euler angles, a punch or a shake through a row of offsets, any other value through values of its own kind. The type tells
/// which options the tweener takes.
/// </summary>
public sealed class Tweener<TValue, TDriver> : Tweener
{
    internal Tweener(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : base(get, set, end, duration)
    {
    }
}
