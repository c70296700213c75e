/// <summary>As <see cref="LuaMonoConfig"/>, and also calls the module's "Update" every frame.</summary>
public sealed class LuaMonoUpdate : LuaMonoConfig
{
    protected override void OnFrame() => CallLuaFunc("Update", ref _Update);
}
