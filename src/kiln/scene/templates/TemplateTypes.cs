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
            var fitting = ByName.GetValueOrDefault(name)?.FindAll(kind.IsAssignableFrom);
            return fitting?.Find(type => FullNameOf(type) == name) ?? fitting?.FirstOrDefault();
        }
    }

    private static string FullNameOf(Type type) => type.FullName!.Replace('+', '.');

    private static bool CanBeNamed(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
            && (type.IsSubclassOf(typeof(EngineObject)) || SavedMember.IsRecord(type));
}
