namespace Cairnhold;

/// <summary>Why a download failed, for whoever tells the player: its error text says more, but in no fixed form.</summary>
public enum DownloadFailure
{
    None,

    /// <summary>The server could not be reached, answered with an error, or stopped answering.</summary>
    Unreachable,

    /// <summary>What arrived is not what the manifest or the version file describes.</summary>
    Damaged,

    /// <summary>The device has no room left for it.</summary>
    NoSpace,

    /// <summary>The folder that it goes into cannot be written.</summary>
    Unwritable,

    /// <summary>It was stopped before it ended.</summary>
    Cancelled,

    /// <summary>The server sent it too slowly to be of use.</summary>
    TooSlow,
}
