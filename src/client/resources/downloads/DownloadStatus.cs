namespace Cairnhold;

/// <summary>How far a download has come.</summary>
public enum DownloadStatus
{
    Wait,
    Progressing,
    DownloadFinish,
    Success,
    Failed,
}
