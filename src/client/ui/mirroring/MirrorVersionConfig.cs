/// <summary>Whether the scripts have automatic mirroring on. They are asked on first use, and on each refresh.</summary>
public static class MirrorVersionConfig
{
    private static bool? _isAutoMirrorVersionOpen;

    public static bool IsMirrorVersionOpen
    {
        get
        {
            if (_isAutoMirrorVersionOpen is null)
                RefreshOpenFlag();

            return _isAutoMirrorVersionOpen == true;
        }
    }

    public static void RefreshOpenFlag()
    {
        // The script may itself ask for the flag.
        _isAutoMirrorVersionOpen ??= false;
        _isAutoMirrorVersionOpen =
            GameEntry.Lua is { Env: not null } lua && lua.CallWithReturn<bool>("HostsideCallLuaInterface.IsArabicAutoMirrorOpen");
        if (IsMirrorVersionOpen)
            AutoReverseImageNameList.Init();
    }

    internal static void Reset()
    {
        _isAutoMirrorVersionOpen = null;
        AutoReverseImageNameList.Reset();
    }
}
