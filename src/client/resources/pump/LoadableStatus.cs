namespace Cairnhold;

/// <summary>How far a load has come.</summary>
public enum LoadableStatus
{
    Wait,
    Loading,
    DependentLoading,
    SuccessToLoad,
    FailedToLoad,
    Unloaded,
    CheckVersion,
    Downloading,
}
