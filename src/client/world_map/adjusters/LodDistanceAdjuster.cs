using Kiln;

namespace Keystone;

/// <summary>A component that reshapes its object whenever the world's LOD distance changes.</summary>
public abstract class LodDistanceAdjuster : Behaviour
{
    private float _cacheDistance;

    protected override void OnFrame()
    {
        if (WorldScene.Open?.GetLodDistance() is { } distance && !Maths.Approximately(distance, _cacheDistance))
            Adjust(_cacheDistance = distance);
    }

    private protected abstract void Adjust(float distance);
}
