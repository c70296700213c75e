/// <summary>The state of the development data tables. The client sets only the last two; the rest are for the scripts.</summary>
public enum ConfigStatus
{
    Init,
    BeginDownload,
    FinishDownload,
    BeginUnzip,
    FinishUnzip,
    NotUseLocal,
}
