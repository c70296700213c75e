using System.Reflection;
using System.Reflection.Emit;
using LuaDLL;

namespace Tarn;

/// <summary>
/// Compiles the body that a generated wrap would have for a member: read, call, push. So the reflection binding boxes no more than
/// a wrap does, and an exception arrives unwrapped.
/// </summary>
internal sealed class InvokerEmitter
{
    private const int InstanceIndex = 1;

    private readonly List<object?> _defaults = [];
    private readonly DynamicMethod _method;
    private readonly ILGenerator _il;

    private InvokerEmitter(string name)
    {
        Type[] parameters = [typeof(List<object?>), typeof(ObjectTranslator), typeof(IntPtr)];
        _method = new DynamicMethod(name, typeof(int), parameters, typeof(InvokerEmitter), skipVisibility: true);
        _il = _method.GetILGenerator();
    }

    /// <summary>Serves one call from a script, and returns the number of results pushed.</summary>
    public delegate int Invoker(ObjectTranslator translator, IntPtr L);

    public static Invoker Compile(Overload overload)
    {
        var emitter = new InvokerEmitter(overload.Method.Name);
        return emitter.Finish(emitter.EmitCall(overload));
    }

    public static Invoker CompileGetter(FieldInfo field)
    {
        var emitter = new InvokerEmitter(field.Name);
        if (!field.IsStatic)
            emitter.LoadInstance(field.DeclaringType!);
        emitter._il.Emit(field.IsStatic ? OpCodes.Ldsfld : OpCodes.Ldfld, field);
        emitter.CallStep(nameof(Push), field.FieldType);
        return emitter.Finish(1);
    }

    public static Invoker CompileSetter(FieldInfo field)
    {
        var emitter = new InvokerEmitter(field.Name);
        var copy = field.IsStatic ? null : emitter.LoadInstance(field.DeclaringType!);
        emitter.LoadArgument(nameof(Read), field.FieldType, field.IsStatic ? 1 : 2);
        emitter._il.Emit(field.IsStatic ? OpCodes.Stsfld : OpCodes.Stfld, field);
        emitter.CallStepOn(copy, nameof(WriteBack));
        return emitter.Finish(0);
    }

    // The steps that compiled code calls. Each takes the translator and the state last.
    private static T Instance<T>(ObjectTranslator translator, IntPtr L)
        where T : class => translator.InstanceAt<T>(L);

    private static T? Receiver<T>(ObjectTranslator translator, IntPtr L)
        where T : class => translator.ReceiverAt<T>(L);

    private static T Read<T>(int index, ObjectTranslator translator, IntPtr L) => ScriptArguments.Read<T>(translator, L, index);

    private static T[] ReadRest<T>(int index, ObjectTranslator translator, IntPtr L) => translator.GetParams<T>(L, index);

    private static T? ReadOptional<T>(List<object?> defaults, int slot, int index, ObjectTranslator translator, IntPtr L) =>
        index <= Lua.lua_gettop(L) ? ScriptArguments.Read<T>(translator, L, index) : defaults[slot] is T value ? value : default;

    private static void Push<T>(T value, ObjectTranslator translator, IntPtr L) => translator.PushByType(L, value);

    private static void WriteBack<T>(T value, ObjectTranslator translator, IntPtr L)
        where T : struct => translator.Update(L, InstanceIndex, value);

    private static object? DefaultOf(ParameterInfo parameter)
    {
        var value = parameter.HasDefaultValue ? parameter.DefaultValue : null;
        return value is not null && Nullable.GetUnderlyingType(parameter.ValueType()) is { IsEnum: true } enumeration
            ? Enum.ToObject(enumeration, value)
            : value;
    }

    private int EmitCall(Overload overload)
    {
        var owner = overload.Method.DeclaringType!;
        var copy = overload.Method is MethodInfo { IsStatic: false } ? LoadInstance(owner) : null;
        var outputs = LoadArguments(overload);
        var result = owner;
        if (overload.Method is MethodInfo method)
        {
            _il.Emit(method.IsStatic || owner.IsValueType ? OpCodes.Call : OpCodes.Callvirt, method);
            result = method.ReturnType;
        }
        else
        {
            _il.Emit(OpCodes.Newobj, (ConstructorInfo)overload.Method);
        }

        if (result != typeof(void))
            CallStep(nameof(Push), result);
        foreach (var output in outputs)
            CallStepOn(output, nameof(Push));
        if (overload.WritesBack)
            CallStepOn(copy, nameof(WriteBack));
        return (result == typeof(void) ? 0 : 1) + outputs.Count;
    }

    /// <summary>Loads the arguments, and returns the locals whose final values are results.</summary>
    private List<LocalBuilder> LoadArguments(Overload overload)
    {
        var outputs = new List<LocalBuilder>();
        var index = overload.FirstArgument;
        foreach (var parameter in overload.Method.GetParameters())
        {
            if (overload.IsExtension && parameter.Position == 0)
                LoadReceiver(parameter.ParameterType, nameof(Receiver));
            else if (!parameter.IsOutOnly())
                LoadArgument(parameter, index++);
            if (!parameter.ParameterType.IsByRef)
                continue;

            var local = _il.DeclareLocal(parameter.ValueType());
            if (!parameter.IsOutOnly())
                _il.Emit(OpCodes.Stloc, local);
            _il.Emit(OpCodes.Ldloca, local);
            if (parameter.IsResult())
                outputs.Add(local);
        }

        return outputs;
    }

    private void LoadArgument(ParameterInfo parameter, int index)
    {
        if (parameter.IsParams())
        {
            LoadArgument(nameof(ReadRest), parameter.ParameterType.GetElementType()!, index);
            return;
        }

        if (parameter.IsOptional)
        {
            _il.Emit(OpCodes.Ldarg_0);
            _il.Emit(OpCodes.Ldc_I4, _defaults.Count);
            _defaults.Add(DefaultOf(parameter));
        }

        LoadArgument(parameter.IsOptional ? nameof(ReadOptional) : nameof(Read), parameter.ValueType(), index);
    }

    private void LoadArgument(string step, Type type, int index)
    {
        _il.Emit(OpCodes.Ldc_I4, index);
        CallStep(step, type);
    }

    private void LoadReceiver(Type type, string step = nameof(Instance))
    {
        if (type.IsValueType)
        {
            LoadArgument(nameof(Read), type, InstanceIndex);
            return;
        }

        CallStep(step, type);
    }

    /// <summary>Loads the instance; for a struct the address of a copy, whose local is returned.</summary>
    private LocalBuilder? LoadInstance(Type type)
    {
        LoadReceiver(type);
        if (!type.IsValueType)
            return null;

        var copy = _il.DeclareLocal(type);
        _il.Emit(OpCodes.Stloc, copy);
        _il.Emit(OpCodes.Ldloca, copy);
        return copy;
    }

    private void CallStepOn(LocalBuilder? local, string step)
    {
        if (local is null)
            return;

        _il.Emit(OpCodes.Ldloc, local);
        CallStep(step, local.LocalType);
    }

    private void CallStep(string name, Type type)
    {
        var step = typeof(InvokerEmitter).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;
        _il.Emit(OpCodes.Ldarg_1);
        _il.Emit(OpCodes.Ldarg_2);
        _il.Emit(OpCodes.Call, step.MakeGenericMethod(type));
    }

    private Invoker Finish(int results)
    {
        _il.Emit(OpCodes.Ldc_I4, results);
        _il.Emit(OpCodes.Ret);
        return _method.CreateDelegate<Invoker>(_defaults);
    }
}
