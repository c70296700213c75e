using Kiln;
using Tarn;

namespace Keystone;

/// <summary>What both kinds of building are started with.</summary>
[FixedName]
public abstract class PlacementParam
{
    public int buildId;
    public long buildUuid;

    /// <summary>The index of the anchor tile.</summary>
    public int point;

    public PlaceBuildType BuildTopType;

    /// <summary>The tiles where the building may not be put.</summary>
    public LuaTable? noPutPoint;
}
