using Kiln;

/// <summary>Lets a script tell that an engine object is gone.</summary>
public static class KilnEngineObjectExtention
{
    /// <summary>True for null and for a destroyed object.</summary>
    public static bool IsNull(this EngineObject? obj) => obj.IsMissing();
}
