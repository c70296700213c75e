using Kiln;

// Components of development scenes. They have no behaviour, and exist so that the templates that carry them still load.

/// <summary>The values of the hexagon test scene.</summary>
[FixedName]
public sealed class HexTest : Behaviour
{
    public SceneObject? textMeshTemplate;
    public Vector2Int cityPos;
    public int citySize;
}

/// <summary>The objects of the maths test scene.</summary>
[FixedName]
public sealed class TestMath : Behaviour
{
    public SceneObject? pointObj;
    public Camera? camera;
}

/// <summary>Marks the explosion test scene.</summary>
public sealed class ExplosionTest : Behaviour;

/// <summary>Which nodes a tool records into a clip, and for how long.</summary>
[FixedName]
public sealed class RecordTransformHierarchy : Behaviour
{
    public AnimationClip? clip;
    public float duringTime = 1;
    public List<RecordInfo> m_list = [];

    /// <summary>A node, and whether it is recorded.</summary>
    [Saved]
    public sealed class RecordInfo
    {
        public Transform? tran;
        public bool isSave;
    }
}
