[assembly: Expose(typeof(List<LuaBuildData>))]
[assembly: Expose(typeof(LuaBuildData))]
[assembly: Expose(typeof(LuaStringLookupTable))]

[assembly: HostsideCallLua(typeof(LuaScriptInterface.UIManager))]
