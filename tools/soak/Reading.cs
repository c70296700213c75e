using Kiln;

namespace Keystone.Soak;

/// <summary>What the process holds at one moment, each after a full collection so that only what is live counts.</summary>
internal readonly record struct Reading(
    int Frame, long ManagedBytes, long LuaKilobytes, int GlObjects, int OpenFiles, int Threads, long ResidentBytes = 0)
{
    public static Reading Take(int frame)
    {
        var lua = GameEntry.Lua?.Env;
        lua?.FullGc();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Reading(
            frame,
            GC.GetTotalMemory(forceFullCollection: false),
            lua?.Memroy ?? 0,
            Engine.Options.Graphics.Resources.Count,
            CountEntries("/proc/self/fd"),
            CountEntries("/proc/self/task"),
            Environment.WorkingSet);
    }

    private static int CountEntries(string folder) => Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder).Count() : 0;
}
