using Kiln;

/// <summary>A pool object of an infinity list. A free one stays active and in place, and is scaled to nothing.</summary>
public sealed class InfinityItem : Behaviour
{
    [FixedName]
    private InfinityRect? infinityRect;

    /// <summary>The cell that the object shows, if any.</summary>
    public InfinityRect? Rect
    {
        get => infinityRect;
        set
        {
            infinityRect = value;
            if (!IsDestroyed)
                Transform.LocalScale = value is null ? Vector3.Zero : Vector3.One;
        }
    }

    /// <summary>The record that the list fills in each time it binds this object, so that scrolling allocates nothing.</summary>
    internal InfinityRect OwnCell { get; } = new(default, 0);
}
