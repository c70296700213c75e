using Kiln;

/// <summary>A downloaded texture that is kept in memory, and how often it has been handed out.</summary>
public sealed class DynamicAsset(Texture2D obj, int referencedCount = 1)
{
    public int ReferencedCount { get; private set; } = referencedCount;

    public string Name => obj.Name;

    /// <summary>Reading this counts as one more reference.</summary>
    public Texture2D Object
    {
        get
        {
            ReferencedCount++;
            return obj;
        }
    }
}
