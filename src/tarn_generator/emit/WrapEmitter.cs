/*
 * Generates the wrap class for one type: static callbacks that take arguments from the Lua stack,
 * use the member and return the number of results, plus the `__Register` method that publishes
 * them. `Emit` takes either the enum path or the member path. Along the way `Register` writes a
 * callback into `_code` at once and queues its registration statement in `_entries`.
 * `EmitRegistration` turns that queue into `__Register`, so it must come last. An instance serves
 * one `Emit`, since both buffers only grow.
 */
using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>
/// Writes the wrap class of one type: a callback for each member, and the registration. No callback has a failure guard of its own,
/// since the core runs them all inside one.
/// </summary>
internal sealed class WrapEmitter(WrappedType type, ValueCode values)
{
    private const string FindTranslator = "var translator = ObjectTranslatorPool.Instance.Find(L);";
    /// <summary>
    /// Event callbacks compare `n` with a stack index, and `FirstMatch` and the indexers declare it
    /// ahead of the conditions of their candidates.
    /// </summary>
    private const string CountArguments = "var n = Lua.lua_gettop(L);";

    /// <summary>
    /// Each row joins the C# operator method, the Lua metamethod, the callback's name and the sign
    /// to write between the operands. Lua answers `~=` by negating `__eq`, so inequality needs no
    /// row.
    /// </summary>
    private static readonly (string Method, string Metamethod, string Callback, string Sign)[] BinaryOperators =
    [
        ("op_Addition", "__add", "__AddMeta", "+"),
        ("op_Subtraction", "__sub", "__SubMeta", "-"),
        ("op_Multiply", "__mul", "__MulMeta", "*"),
        ("op_Division", "__div", "__DivMeta", "/"),
        ("op_Equality", "__eq", "__EqMeta", "=="),
    ];

    private readonly CodeWriter _code = new(CodeWriter.WrapNamespace);
    private readonly string _owner = type.Symbol.Code();
    private readonly string _name = type.Symbol.FullName();
    /// <summary>
    /// Statements wait here because the generated registration states the size of each table before
    /// it fills them.
    /// </summary>
    private readonly List<(Slot Slot, string Statement)> _entries = [];

    /// <summary>The tables of a registration, under the names of the core's constants.</summary>
    private enum Slot
    {
        /// <summary>
        /// Member names are pasted into the generated code as `Utils.{slot}`, so a rename here
        /// changes what that code refers to. The order of the members has no effect.
        /// </summary>
        OBJ_META_IDX,
        METHOD_IDX,
        GETTER_IDX,
        SETTER_IDX,
        CLS_IDX,
        CLS_GETTER_IDX,
        CLS_SETTER_IDX,
    }

    /// <summary>
    /// For a value type `self` is a local copy, so a callback that changes it has to write it back,
    /// as `EmitAccessors` does.
    /// </summary>
    private string TakeInstance => type.Symbol.IsValueType
        ? $"var self = {ValueCode.Read(type.Symbol, 1)};"
        : $"var self = translator.InstanceAt<{_owner}>(L);";

    /// <summary>As <see cref="TakeInstance"/>, letting nil through to the extension methods that share a name.</summary>
    private string TakeReceiver => type.Symbol.IsValueType ? TakeInstance : $"var self = translator.ReceiverAt<{_owner}>(L);";

    public string Emit()
    {
        using (_code.Open($"public static class {type.WrapName}"))
        {
            if (type.Symbol.TypeKind == TypeKind.Enum)
                EmitEnumeration();
            else
                EmitMembers();
        }

        return _code.ToString();
    }

    /// <summary>
    /// The leading `return` lets an error end a callback that must give back an `int`, with no
    /// further statement after it.
    /// </summary>
    private static string Raise(string message) => $"return Lua.luaL_error(L, {Names.Quoted(message)});";

    private static IEnumerable<string> Braced(string header, IEnumerable<string> statements) =>
        [header, "{", .. statements.Select(statement => "    " + statement), "}"];

    /// <summary>
    /// Candidates keep the order they are given in, and the first whose condition holds wins. The
    /// statements of a candidate end in a `return`, so the mismatch error is reached only when no
    /// condition held.
    /// </summary>
    private static IEnumerable<string> FirstMatch(IEnumerable<CallEmitter> candidates, string mismatch) =>
        [CountArguments, .. candidates.SelectMany(call => Braced($"if ({call.Condition()})", call.Statements())), Raise(mismatch)];

    private void EmitEnumeration()
    {
        // This entry has no callback, yet it counts like one. With the cast below, the class
        // counts come out as `1 + 2, 0, 0`.
        _entries.Add((Slot.CLS_IDX, "Utils.RegisterEnumType(L, type);"));
        Register(Slot.CLS_IDX, "__CastFrom", "__CastFrom", [$"return StaticLuaCallbacks.CastToEnum(L, typeof({_owner}));"]);
        EmitRegistration(creator: "null", indexers: "null, null");
    }

