using Kiln;

/// <summary>How far each room's walls have dissolved, shared by the room's triggers.</summary>
public static class EnterTriggerManage
{
    [FixedName]
    private static readonly Dictionary<int, float> dissolveDic = [];

    /// <summary>Forgets what the last run left.</summary>
    internal static void Reset() => dissolveDic.Clear();

    /// <summary>0 for an unknown room.</summary>
    public static float GetValue(int roomID) => dissolveDic.GetValueOrDefault(roomID);

    public static void SetValue(int roomID, float value) => dissolveDic[roomID] = value;
}
