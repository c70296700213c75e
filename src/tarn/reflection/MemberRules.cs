using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarn;

/// <summary>Which members scripts can reach. The generator applies the same rules to the compiler's symbols.</summary>
internal static class MemberRules
{
    /// <summary>Whether a value of the type can be put on the stack at all.</summary>
    public static bool CanCross(this Type type) => type is { IsPointer: false, IsFunctionPointer: false, IsByRefLike: false }
        && (!type.HasElementType || type.GetElementType()!.CanCross());

    public static bool IsParams(this ParameterInfo parameter) => parameter.IsDefined(typeof(ParamArrayAttribute));

    /// <summary>Whether the parameter takes no script argument.</summary>
    public static bool IsOutOnly(this ParameterInfo parameter) => parameter.IsOut && parameter.ParameterType.IsByRef;

    /// <summary>Whether the parameter's final value is one of the results.</summary>
    public static bool IsResult(this ParameterInfo parameter) => parameter.ParameterType.IsByRef && !parameter.IsIn;

    public static Type ValueType(this ParameterInfo parameter) =>
        parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;

    public static bool IsObsolete(this MemberInfo member) => member.IsDefined(typeof(ObsoleteAttribute), inherit: false);

    public static bool IsCallable(this MethodBase method) =>
        !method.ContainsGenericParameters
        && !method.IsObsolete()
        && method is not { IsStatic: true, IsAbstract: true }
        && method.GetParameters().All(parameter => parameter.ParameterType.CanCross())
        && (method is not MethodInfo { ReturnType: var result } || !result.IsByRef && result.CanCross());

    public static bool IsExtension(this MethodInfo method) => method.IsDefined(typeof(ExtensionAttribute), inherit: false);

    public static bool IsInitOnly(this MethodInfo setter) =>
        setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));
}
