namespace Kiln;

/// <summary>A window that is only a size. Input comes from whoever calls <see cref="Input.Feed"/>.</summary>
public sealed class HeadlessWindow : IWindow
{
    public static readonly Vector2Int DefaultSize = new(1280, 720);

    public Vector2Int Size { get; set; } = DefaultSize;

    public string Clipboard { get; set; } = "";

    /// <summary>The last address that would have been opened.</summary>
    public string? OpenedAddress { get; private set; }

    public void PumpEvents(InputFeed input)
    {
    }

    public void Present()
    {
    }

    public bool OpenAddress(string address)
    {
        OpenedAddress = address;
        return true;
    }
}
