using Kiln;
using Tarn;

/// <summary>One row of a LOD template: the levels at which a node of an object is shown.</summary>
[FixedName]
public sealed class LodConfig(LuaTable row)
{
    /// <summary>The node's path below the object; empty for the object itself.</summary>
    public string path = row.Get<string>("path") ?? "";

    public int lodStart = row.Get<int>("lodStart");

    /// <summary>The last level at which the node is still shown.</summary>
    public int lodEnd = row.Get<int>("lodEnd");

    public bool isMain = row.Get<bool>("isMain");
    public bool noFading = row.Get<bool>("noFading");
}
