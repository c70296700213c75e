using System.Collections.Concurrent;
using System.Reflection;
using LuaDLL;
using Members = System.Collections.Generic.Dictionary<string, Tarn.LuaCSFunction>;

namespace Tarn;

/// <summary>The callbacks of a type without a generated wrap. They follow a wrap's rules, and all interpreters share them.</summary>
internal sealed class ReflectedType
{
    private static readonly ConcurrentDictionary<(Type, bool), ReflectedType> Known = new();

    private static readonly (string Method, string Metamethod, string Sign)[] BinaryOperators =
    [
        ("op_Addition", "__add", "+"),
        ("op_Subtraction", "__sub", "-"),
        ("op_Multiply", "__mul", "*"),
        ("op_Division", "__div", "/"),
        ("op_Equality", "__eq", "=="),
    ];

    private readonly Type _type;
    private readonly string _name;
    private readonly bool _includePrivate;
    private readonly Members _metamethods = [];
    private readonly Side _instance = new(firstArgument: 2);
    private readonly Side _static = new(firstArgument: 1);
    private readonly List<FieldInfo> _constants = [];
    private LuaCSFunction? _creator;
    private LuaCSFunction? _indexer;
    private LuaCSFunction? _newIndexer;

    private ReflectedType(Type type, bool includePrivate)
    {
        (_type, _name, _includePrivate) = (type, ScriptType.Of(type).FullName, includePrivate);
        if (type.IsEnum)
            _static.Functions["__CastFrom"] = L => StaticLuaCallbacks.CastToEnum(L, type);
        else if (type.IsSZArray)
            (_indexer, _newIndexer) = (StaticLuaCallbacks.ArrayIndexer, StaticLuaCallbacks.ArrayNewIndexer);
        else if (type.BaseType == typeof(MulticastDelegate))
            AddDelegateMembers();
        else
            AddDeclaredMembers();
    }

    public static ReflectedType Of(Type type, bool includePrivate) =>
        Known.GetOrAdd((type, includePrivate), static key => new ReflectedType(key.Item1, key.Item2));

    public void Register(IntPtr L)
    {
        var translator = ObjectTranslatorPool.Instance.Find(L);
        Utils.BeginObjectRegister(
            _type, L, translator, _metamethods.Count, _instance.Functions.Count, _instance.Getters.Count, _instance.Setters.Count);
        RegisterAll(L, Utils.OBJ_META_IDX, _metamethods);
        RegisterAll(L, Utils.METHOD_IDX, _instance.Functions);
        RegisterAll(L, Utils.GETTER_IDX, _instance.Getters);
        RegisterAll(L, Utils.SETTER_IDX, _instance.Setters);
        Utils.EndObjectRegister(_type, L, translator, _indexer, _newIndexer);

        Utils.BeginClassRegister(
            _type, L, _creator, 1 + _static.Functions.Count + _constants.Count, _static.Getters.Count, _static.Setters.Count);
        if (_type.IsEnum)
            Utils.RegisterEnumType(L, _type);
        RegisterAll(L, Utils.CLS_IDX, _static.Functions);
        foreach (var constant in _constants)
            Utils.RegisterObject(L, translator, Utils.CLS_IDX, constant.Name, constant.GetValue(null));
        RegisterAll(L, Utils.CLS_GETTER_IDX, _static.Getters);
        RegisterAll(L, Utils.CLS_SETTER_IDX, _static.Setters);
        Utils.EndClassRegister(_type, L, translator);
    }

    private static void RegisterAll(IntPtr L, int slot, Members members)
    {
        foreach (var (name, callback) in members)
            Utils.RegisterFunc(L, slot, name, callback);
    }

    private static LuaCSFunction CompiledOnFirstCall(Func<InvokerEmitter.Invoker> compile)
    {
        InvokerEmitter.Invoker? invoker = null;
        return L => (invoker ??= compile())(ObjectTranslatorPool.Instance.Find(L), L);
    }

    /// <summary>An indexer callback: its first result tells whether key and value were of the right kinds.</summary>
    private static LuaCSFunction? Indexer(Overload[] accessors, int top) => accessors.Length == 0 ? null : L =>
    {
        var accessor = Overload.Match(accessors, L, top);
        Lua.lua_pushboolean(L, accessor is not null);
        return 1 + (accessor?.Invoke(L) ?? 0);
    };

