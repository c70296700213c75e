using Kiln;

namespace Keystone;

/// <summary>Makes a child object that draws one line between two points of the world.</summary>
internal static class StraightLine
{
    public static LineRenderer Add(Transform parent, string name, Vector3 from, Vector3 to, float width, Material? material)
    {
        var line = new SceneObject(name).AddComponent<LineRenderer>();
        line.Transform.SetParent(parent);
        line.Positions = [from, to];
        line.StartWidth = line.EndWidth = width;
        line.SharedMaterial = material;
        return line;
    }
}
