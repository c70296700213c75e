namespace Tarn;

/// <summary>The routines registered for one type, as the paths that only know it as an object use them.</summary>
internal abstract class Marshaller
{
    /// <summary>Whether values come back from scripts too, and are not only pushed.</summary>
    public abstract bool CanGet { get; }

    public abstract void PushBoxed(IntPtr L, object value);

    public abstract object? GetBoxed(IntPtr L, int index);

    public abstract void UpdateBoxed(IntPtr L, int index, object value);
}

internal sealed class Marshaller<T>(Action<IntPtr, T> push, ObjectTranslator.GetFunc<T>? get, Action<IntPtr, int, T>? update) : Marshaller
{
    public readonly Action<IntPtr, T> Push = push;
    public readonly ObjectTranslator.GetFunc<T>? Get = get;
    public readonly Action<IntPtr, int, T>? Update = update;

    public override bool CanGet => Get is not null;

    public override void PushBoxed(IntPtr L, object value) => Push(L, (T)value);

    public override object? GetBoxed(IntPtr L, int index)
    {
        Get!(L, index, out var value);
        return value;
    }

    public override void UpdateBoxed(IntPtr L, int index, object value) => Update?.Invoke(L, index, (T)value);
}
