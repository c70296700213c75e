/*
 * Resolves type names written in C# style to runtime types, and tells which names are namespaces.
 * Find and IsNamespace take the lock and first index assemblies loaded since the last call; the
 * private methods use the shared tables and rely on that lock being held. Parse takes arrays and
 * generic arguments apart by recursion, and FindDeclared looks up the plain names that remain.
 */
using System.Reflection;
using System.Reflection.Metadata;

namespace Tarn;

/// <summary>Finds the public types and the namespaces of the loaded assemblies by the names that scripts use.</summary>
public static class TypeFinder
{
    private static readonly Lock Indexing = new();
    private static readonly HashSet<Assembly> Indexed = [];
    /// <summary>
    /// A parent namespace without public types of its own has an empty list, so the key alone marks
    /// a namespace. The key "" stands for types outside any namespace.
    /// </summary>
    private static readonly Dictionary<string, List<Assembly>> AssembliesByNamespace = [];
    private static readonly Dictionary<string, Type> Found = [];

    /// <summary>The type of a full name such as "Outer.Inner" or "System.Collections.Generic.List&lt;int&gt;"; null for none.</summary>
    public static Type? Find(string fullName)
    {
        lock (Indexing)
        {
            if (Found.TryGetValue(fullName, out var type))
                return type;

            IndexNewAssemblies();
            // Only successes are kept: a name that fails now may be found once another assembly is
            // loaded.
            return Parse(fullName) is { } parsed ? Found[fullName] = parsed : null;
        }
    }

    internal static bool IsNamespace(string name)
    {
        lock (Indexing)
        {
            IndexNewAssemblies();
            return name.Length > 0 && AssembliesByNamespace.ContainsKey(name);
        }
    }

    private static Type? Parse(string name)
    {
        // The array suffix is tested before the brackets of generics, so "List<int>[]" is an array
        // of lists and "int[][]" is peeled from the right.
        if (name.EndsWith("[]", StringComparison.Ordinal))
            return ParseArgument(name[..^2])?.MakeArrayType();

        var open = name.IndexOf('<');
        // An open generic type, reachable by a name with a backtick, counts as not found, as does
        // a ref struct.
        if (open < 0)
            return FindDeclared(name) is { IsGenericTypeDefinition: false, IsByRefLike: false } type ? type : null;
        if (name[^1] != '>')
            return null;

        var arguments = SplitArguments(name[(open + 1)..^1]).Select(ParseArgument).ToArray();
        // The number of arguments selects the definition: "Dictionary<string, List<int>>" has two,
        // so the name looked up ends in "Dictionary`2".
        return arguments.Contains(null) ? null : FindDeclared($"{name[..open]}`{arguments.Length}")?.MakeGenericType(arguments!);
    }

    /// <summary>
    /// Short names such as "int" are known only here, as array elements or generic arguments;
    /// Find("int") does not consult them.
    /// </summary>
    private static Type? ParseArgument(string name) => TypeNames.FromShortName(name) ?? Parse(name);

    private static IEnumerable<string> SplitArguments(string list)
    {
        var (depth, start) = (0, 0);
        for (var i = 0; i < list.Length; i++)
        {
            depth += list[i] switch { '<' => 1, '>' => -1, _ => 0 };
            // Only a comma outside inner brackets separates: "int, Dictionary<string, int>" gives
            // two parts, not three.
            if (list[i] == ',' && depth == 0)
            {
                yield return list[start..i].Trim();
                start = i + 1;
            }
        }

        yield return list[start..].Trim();
    }

    private static Type? FindDeclared(string name)
    {
        // Keeps out characters such as ',', '+' and '[', which have a meaning of their own in the
        // runtime's type names.
        if (name.Length == 0 || !name.All(c => char.IsLetterOrDigit(c) || c is '_' or '.' or '`'))
            return null;

        var dot = name.LastIndexOf('.');
        var owner = dot < 0 ? "" : name[..dot];
        foreach (var assembly in AssembliesByNamespace.GetValueOrDefault(owner) ?? [])
        {
            if (assembly.GetType(name) is { IsPublic: true } type)
                return type;
        }

        // The owner may itself be a type: for "A.Outer.Inner", "A.Outer" is resolved first and
        // then asked for its public nested type. Each round drops the last part of the name, so
        // the recursion ends at the empty name.
        return FindDeclared(owner)?.GetNestedType(name[(dot + 1)..]);
    }

    // Read from the metadata: asking reflection would load every type of every assembly, which takes a good part of a second.
    private static unsafe void IndexNewAssemblies()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            // An assembly without raw metadata, such as a dynamic one, is marked as indexed too
            // and not tried again.
            if (!Indexed.Add(assembly) || !assembly.TryGetRawMetadata(out var blob, out var length))
                continue;

            var metadata = new MetadataReader(blob, length);
            var seen = new HashSet<StringHandle>();
            foreach (var handle in metadata.TypeDefinitions)
            {
                var definition = metadata.GetTypeDefinition(handle);
                // Nested types have a different visibility value and are passed over; FindDeclared
                // reaches them through their owner.
                if ((definition.Attributes & TypeAttributes.VisibilityMask) == TypeAttributes.Public && seen.Add(definition.Namespace))
                    AddNamespace(metadata.GetString(definition.Namespace)).Add(assembly);
            }
        }
    }

    private static List<Assembly> AddNamespace(string name)
    {
        if (AssembliesByNamespace.TryGetValue(name, out var assemblies))
            return assemblies;

        // Adding "A.B.C" also adds "A.B" and "A", so a name already present has its parents
        // present as well.
        if (name.LastIndexOf('.') is > 0 and var dot)
            AddNamespace(name[..dot]);
        return AssembliesByNamespace[name] = [];
    }
}
