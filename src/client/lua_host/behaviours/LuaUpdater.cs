using Kiln;
using Tarn;

/// <summary>Calls an interpreter's global "Update" every frame, for an interpreter that the host does not drive itself.</summary>
public sealed class LuaUpdater : Behaviour
{
    internal const string FunctionName = "Update";

    [FixedName]
    private Action<float, float>? luaUpdate;

    public void OnInit(LuaEnv luaEnv) => Restart(luaEnv);

    public void Restart(LuaEnv luaEnv) => luaUpdate = luaEnv.Global.Get<Action<float, float>>(FunctionName);

    public void Dispose() => luaUpdate = null;

    /// <summary>Calls a bound update function with the frame's times, and logs its failure.</summary>
    internal static void Run(Action<float, float>? update)
    {
        try
        {
            update?.Invoke(Time.DeltaTime, Time.UnscaledDeltaTime);
        }
        catch (Exception error)
        {
            EngineLog.Error($"luaUpdate err : {error.Message}\n{error.StackTrace}");
        }
    }

    protected override void OnFrame() => Run(luaUpdate);
}
