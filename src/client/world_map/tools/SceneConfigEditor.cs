using Kiln;

namespace MapEditor;

/// <summary>The values that the map tools set on a PVE scene.</summary>
[FixedName]
public sealed class SceneConfigEditor : Behaviour
{
    public int scene;
    public string? sceneID;
    public Vector2 spawnPos;
    public float spawnRotation;
    public Vector2 runPos;
    public Vector2Int minPos;
    public Vector2Int maxPos;
    public string? mapDesc;
}
