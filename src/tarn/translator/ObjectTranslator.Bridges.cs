using LuaDLL;

namespace Tarn;

// Script functions as delegates, and script tables as interfaces.
public sealed partial class ObjectTranslator
{
    private const string NotListed = "This type must add to HostsideCallLua: ";

    // By the function's address, which is unique and fixed for as long as the entry's reference keeps the function alive.
    private readonly Dictionary<IntPtr, (int Reference, WeakReference<DelegateBridgeBase> Bridge)> delegate_bridges = [];
    private readonly Dictionary<Type, Func<int, LuaEnv, LuaBase>> _interfaceBridgeCreators = [];

    /// <summary>The script function at the index as a delegate of the type, the same one every time; for no type, its bridge.</summary>
    public object? CreateDelegateBridge(IntPtr L, Type? delegateType, int idx)
    {
        var address = Lua.lua_topointer(L, idx);
        if (delegate_bridges.TryGetValue(address, out var entry) && entry.Bridge.TryGetTarget(out var known))
            return delegateType is null ? known : DelegateOf(known, delegateType);

        var bridge = InternalGlobals.NewDelegateBridge(Reference(L, idx), luaEnv);
        delegate_bridges[address] = (bridge.luaReference, new WeakReference<DelegateBridgeBase>(bridge));
        try
        {
            return delegateType is null ? bridge : DelegateOf(bridge, delegateType);
        }
        catch
        {
            bridge.Dispose();
            throw;
        }
    }

    /// <summary>Registers how an interface is implemented over a reference to a script table.</summary>
    public void AddInterfaceBridgeCreator(Type type, Func<int, LuaEnv, LuaBase> creator) => _interfaceBridgeCreators.Add(type, creator);

    /// <summary>The script table at the index as an implementation of the interface.</summary>
    public object CreateInterfaceBridge(IntPtr L, Type interfaceType, int idx) =>
        _interfaceBridgeCreators.TryGetValue(interfaceType, out var creator)
            ? creator(Reference(L, idx), luaEnv)
            : throw new InvalidCastException(NotListed + interfaceType);

    /// <summary>A new registry reference to the value at the index.</summary>
    internal static int Reference(IntPtr L, int index)
    {
        Lua.luaL_checkstack(L, 1);
        Lua.lua_pushvalue(L, index);
        return Lua.luaL_ref(L);
    }

    internal bool HasInterfaceBridge(Type type) => _interfaceBridgeCreators.ContainsKey(type);

    /// <summary>Frees a registry reference, and forgets the bridge that held it unless a newer one has taken its place.</summary>
    internal void Release(IntPtr L, int reference)
    {
        using var stack = new StackGuard(L);
        Lua.lua_getref(L, reference);
        var address = Lua.lua_topointer(L, -1);
        if (delegate_bridges.TryGetValue(address, out var entry) && entry.Reference == reference)
            delegate_bridges.Remove(address);
        Lua.lua_unref(L, reference);
    }

    private static Delegate? DelegateOf(DelegateBridgeBase bridge, Type delegateType)
    {
        if (!bridge.TryGetDelegate(delegateType, out var callback) && (callback = getDelegate(bridge, delegateType)) is not null)
            bridge.AddDelegate(delegateType, callback);
        return callback;
    }

    private static Delegate? getDelegate(DelegateBridgeBase bridge, Type delegateType)
    {
        if (bridge.GetDelegateByType(delegateType) is { } listed)
            return listed;
        if (delegateType == typeof(Delegate) || delegateType == typeof(MulticastDelegate))
            return null;

        return CallStubs.Find(bridge.GetType(), delegateType)?.CreateDelegate(delegateType, bridge)
            ?? throw new InvalidCastException(NotListed + ScriptType.Of(delegateType).FullName);
    }
}