    private void EmitMembers()
    {
        var constructors = type.Constructors.Select(Call).ToList();
        // The registration names `__CreateInstance` in any case, so a type without constructors
        // still gets the callback, with an error as its body.
        Callback("__CreateInstance", constructors.Count == 0
            ? [Raise($"{_name} does not have a constructor!")]
            : FirstMatch(constructors, $"invalid arguments to {_name} constructor!"));

        EmitOperators();
        foreach (var (name, hasInstance, overloads) in type.MethodNames)
            EmitMethod(name, hasInstance, overloads);
        foreach (var declared in type.Events)
            EmitEvent(declared);
        foreach (var property in type.Properties)
            EmitAccessors(property, property.Type, property.GetMethod.IsCallable(), property.SetMethod.IsCallable());
        foreach (var field in type.Fields)
            EmitField(field);

        // Both calls write their callbacks now and return the names, which the registration then
        // passes on.
        var indexer = EmitIndexer("__CSIndexer", MethodKind.PropertyGet);
        var newIndexer = EmitIndexer("__NewIndexer", MethodKind.PropertySet);
        EmitRegistration("__CreateInstance", $"{indexer}, {newIndexer}");
    }

    private void EmitMethod(string name, bool hasInstance, List<Overload> overloads)
    {
        var calls = overloads.Select(overload => new CallEmitter(overload, values)).ToList();

        // A lone candidate reads its arguments untested.
        var body = overloads.Count == 1 && overloads[0].HasFixedArity
            ? calls[0].Statements()
            : FirstMatch(calls, $"invalid arguments to {_name}.{name}!");
        // One extension method among the overloads relaxes the receiver for the whole name,
        // because `self` is taken once, before an overload is chosen. The differing callback names
        // keep an instance group and a static group of the same name from clashing in the
        // generated class.
        if (hasInstance)
            Register(Slot.METHOD_IDX, name, $"_m_{name}", [overloads.Any(o => o.TakesReceiver) ? TakeReceiver : TakeInstance, .. body]);
        else
            Register(Slot.CLS_IDX, name, $"_m_{name}_tarn_st_", body);
    }

    private void EmitOperators()
    {
        // A lookup gives an empty sequence for a missing key, so the test for unary negation below
        // needs no check that the operator exists.
        var operators = type.Operators.ToLookup(method => method.Name, method => new Overload(method));
        foreach (var (method, metamethod, callback, sign) in BinaryOperators.Where(known => operators.Contains(known.Method)))
        {
            var calls = operators[method].Select(overload => new CallEmitter(overload, values, sign));
            var mismatch = $"invalid arguments to right hand of {sign} operator, need {_name}!";
            Register(Slot.OBJ_META_IDX, metamethod, callback, FirstMatch(calls, mismatch));
        }

        // Negation has one operand and so takes no part in the overload test. The first declared
        // one is called directly.
        if (operators["op_UnaryNegation"].FirstOrDefault() is { } negation)
            Register(Slot.OBJ_META_IDX, "__unm", "__UnmMeta", new CallEmitter(negation, values, "-").Statements());
    }

    private void EmitEvent(IEventSymbol declared)
    {
        // These are stack indexes. An instance event has `self` at 1, the sign at 2 and the
        // handler at 3, while a static event starts with the sign at 1. The handler comes last, so
        // its index is also the argument count that `Subscription` demands.
        var (operation, handler) = declared.IsStatic ? (1, 2) : (2, 3);
        List<string> body =
        [
            CountArguments,
            .. Preamble(declared),
            $"var handler = translator.GetDelegate<{declared.Type.Code()}>(L, {handler});",
            .. Braced("if (handler is null)", [Raise($"#{handler} need {declared.Type.FullName()}!")]),
            .. Subscription("+"),
            .. Subscription("-"),
            Raise($"invalid arguments to {_name}.{declared.Name}!"),
        ];
        Register(declared.IsStatic ? Slot.CLS_IDX : Slot.METHOD_IDX, declared.Name, $"_e_{declared.Name}", body);

        IEnumerable<string> Subscription(string sign) => Braced(
            $"if (n == {handler} && Lua.tarn_is_eq_str(L, {operation}, \"{sign}\"))",
            [$"{Access(declared)} {sign}= handler;", "return 0;"]);
    }

    private void EmitField(IFieldSymbol field)
    {
        // Such a value cannot change after initialisation, so it is stored in the class table
        // during registration and needs no getter callback.
        if (field is { IsConst: true } or { IsStatic: true, IsReadOnly: true })
            _entries.Add((Slot.CLS_IDX, $"Utils.RegisterObject(L, translator, Utils.CLS_IDX, \"{field.Name}\", {Access(field)});"));
        else
            EmitAccessors(field, field.Type, readable: true, writable: !field.IsReadOnly);
    }

