using Kiln;

/// <summary>The stack of render settings. The top one is in force; an emptied stack leaves the last one applied.</summary>
public static class RenderSettingManager
{
    [FixedName]
    private static readonly Stack<RenderSettingData> settingStack = [];

    /// <summary>Forgets what the last run left.</summary>
    internal static void Reset() => settingStack.Clear();

    public static void PushSetting(RenderSettingData settingData)
    {
        settingStack.Push(settingData);
        settingData.ApplyRenderSetting();
    }

    public static void PopSetting()
    {
        if (settingStack.TryPop(out _) && settingStack.TryPeek(out var below))
            below.ApplyRenderSetting();
    }
}
