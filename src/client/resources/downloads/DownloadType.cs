namespace Cairnhold;

/// <summary>Which bundles a plan covers: those needed before play, or those fetched during it.</summary>
public enum DownloadType
{
    Normal,
    BackGround,
}
