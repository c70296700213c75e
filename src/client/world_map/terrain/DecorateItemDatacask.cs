using Kiln;

/// <summary>One instanced decoration.</summary>
[Saved]
[FixedName]
public sealed class DecorateItemDatacask
{
    public int resId;

    /// <summary>What it looks like once unlocked; -1 for no change.</summary>
    public int resId2 = -1;

    public float minZoom;
    public float maxZoom;
    public float boundRadius;
    public Vector3 pos;
    public Vector3 euler;
    public Vector3 scale;

    [Saved] public bool Unlock { get; set; }
    [Saved] public bool IsActive { get; set; } = true;

    public int GetResId() => Unlock && resId2 != -1 ? resId2 : resId;
}