    private void EmitAccessors(ISymbol member, ITypeSymbol valueType, bool readable, bool writable)
    {
        var (getters, setters) = member.IsStatic ? (Slot.CLS_GETTER_IDX, Slot.CLS_SETTER_IDX) : (Slot.GETTER_IDX, Slot.SETTER_IDX);
        var push = values.Push(valueType, Access(member));
        if (readable)
            Register(getters, member.Name, $"_g_get_{member.Name}", [.. Preamble(member), push, "return 1;"]);
        if (!writable)
            return;

        // The new value follows the instance, hence index 2, or stands alone at index 1 for a
        // static member.
        List<string> body = [.. Preamble(member), $"{Access(member)} = {ValueCode.Read(valueType, member.IsStatic ? 1 : 2)};"];
        // Without this step the assignment would change only the local copy of the struct and the
        // script's value would stay as it was. It has to follow the assignment and precede the
        // `return`.
        if (type.Symbol.IsValueType && !member.IsStatic)
            body.Add(values.Update(type.Symbol, "self"));
        Register(setters, member.Name, $"_s_set_{member.Name}", [.. body, "return 0;"]);
    }

    /// <summary>Returns what the registration passes: the callback's name, or null for a type without such an indexer.</summary>
    private string EmitIndexer(string callback, MethodKind kind)
    {
        var accessors = type.IndexerAccessors(byText: false).Where(accessor => accessor.MethodKind == kind).Select(Call).ToList();
        if (accessors.Count == 0)
            return "null";

        // A match pushes `true` ahead of the accessor's own results, and `pushedBefore: 1` tells
        // the call about that extra value. With no match the callback returns a single `false`
        // instead of raising an error, which leaves the caller free to look further.
        var attempts = accessors.SelectMany(call => Braced(
            $"if ({ValueCode.Check(type.Symbol, 1)} && {call.Condition()})",
            [TakeInstance, "Lua.lua_pushboolean(L, true);", .. call.Statements(pushedBefore: 1)]));
        Callback(callback, [CountArguments, .. attempts, "Lua.lua_pushboolean(L, false);", "return 1;"]);
        return callback;
    }

    private void EmitRegistration(string creator, string indexers)
    {
        // The counts and the statements come from the same lookup, so they cannot disagree. One
        // operator, three methods, two getters and a setter give `1, 3, 2, 1`, and an empty slot
        // gives 0.
        var entries = _entries.ToLookup(entry => entry.Slot, entry => entry.Statement);
        Slot[] instanceSlots = [Slot.OBJ_META_IDX, Slot.METHOD_IDX, Slot.GETTER_IDX, Slot.SETTER_IDX];
        Slot[] classSlots = [Slot.CLS_IDX, Slot.CLS_GETTER_IDX, Slot.CLS_SETTER_IDX];
        using (_code.Open("public static void __Register(IntPtr L)"))
        {
            _code.Lines(FindTranslator, $"var type = typeof({_owner});");
            _code.Line($"Utils.BeginObjectRegister(type, L, translator, {Counts(instanceSlots)}, -1);");
            _code.Lines(instanceSlots.SelectMany(slot => entries[slot]));
            _code.Line($"Utils.EndObjectRegister(type, L, translator, {indexers});");
            // The `1 +` belongs to the first class count alone, the one for `CLS_IDX`, because the
            // counts are joined by commas.
            _code.Line($"Utils.BeginClassRegister(type, L, {creator}, 1 + {Counts(classSlots)});");
            _code.Lines(classSlots.SelectMany(slot => entries[slot]));
            _code.Line("Utils.EndClassRegister(type, L, translator);");
        }

        string Counts(Slot[] slots) => string.Join(", ", slots.Select(slot => entries[slot].Count()));
    }

    /// <summary>
    /// Writing the callback and queueing its entry together keeps `__Register` from naming a
    /// callback that was never written.
    /// </summary>
    private void Register(Slot slot, string name, string callback, IEnumerable<string> body)
    {
        Callback(callback, body);
        _entries.Add((slot, $"Utils.RegisterFunc(L, Utils.{slot}, \"{name}\", {callback});"));
    }

    private void Callback(string name, IEnumerable<string> body)
    {
        // The list is needed because the sequence is searched and then written. The search is a
        // plain text match on `translator`, and the lookup goes in at the front since any later
        // statement may use the variable.
        var statements = body.ToList();
        if (statements.Any(statement => statement.Contains("translator")))
            statements.Insert(0, FindTranslator);
        _code.Block($"private static int {name}(IntPtr L)", statements);
    }

    private CallEmitter Call(IMethodSymbol method) => new(new Overload(method), values);

    private IEnumerable<string> Preamble(ISymbol member) => member.IsStatic ? [] : [TakeInstance];

    /// <summary>
    /// `Identifier` escapes keywords, so a field named `params` is reached as `self.@params`, while
    /// scripts still see it registered as `params`.
    /// </summary>
    private string Access(ISymbol member) => $"{(member.IsStatic ? _owner : "self")}.{member.Identifier()}";
}
