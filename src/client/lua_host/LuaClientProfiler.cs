using Kiln;
using Tarn;

/// <summary>Lets the scripts switch on a hook that reports every function's entry and exit as the begin and end of a sample.</summary>
public static class LuaClientProfiler
{
    // The hook goes on the main thread, wherever the call came from. A function's name is built once; after that only its id crosses.
    private const string HookChunk = """
        local profiler = CS.LuaClientProfiler
        local BeginSample, EndSample, getinfo = profiler.BeginSample, profiler.EndSample, debug.getinfo
        local ids, lastId, ignored = setmetatable({}, {__mode = "k"}), 0, 0

        local function hook(event)
            if event == "call" then
                local func = getinfo(2, "f").func
                if ids[func] then
                    BeginSample(ids[func])
                    return
                end

                local info = getinfo(2, "Sn")
                if info.linedefined ~= -1 or (info.name and info.name ~= "__index") then
                    lastId = lastId + 1
                    ids[func] = lastId
                    BeginSample(lastId, info.short_src:match("[^/\\]*$") .. ":" .. (info.name or "[unknown]") .. " " .. info.linedefined)
                else
                    ignored = ignored + 1
                end
            elseif event == "return" then
                if ignored == 0 then EndSample() else ignored = ignored - 1 end
            end
        end

        debug.sethook(debug.getregistry()[1], hook, "cr", 0)
        """;

    private const string UnhookChunk = "debug.sethook(debug.getregistry()[1], nil)";

    /// <summary>The display names of the samples, by id.</summary>
    [FixedName]
    internal static readonly Dictionary<int, string> showNames = [];

    // The hook goes with its interpreter, and so does being attached.
    private static LuaEnv? _attachedTo;

    public static bool IsAttached => _attachedTo is { IsDisposed: false };

    /// <summary>The number of open samples.</summary>
    [FixedName]
    internal static int sampleDepth { get; private set; }

    /// <summary>Forgets the last run's samples and interpreter.</summary>
    internal static void Reset()
    {
        showNames.Clear();
        (_attachedTo, sampleDepth) = (null, 0);
    }

    public static void Attach()
    {
        if (IsAttached || GameEntry.Lua?.Env is not { } env)
            return;

        _attachedTo = env;
        env.DoString(HookChunk);
    }

    public static void Detach()
    {
        if (_attachedTo is not { IsDisposed: false } env)
            return;

        _attachedTo = null;
        env.DoString(UnhookChunk);
    }

    /// <summary>Opens a sample whose name was given before.</summary>
    public static void BeginSample([Ignored] int id) => sampleDepth++;

    public static void BeginSample(int id, string? name)
    {
        showNames[id] = name ?? "";
        sampleDepth++;
    }

    public static void BeginSample([Ignored] string? name) => sampleDepth++;

    public static void EndSample() => sampleDepth = Math.Max(0, sampleDepth - 1);
}