    private void AddDelegateMembers()
    {
        _creator = StaticLuaCallbacks.CreateDelegate;
        _metamethods["__add"] = StaticLuaCallbacks.CombineDelegates;
        _metamethods["__sub"] = StaticLuaCallbacks.RemoveDelegate;
        if (_type.GetMethod(nameof(Action.Invoke)) is not { } invoke || !invoke.IsCallable())
            return;

        // Unchecked, so that a surplus argument is ignored as it is by a script function.
        _metamethods["__call"] = _instance.Functions[invoke.Name] = new Overload(invoke, _instance.FirstArgument).Invoke;
    }

    private void AddDeclaredMembers()
    {
        var members = DeclaredMembers().Where(member => !member.IsObsolete()).ToList();
        var methods = members.OfType<MethodInfo>().Where(method => method.IsCallable()).ToList();
        var properties = members.OfType<PropertyInfo>().ToLookup(property => property.GetIndexParameters().Length > 0);

        AddConstructors(members.OfType<ConstructorInfo>());
        AddMethods(methods.Where(method => !method.IsSpecialName).Concat(AddIndexers(properties[true])));
        AddOperators(methods.Where(method => method.IsSpecialName).ToLookup(method => method.Name));
        foreach (var property in properties[false])
            AddProperty(property);
        foreach (var field in members.OfType<FieldInfo>().Where(field => field.FieldType.CanCross()))
            AddField(field);
        foreach (var declared in members.OfType<EventInfo>())
            AddEvent(declared);
    }

    private IEnumerable<MemberInfo> DeclaredMembers()
    {
        var flags = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        var own = _type.GetMembers(_includePrivate ? flags | BindingFlags.NonPublic : flags).OrderBy(member => member.MetadataToken);
        if (_type.IsVisible)
            return own;

        // Scripts meet a hidden class, such as an iterator, through its interfaces, which it may well implement explicitly.
        var taken = _type.GetMembers().Select(member => member.Name).ToHashSet();
        var promised = _type.GetInterfaces().Where(contract => contract.IsVisible).SelectMany(contract => contract.GetMembers());
        return own.Concat(promised.Where(member => !taken.Contains(member.Name)));
    }

    private void AddConstructors(IEnumerable<ConstructorInfo> constructors)
    {
        var usable = constructors.Where(constructor => !constructor.IsStatic && !_type.IsAbstract && constructor.IsCallable());
        var candidates = usable.Select(constructor => new Overload(constructor, _instance.FirstArgument)).ToArray();
        var declared = Overload.FirstMatch(candidates, $"invalid arguments to {_name} constructor!");
        if (_type.IsValueType)
            _creator = L => Lua.lua_gettop(L) == 1 && Overload.Match(candidates, L, 1) is null ? PushDefault(L) : declared(L);
        else
            _creator = candidates.Length > 0 ? declared : L => Lua.luaL_error(L, $"{_name} does not have a constructor!");
    }

    private int PushDefault(IntPtr L)
    {
        ObjectTranslatorPool.Instance.Find(L).PushAny(L, Activator.CreateInstance(_type));
        return 1;
    }

    private void AddMethods(IEnumerable<MethodInfo> methods)
    {
        // A class of extension methods keeps only its other functions: its extension methods belong to the types that they extend.
        var own = methods.Where(method => !method.IsExtension()).Select(method => new Overload(method, SideOf(method).FirstArgument));
        var extensions = (Utils.GetExtensionMethodsOf(_type) ?? []).Select(method => new Overload(method, 2, isExtension: true));

        // The extension methods are added after the type's own, so that of two overloads that fit equally well the type's own wins.
        foreach (var group in own.Concat(extensions).GroupBy(o => (o.Method.Name, Side: o.IsExtension ? _instance : SideOf(o.Method))))
        {
            var (name, side) = group.Key;
            var candidates = group.OrderBy(overload => overload.Cost).ToArray();
            side.Functions[name] = candidates is [{ HasFixedArity: true } only]
                ? only.Invoke
                : Overload.FirstMatch(candidates, $"invalid arguments to {_name}.{name}!");
        }
    }

