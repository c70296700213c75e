using Kiln;

/// <summary>Something that <see cref="ObjectCulling"/> tells when it comes into view and leaves it.</summary>
[FixedName]
public interface ICulling
{
    /// <summary>Its slot among the culled objects.</summary>
    int indexId { get; set; }

    BoundingSphere GetBoundingSphere();

    void OnCullingStateVisible(bool visible);
}
