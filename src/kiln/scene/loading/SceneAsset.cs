namespace Kiln;

/// <summary>A ".scene" file: the template whose children become the roots of the scene when it is loaded.</summary>
public sealed class SceneAsset : EngineObject
{
    internal SceneAsset(string name, SceneObject contents)
    {
        Name = name;
        Contents = contents;
    }

    internal SceneObject Contents { get; }

    protected override void ReleaseResources() => DestroyImmediate(Contents);
}
