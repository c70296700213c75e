namespace Kiln;

/// <summary>The engine's window, and what comes with one: input, the clipboard and the desktop around it.</summary>
public interface IWindow
{
    /// <summary>Of the area that is drawn in, in pixels.</summary>
    Vector2Int Size { get; set; }

    string Clipboard { get; set; }

    /// <summary>Passes on what has happened since the last call.</summary>
    void PumpEvents(InputFeed input);

    /// <summary>Shows the frame that has been drawn.</summary>
    void Present();

    bool OpenAddress(string address);
}
