using Tarn;

namespace Keystone;

/// <summary>Reads a building record from a script function that returns its fields one by one, so that no table is made.</summary>
internal static class BuildingDataCall
{
    private const int FieldCount = 7;

    /// <summary>Passes the uuid, or the build id when the uuid is 0. Null on a failure, or for any other number of results.</summary>
    public static LuaBuildData? CallReturnBuildingData(this LuaFunction function, long uuid, int buildId)
    {
        using var call = new LuaCall(function);
        if (call.With(uuid != 0 ? uuid : buildId).TryRun() != 0)
        {
            Log.Error("CallReturnBuildingData call error!!! --- {0}", uuid);
            return null;
        }

        if (call.ResultCount != FieldCount)
            return null;

        return new LuaBuildData(
            uuid: call.Result<long>(0),
            buildUpdateTime: call.Result<long>(1),
            pointId: call.Result<int>(2),
            state: call.Result<int>(3),
            buildId: call.Result<int>(4),
            level: call.Result<int>(5),
            connect: call.Result<int>(6));
    }
}
