/*
 * Divides each changed LOD distance from the base class by _maxDistance and feeds the share to
 * both curves; a missing curve or node is skipped.
 */
using Kiln;

/// <summary>Scales some nodes and raises others by two curves of the world's LOD distance.</summary>
public sealed class WorldGoScaleAdjust : LodDistanceAdjuster
{
    [Saved] internal List<Transform?> _transGoScaleList = [];
    [Saved] internal List<Transform?> _transGoPosList = [];
    [Saved] internal AnimationCurve? _scaleCurve;
    [Saved] internal AnimationCurve? _posCurve;
    [Saved] internal int _maxDistance;
    [Saved] internal Vector3 _maxScale;
    [Saved] internal float _maxLocalPosY;

    private protected override void Adjust(float distance)
    {
        var share = distance / _maxDistance;
        if (_scaleCurve?.Evaluate(share) is { } size)
        {
            foreach (var node in _transGoScaleList)
                node.OrNull()?.LocalScale = _maxScale * size;
        }

        // Only y changes: with _maxLocalPosY 8 and a curve value of 0.5, y becomes 4 while x and z
        // stay.
        if (_posCurve?.Evaluate(share) is { } rise)
        {
            foreach (var node in _transGoPosList)
                node.OrNull()?.LocalPosition = node!.LocalPosition with { y = _maxLocalPosY * rise };
        }
    }
}
