using System.Reflection;

namespace Kiln;

/// <summary>The types that content may name: the components, assets and records of the engine and of the application.</summary>
public static class TemplateTypes
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<string, List<Type>> ByName = [];

    static TemplateTypes() => Add(typeof(EngineObject).Assembly);

    /// <summary>Lets content name an assembly's types, by full name or by short name.</summary>
    public static void Add(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Assemblies.Add(assembly))
                return;

            foreach (var type in assembly.GetTypes().Where(CanBeNamed))
            {
                foreach (var name in new[] { FullNameOf(type), type.Name }.Distinct())
                {
                    if (!ByName.TryAdd(name, [type]))
                        ByName[name].Add(type);
                }
            }
        }
    }

    /// <summary>
    /// The type of that name which is a <paramref name="kind"/>, or null. A full name wins over another type's short name.
    /// </summary>
    internal static Type? Find(string name, Type kind)
    {
        lock (Gate)
        {
            // Asked for every component of every template read, so without a list or a name of its own.
            Type? first = null;
            foreach (var type in ByName.GetValueOrDefault(name) ?? [])
            {
                if (!kind.IsAssignableFrom(type))
                    continue;
                if (IsFullNameOf(type, name))
                    return type;
                first ??= type;
            }

            return first;
        }
    }

    private static bool IsFullNameOf(Type type, string name)
    {
        var fullName = type.FullName!;
        if (fullName.Length != name.Length)
            return false;

        for (var i = 0; i < name.Length; i++)
        {
            if (fullName[i] != name[i] && !(fullName[i] == '+' && name[i] == '.'))
                return false;
        }

        return true;
    }

    private static string FullNameOf(Type type) => type.FullName!.Replace('+', '.');

    private static bool CanBeNamed(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
            && (type.IsSubclassOf(typeof(EngineObject)) || SavedMember.IsRecord(type));
}
