namespace Kiln;

/// <summary>An asset that is a record of saved members, written as JSON in an ".asset" file.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Runs once the saved members have been read from a file.</summary>
    protected virtual void OnLoaded()
    {
    }

    internal void NotifyLoaded() => OnLoaded();
}
