/*
 * Compares, by reflection, the types marked with ExposeAttribute in the binding assembly with what
 * a running script can reach under CS. ListedStatics yields the static members of those types
 * along with a Lua expression for each, and PathOf and KeyOf turn a type into its Lua path and the
 * name of its wrap class. The cases then evaluate these expressions in the interpreter that the
 * constructor starts, so a newly listed type is covered without a change here.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Kiln;
using Tarn;

namespace Keystone.Tests;

public sealed class ExposedTypesTests : ClientTest
{
    public ExposedTypesTests() => StartScriptGame();

    [Fact]
    public void Every_listed_type_has_a_wrap_and_answers_under_its_full_name()
    {
        var binding = typeof(InternalGlobals_Gen).Assembly;
        var listed = binding.GetCustomAttributes<ExposeAttribute>().Select(entry => entry.Type);

        Assert.All(listed, type =>
        {
            // The wrap is looked up by name, so KeyOf has to spell it exactly as the binding does.
            Assert.NotNull(binding.GetType($"Tarn.CSObjectWrap.{KeyOf(type)}Wrap")?.GetMethod("__Register"));
            Assert.Same(type, Evaluate<Type>($"{PathOf(type)}.UnderlyingSystemType"));
        });
    }

    [Fact]
    public void Every_readable_static_member_of_a_listed_type_can_be_read()
    {
        // By-ref-like values such as spans cannot be boxed, so properties of those types are left
        // out.
        var reads = ListedStatics()
            .Where(listed => listed.Member is FieldInfo or PropertyInfo { GetMethod.IsPublic: true, PropertyType.IsByRefLike: false })
            .Select(listed => $"local _ = {listed.Path}");

        Assert.All(reads, read => RunLua(read));
    }

    [Fact]
    public void Every_static_method_of_a_listed_type_is_found_through_its_class_and_no_extension_method_is()
    {
        // Property accessors and operators have special names and are skipped, as are open generic
        // and obsolete methods. The lookup's key tells extension methods (true) from plain ones
        // (false).
        var methods = ListedStatics()
            .Where(listed => listed.Member is MethodInfo { IsSpecialName: false, ContainsGenericParameters: false } method
                && !method.IsDefined(typeof(ObsoleteAttribute))
                && method.GetParameters().All(parameter => CanCross(parameter.ParameterType)))
            .ToLookup(listed => listed.Member.IsDefined(typeof(ExtensionAttribute)), listed => listed.Path);
        // The set folds overloads into one path each. A name may have both a plain and an
        // extension overload; it then counts as plain, and is taken out of the check for nil
        // below.
        var statics = methods[false].ToHashSet();

        Assert.All(statics, lookup => Assert.Equal("function", ShowLua($"type({lookup})")));
        // Without this, the check that follows would pass on an empty list.
        Assert.NotEmpty(methods[true]);
        Assert.All(methods[true].Where(lookup => !statics.Contains(lookup)), lookup => Assert.Equal("nil", ShowLua($"type({lookup})")));
    }

    /// <summary>
    /// The seven nils are extension methods asked for on their declaring classes. GetFormattedInt
    /// is still served there, and the last two results come from calls on a transform itself.
    /// </summary>
    [Fact]
    public void Extension_methods_are_methods_of_the_type_that_they_extend_and_those_of_texts_are_not_served() => Assert.Equal(
        "nil nil nil nil nil nil nil 1.2K true child",
        ShowLua("""
            CS.StringUtils.SubstringEx, CS.StringUtils.IsInt, CS.StringUtils.GetLengthByChar, CS.GameUtility.SetThreadName,
            CS.KilnExtension_Transform.SetPositionX, CS.Keystone.Toolkit.TransformExtentions.GetOrAddTransform,
            CS.KilnExtension_StringLookup.SetTrigger, CS.StringUtils.GetFormattedInt(1234),
            (function() local node = CS.Kiln.SceneObject('n').Transform node:SetPositionX(3) return node.Position.x == 3 end)(),
            CS.Kiln.SceneObject('p').Transform:GetOrAddTransform('child').SceneObject.Name
            """));

    [Fact]
    public void Every_public_type_of_the_client_and_the_engine_can_be_reached()
    {
        // Names containing '<' belong to types that the C# compiler generates, which no script can
        // name.
        var types = new[] { typeof(GameEntry), typeof(Engine) }.SelectMany(known => known.Assembly.GetExportedTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsByRefLike && !type.FullName!.Contains('<'));

        Assert.All(types, type => Assert.Same(type, Evaluate<Type>($"typeof({PathOf(type)})")));
    }

    [Fact]
    public void The_engines_value_types_come_from_tables()
    {
        // Fields left out of the table become zero, and the direction comes back normalised: z = 5
        // gives (0, 0, 1).
        var ray = Evaluate<Ray>("{direction = {z = 5}}");

        Assert.Equal((Vector3.Zero, new Vector3(0, 0, 1)), (ray.origin, ray.direction));
        Assert.Equal(new Color(1, 0, 0, 0), Evaluate<Color>("{r = 1}"));
        Assert.Equal(new Vector3(1, 1, 0), Evaluate<Bounds>("{extents = CS.Kiln.Vector3(1, 1, 0)}").extents);
    }

    /// <summary>The static members that the listed types declare, each with the expression that reaches it.</summary>
    private static IEnumerable<(string Path, MemberInfo Member)> ListedStatics() =>
        from entry in typeof(InternalGlobals_Gen).Assembly.GetCustomAttributes<ExposeAttribute>()
        from member in entry.Type.GetMembers(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        where !entry.Except.Contains(member.Name)
        select ($"{PathOf(entry.Type)}['{member.Name}']", member);

    /// <summary>
    /// A ref or out parameter is judged by the type it refers to: int&amp; passes because int does,
    /// and a reference to a span fails.
    /// </summary>
    private static bool CanCross(Type type) =>
        type.IsByRef ? CanCross(type.GetElementType()!) : !type.IsByRefLike && !type.IsPointer && !type.IsFunctionPointer;

    /// <summary>The full name without its dots; a closed generic type adds its arity and its arguments' keys.</summary>
    private static string KeyOf(Type type)
    {
        // A nested type takes its outer type's whole key as its prefix.
        var owner = type.DeclaringType is { } outer ? KeyOf(outer) : type.Namespace?.Replace(".", "");
        if (!type.IsGenericType)
            return owner + type.Name;

        var arguments = type.GenericTypeArguments;
        // Dictionary<string, int> becomes
        // SystemCollectionsGenericDictionary_2_SystemStringSystemInt32_.
        return $"{owner}{type.Name[..type.Name.IndexOf('`')]}_{arguments.Length}_{string.Concat(arguments.Select(KeyOf))}_";
    }

    private static string PathOf(Type type)
    {
        var prefix = type.Namespace is null ? "" : type.Namespace + ".";
        var name = TypeNames.FullNameOf(type);
        // A closed generic name is no Lua identifier, so it is indexed as text below its
        // namespace. Without a namespace that would leave "CS.['...", and the Replace drops the
        // stray dot.
        return type.IsGenericType ? $"CS.{prefix.TrimEnd('.')}['{name[prefix.Length..]}']".Replace("CS.[", "CS[") : $"CS.{name}";
    }
}
