using Kiln;

namespace Keystone;

/// <summary>A placement marker's blocks, one to a tile. They are made as needed and kept for the next building.</summary>
internal sealed class MarkerBlocks(string colorProperty)
{
    [FixedName]
    private readonly List<Transform> blockList = new(4);
    private readonly MarkerLook _look = MarkerLook.Tinted(colorProperty);

    public void Lay(IReadOnlyList<Vector3> places, SceneObject? template, Transform? container)
    {
        while (blockList.Count < places.Count && template.Exists())
            blockList.Add(EngineObject.Instantiate(template, container).Transform);

        for (var i = 0; i < blockList.Count; i++)
        {
            blockList[i].SceneObject.SetActive(i < places.Count);
            if (i < places.Count)
                blockList[i].LocalPosition = places[i];
        }
    }

    public void Paint(List<int>? occupied)
    {
        for (var i = 0; i < blockList.Count; i++)
            _look.Apply(occupied?.Contains(i) != true, blockList[i].GetComponent<Renderer>());
    }
}
