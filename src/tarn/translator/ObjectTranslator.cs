using LuaDLL;

namespace Tarn;

/// <summary>Moves values between native code and the stack of one interpreter, and registers each type there on first use.</summary>
public sealed unsafe partial class ObjectTranslator
{
    public readonly LuaEnv luaEnv;
    public readonly ObjectCasters objectCasters;

    internal readonly CallbackTable Callbacks = new();
    internal readonly ObjectSlots Objects = new();

    /// <summary>The type whose registration is running, and whether its class table or its instances are being filled.</summary>
    internal (string Type, bool IsClass) Registering;

    private readonly Dictionary<string, int> _keyRefs = [];
    private Marshaller?[] _marshallers = new Marshaller?[256];

    // A table with weak values from object id to userdata, which is what makes one object one script value.
    private int _userdataCacheRef;

    internal ObjectTranslator(LuaEnv env)
    {
        luaEnv = env;
        objectCasters = new ObjectCasters(this);
    }

    /// <summary>Reads the value at a stack index.</summary>
    public delegate void GetFunc<T>(IntPtr L, int index, out T value);

    /// <summary>Makes a type cross the stack through these functions, and not as a boxed object.</summary>
    public void RegisterPushAndGetAndUpdate<T>(Action<IntPtr, T> push, GetFunc<T>? get, Action<IntPtr, int, T>? update) =>
        Register(typeof(T), new Marshaller<T>(push, get, update));

    /// <summary>Registers how a type is pushed when it comes as an object; false when it already has a routine.</summary>
    public bool AddCustomFunc(Type type, Action<IntPtr, object> push) => TryRegister(type, new Marshaller<object>(push, null, null));

    /// <summary>Registers how a type is pushed, boxed or not; false when it already has a routine.</summary>
    public bool AddPushByteFunc<T>(Type type, Action<IntPtr, T> push) => TryRegister(type, new Marshaller<T>(push, null, null));

    /// <summary>Writes a changed value back into the userdata that a script holds.</summary>
    public void Update<T>(IntPtr L, int index, T value)
        where T : struct
    {
        if (MarshallerOf(ScriptType.Of<T>().Id) is Marshaller<T> { Update: { } update })
            update(L, index, value);
        else
            Update(L, index, (object)value);
    }

    /// <inheritdoc cref="Update{T}"/>
    public void Update(IntPtr L, int index, object value)
    {
        var type = ScriptType.Of(value.GetType());
        if (MarshallerOf(type.Id) is { CanGet: true } marshaller)
        {
            marshaller.UpdateBoxed(L, index, value);
            return;
        }

        RequireUserdata(L, index);
        var header = Lua.tarn_header(L, index);
        if (header == null || header->TypeId != type.Id || header->ObjectId < 0)
            throw InvalidUserdata(type.Id);
        Objects[header->ObjectId] = value;
    }

    internal void Open(IntPtr L)
    {
        Lua.lua_newtable(L);
        Lua.lua_createtable(L, 0, 1);
        Lua.lua_pushstring(L, "v");
        Lua.tarn_rawsetfield(L, -2, "__mode");
        Lua.lua_setmetatable(L, -2);
        _userdataCacheRef = Lua.luaL_ref(L);
    }

    /// <summary>Pushes one of a fixed set of field names. Kept in the registry, it needs no protected call after the first.</summary>
    internal void PushKey(IntPtr L, string key)
    {
        if (!_keyRefs.TryGetValue(key, out var reference))
        {
            Lua.lua_pushstring(L, key);
            _keyRefs[key] = reference = Lua.luaL_ref(L);
        }

        Lua.lua_getref(L, reference);
    }

    /// <summary>Lets go of the object of a userdata that is being finalized.</summary>
    internal void Collect(IntPtr L, int index)
    {
        var header = Lua.tarn_header(L, index);
        if (header == null || header->ObjectId < 0)
            return;

        Objects.Free(header->ObjectId);
        header->ObjectId = UserdataHeader.Released;
    }

    private Marshaller? MarshallerOf(int typeId) => (uint)typeId < (uint)_marshallers.Length ? _marshallers[typeId] : null;

    private void Register(Type type, Marshaller marshaller)
    {
        if (!TryRegister(type, marshaller))
            throw new InvalidOperationException($"push or get of {ScriptType.Of(type).FullName} has register!");
    }

    private bool TryRegister(Type type, Marshaller marshaller)
    {
        var id = ScriptType.Of(type).Id;
        if (MarshallerOf(id) is not null)
            return false;

        if (id >= _marshallers.Length)
            Array.Resize(ref _marshallers, id * 2);
        _marshallers[id] = marshaller;
        return true;
    }
}
