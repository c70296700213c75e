using Kiln;

/// <summary>Scales and moves nodes by named curves of the world's LOD distance.</summary>
public sealed class WorldGoTransAdj : LodDistanceAdjuster
{
    private readonly Dictionary<string, AnimationCurve?> _curveDic = [];

    [Saved] private List<WorldGoTransAdjCurve> _curveList = [];
    [Saved] private List<WorldGoTransAdjParam> _worldTransList = [];
    [Saved] private float _maxCameraDistance;

    protected override void OnStart()
    {
        foreach (var entry in _curveList)
            _curveDic[entry.CurveName] = entry.Curve;

        if (_maxCameraDistance <= 0)
            _maxCameraDistance = int.MaxValue;
    }

    private protected override void Adjust(float distance)
    {
        foreach (var entry in _worldTransList)
        {
            if (_curveDic.GetValueOrDefault(entry.RefCurveName) is { } curve)
                entry.Apply(curve.Evaluate(distance / _maxCameraDistance));
        }
    }
}

/// <summary>A curve that the entries of a <see cref="WorldGoTransAdj"/> refer to by name.</summary>
[Saved]
public sealed class WorldGoTransAdjCurve
{
    public string CurveName = "";
    public AnimationCurve? Curve;
}

/// <summary>What a <see cref="WorldGoTransAdj"/> does to one node.</summary>
[Saved]
public sealed class WorldGoTransAdjParam
{
    public Transform? TransNode;
    public AdjustType AdjType;
    public string RefCurveName = "";
    public float ParamNumF;
    public Vector3 V3Param;

    /// <summary>Which value of the node follows the curve.</summary>
    public enum AdjustType
    {
        None,
        LocalScale,
        LocalPos,
        LocalPosZ,
    }

    internal void Apply(float value)
    {
        if (TransNode.IsMissing())
            return;

        if (AdjType == AdjustType.LocalScale)
            TransNode.LocalScale = V3Param * value;
        else if (AdjType == AdjustType.LocalPos)
            TransNode.LocalPosition = V3Param * value;
        else if (AdjType == AdjustType.LocalPosZ)
            TransNode.LocalPosition = TransNode.LocalPosition with { z = ParamNumF * value };
    }
}
