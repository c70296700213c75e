using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarn;

/// <summary>Finds the static functions that scripts can call as methods of another type.</summary>
public static class ExtensionMethods
{
    /// <summary>The extension methods of exactly one type among those of some classes, looked up only when enumerated.</summary>
    public static IEnumerable<MethodInfo> Of(Type extended, params Type[] owners) =>
        owners.SelectMany(DeclaredIn).Where(method => ExtendedType(method) == extended);

    /// <summary>For a program without a generated binding: the extension methods of every assembly that uses the bridge.</summary>
    internal static Dictionary<Type, IEnumerable<MethodInfo>> ScanLoadedTypes()
    {
        var bridge = typeof(LuaEnv).Assembly.GetName().Name;
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(name => name.Name == bridge))
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsDefined(typeof(ExtensionAttribute), inherit: false))
            .SelectMany(DeclaredIn)
            .GroupBy(ExtendedType)
            .ToDictionary(group => group.Key, group => group.AsEnumerable());
    }

    private static Type ExtendedType(MethodInfo method) => method.GetParameters()[0].ParameterType;

    private static IEnumerable<MethodInfo> DeclaredIn(Type owner) => owner.GetMethods(BindingFlags.Public | BindingFlags.Static)
        .Where(method => method.IsExtension())
        .OrderBy(method => method.MetadataToken)
        .Select(CloseOverReceiver)
        .Where(method => method.IsCallable());

    /// <summary>A fluent method such as <c>T Pause&lt;T&gt;(this T tween) where T : Tween</c> is a method of its constraint.</summary>
    private static MethodInfo CloseOverReceiver(MethodInfo method) =>
        method.GetGenericArguments() is [var parameter]
        && parameter == ExtendedType(method)
        && !parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint)
        && parameter.GetGenericParameterConstraints() is [{ IsClass: true, ContainsGenericParameters: false } constraint]
        && constraint != typeof(ValueType)
            ? method.MakeGenericMethod(constraint)
            : method;
}
