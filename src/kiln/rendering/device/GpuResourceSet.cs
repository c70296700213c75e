/*
 * Tracks a device's resources: each adds itself on construction and leaves through Remove when
 * released.
 */
namespace Kiln.Rendering;

/// <summary>The live resources of one graphics device.</summary>
public sealed class GpuResourceSet
{
    private readonly HashSet<GpuResource> _live = [];

    public int Count => _live.Count;

    internal IEnumerable<GpuResource> Live => _live;

    internal IEnumerable<GpuProgram> Programs => _live.OfType<GpuProgram>();

    public void ReleaseAll()
    {
        // Release removes the resource from this very set mid-loop; HashSet's enumerator tolerates
        // removal, but adding a resource here would make it throw.
        foreach (var resource in _live)
            resource.Release();
    }

    internal void ReleaseAbandoned()
    {
        foreach (var resource in _live)
        {
            if (resource.IsAbandoned)
                resource.Release();
        }
    }

    internal void Add(GpuResource resource) => _live.Add(resource);

    internal void Remove(GpuResource resource) => _live.Remove(resource);
}