    /// <summary>Returns the accessors of indexers by text, which become methods, because such a key could be a member's name.</summary>
    private List<MethodInfo> AddIndexers(IEnumerable<PropertyInfo> indexers)
    {
        var byText = indexers.Where(indexer => indexer.GetIndexParameters().Length == 1)
            .ToLookup(indexer => indexer.GetIndexParameters()[0].ParameterType == typeof(string));
        var getters = byText[false].Select(GetterOf).OfType<MethodInfo>();
        var setters = byText[false].Select(SetterOf).OfType<MethodInfo>();
        _indexer = Indexer([.. getters.Select(getter => new Overload(getter, _instance.FirstArgument) { WritesBack = false })], top: 2);
        _newIndexer = Indexer([.. setters.Select(setter => new Overload(setter, _instance.FirstArgument))], top: 3);
        return [.. byText[true].Select(GetterOf).Concat(byText[true].Select(SetterOf)).OfType<MethodInfo>()];
    }

    private void AddOperators(ILookup<string, MethodInfo> special)
    {
        foreach (var (method, metamethod, sign) in BinaryOperators.Where(known => special.Contains(known.Method)))
        {
            var candidates = special[method].Select(overload => new Overload(overload, 1)).ToArray();
            var mismatch = $"invalid arguments to right hand of {sign} operator, need {_name}!";
            _metamethods[metamethod] = Overload.FirstMatch(candidates, mismatch);
        }

        if (special["op_UnaryNegation"].FirstOrDefault() is { } negation)
            _metamethods["__unm"] = new Overload(negation, 1).Invoke;
    }

    private void AddProperty(PropertyInfo property)
    {
        if (GetterOf(property) is { } getter)
            SideOf(getter).Getters[property.Name] = new Overload(getter, SideOf(getter).FirstArgument) { WritesBack = false }.Invoke;
        if (SetterOf(property) is { } setter)
            SideOf(setter).Setters[property.Name] = new Overload(setter, SideOf(setter).FirstArgument).Invoke;
    }

    private void AddField(FieldInfo field)
    {
        if (field is { IsLiteral: true } or { IsStatic: true, IsInitOnly: true })
        {
            _constants.Add(field);
            return;
        }

        // An event's private field has the event's name.
        if (!field.IsPublic && _type.GetRuntimeEvents().Any(declared => declared.Name == field.Name))
            return;

        var side = field.IsStatic ? _static : _instance;
        side.Getters[field.Name] = CompiledOnFirstCall(() => InvokerEmitter.CompileGetter(field));
        if (!field.IsInitOnly)
            side.Setters[field.Name] = CompiledOnFirstCall(() => InvokerEmitter.CompileSetter(field));
    }

    private void AddEvent(EventInfo declared)
    {
        var side = SideOf(declared.AddMethod!);
        var handlerType = ScriptType.Of(declared.EventHandlerType!);
        var (operation, handler) = (side.FirstArgument, side.FirstArgument + 1);
        var (add, remove) = (new Overload(declared.AddMethod!, handler), new Overload(declared.RemoveMethod!, handler));
        side.Functions[declared.Name] = L =>
        {
            if (ObjectTranslatorPool.Instance.Find(L).GetObject(L, handler, handlerType) is null)
                return Lua.luaL_error(L, $"#{handler} need {handlerType.FullName}!");

            var accessor = Lua.tarn_is_eq_str(L, operation, "+") ? add : Lua.tarn_is_eq_str(L, operation, "-") ? remove : null;
            return accessor is not null && Lua.lua_gettop(L) == handler
                ? accessor.Invoke(L)
                : Lua.luaL_error(L, $"invalid arguments to {_name}.{declared.Name}!");
        };
    }

    private MethodInfo? GetterOf(PropertyInfo property) =>
        property.GetGetMethod(_includePrivate) is { } getter && getter.IsCallable() ? getter : null;

    private MethodInfo? SetterOf(PropertyInfo property) =>
        property.GetSetMethod(_includePrivate) is { } setter && setter.IsCallable() && !setter.IsInitOnly() ? setter : null;

    private Side SideOf(MethodBase method) => method.IsStatic ? _static : _instance;

    /// <summary>The members of the instances, or of the class table.</summary>
    private sealed class Side(int firstArgument)
    {
        public int FirstArgument => firstArgument;

        public Members Functions { get; } = [];

        public Members Getters { get; } = [];

        public Members Setters { get; } = [];
    }
}
