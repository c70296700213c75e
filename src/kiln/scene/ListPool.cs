namespace Kiln;

/// <summary>Scratch lists for the main thread: <c>using var lease = ListPool&lt;T&gt;.Rent(out var list);</c></summary>
public static class ListPool<T>
{
    private static readonly Stack<List<T>> Idle = new();

    public static Lease Rent(out List<T> list) => new(list = Idle.TryPop(out var idle) ? idle : []);

    /// <summary>Gives the list back when disposed.</summary>
    public readonly struct Lease(List<T> list) : IDisposable
    {
        public void Dispose()
        {
            list.Clear();
            Idle.Push(list);
        }
    }
}
