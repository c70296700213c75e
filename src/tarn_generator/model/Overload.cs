using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>One method, indexer accessor, operator or constructor as scripts call it.</summary>
/// <param name="method">The method, accessor, operator or constructor.</param>
internal sealed class Overload(IMethodSymbol method)
{
    private const int CostOfObject = 10000;

    public IMethodSymbol Method => method;

    /// <summary>Whether the instance that the script calls it on goes to the method as its first parameter.</summary>
    public bool TakesReceiver => method.IsExtensionMethod;

    /// <summary>Whether scripts call it on an instance, as they do an extension method.</summary>
    public bool HasInstance => TakesReceiver || method is { IsStatic: false, MethodKind: not MethodKind.Constructor };

    /// <summary>The stack index of the first argument. A constructor has the class table before it.</summary>
    public int FirstArgument => method.IsStatic && !TakesReceiver ? 1 : 2;

    /// <summary>The parameters besides the receiver.</summary>
    public IEnumerable<IParameterSymbol> Parameters => method.Parameters.Skip(TakesReceiver ? 1 : 0);

    /// <summary>The parameters that take a script argument.</summary>
    public IEnumerable<IParameterSymbol> Inputs => Parameters.Where(parameter => parameter.RefKind != RefKind.Out);

    /// <summary>Whether there is only one number of arguments that fits.</summary>
    public bool HasFixedArity => !Inputs.Any(parameter => parameter.IsOptional || parameter.IsRest());

    /// <summary>Overloads are tried from the lowest cost up: the fewer objects and the fewer parameters, the earlier.</summary>
    public int Cost
    {
        get
        {
            var self = method.IsStatic ? 0 : 1;
            var objects = method.Parameters.Count(parameter => parameter.RefKind != RefKind.Out && !parameter.Type.IsPrimitive());
            return CostOfObject * (objects + self) + method.Parameters.Length + self;
        }
    }
}
