/*
 * Turns a member's name into a pair of compiled delegates that move its value to and from a
 * Vector4. Find looks in the cache first, then FindMember picks the field or property by
 * reflection and Compile builds the delegates from expression trees. PartsOfType decides which
 * types can be animated and how their floats are laid out.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Kiln;

/// <summary>A field or property that curves can drive, read and written as up to four floats without boxing.</summary>
internal sealed class AnimatedMember
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Failed searches are kept too, as null, so reflection runs once for each type and name. There
    /// is no lock: lookups must not run at the same time.
    /// </summary>
    private static readonly Dictionary<(Type Type, string Name), AnimatedMember?> Known = [];

    /// <summary>
    /// A type added here needs public fields of these names, and a constructor that takes as many
    /// floats in the same order, since Pack reads the fields and Unpack calls the constructor.
    /// </summary>
    private static readonly Dictionary<Type, string[]> PartsOfType = new()
    {
        [typeof(float)] = [""],
        [typeof(int)] = [""],
        [typeof(bool)] = [""],
        [typeof(Vector2)] = ["x", "y"],
        [typeof(Vector3)] = ["x", "y", "z"],
        [typeof(Vector4)] = ["x", "y", "z", "w"],
        [typeof(Quaternion)] = ["x", "y", "z", "w"],
        [typeof(Color)] = ["r", "g", "b", "a"],
        [typeof(Rect)] = ["x", "y", "Width", "Height"],
    };

    private AnimatedMember(Func<object, Vector4> get, Action<object, Vector4> set, string[] parts) => (Get, Set, Parts) = (get, set, parts);

    /// <summary>
    /// Built by hand because activity is changed through a method, SetActive, which Compile cannot
    /// assign to.
    /// </summary>
    public static AnimatedMember Active { get; } = new(
        static node => new Vector4(((SceneObject)node).ActiveSelf ? 1 : 0, 0),
        static (node, value) => ((SceneObject)node).SetActive(value.x >= 0.5f),
        [""]);

    public Func<object, Vector4> Get { get; }
    public Action<object, Vector4> Set { get; }

    /// <summary>The names of the floats, in order; one empty name for a plain number or flag.</summary>
    public string[] Parts { get; }

    public bool IsRotation { get; private init; }
    public bool IsEulerAngles { get; private init; }

    public static AnimatedMember? Find(Type type, string name)
    {
        if (!Known.TryGetValue((type, name), out var member))
            Known[(type, name)] = member = FindMember(type, name) is { } found ? Compile(found) : null;
        return member;
    }

    private static MemberInfo? FindMember(Type componentType, string name)
    {
        // Climbs one class at a time, because reflection on a derived type leaves out the private
        // members of its bases. The nearest member that qualifies wins; one that does not, such as
        // a readonly field, lets the search go on upwards.
        for (var type = componentType; type is not null; type = type.BaseType)
        {
            foreach (var member in type.GetMember(name, Declared))
            {
                bool saved = member.IsDefined(typeof(SavedAttribute));
                if (member is FieldInfo { IsInitOnly: false } field && (field.IsPublic || saved))
                    return member;
                if (member is PropertyInfo { CanRead: true, SetMethod: { } setter } && (setter.IsPublic || saved))
                    return member;
            }
        }

        return null;
    }

    private static AnimatedMember? Compile(MemberInfo member)
    {
        var owner = Expression.Parameter(typeof(object));
        var floats = Expression.Parameter(typeof(Vector4));
        var access = Expression.MakeMemberAccess(Expression.Convert(owner, member.DeclaringType!), member);
        if (!PartsOfType.TryGetValue(access.Type, out var parts))
            return null;

        var get = Expression.Lambda<Func<object, Vector4>>(Pack(access, parts), owner);
        var set = Expression.Lambda<Action<object, Vector4>>(Expression.Assign(access, Unpack(floats, access.Type, parts)), owner, floats);
        return new AnimatedMember(get.Compile(), set.Compile(), parts)
        {
            IsRotation = access.Type == typeof(Quaternion),
            IsEulerAngles = member.Name is nameof(Transform.LocalEulerAngles) or nameof(Transform.EulerAngles),
        };
    }

    /// <summary>
    /// Floats without a part are 0: a Vector2 of (3, 4) becomes (3, 4, 0, 0) and true becomes (1,
    /// 0, 0, 0). The access is repeated for each part, so a Vector3 property has its getter run
    /// three times.
    /// </summary>
    private static NewExpression Pack(Expression value, string[] parts)
    {
        var floats = Enumerable.Range(0, 4).Select(Expression (i) =>
            i >= parts.Length ? Expression.Constant(0f)
            : parts.Length > 1 ? Expression.Field(value, parts[i])
            : value.Type == typeof(bool) ? Expression.Condition(value, Expression.Constant(1f), Expression.Constant(0f))
            : Expression.Convert(value, typeof(float)));
        return Expression.New(ConstructorOf(typeof(Vector4), 4), floats);
    }

    private static Expression Unpack(Expression floats, Type type, string[] parts)
    {
        // Taken by position, not by the target's own names: a colour's g comes from y. An int is
        // rounded, and a flag is true from 0.5 up.
        var values = PartsOfType[typeof(Vector4)].Take(parts.Length).Select(name => Expression.Field(floats, name)).ToArray();
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Single => values[0],
            TypeCode.Int32 => Expression.Call(typeof(Maths), nameof(Maths.RoundToInt), null, values[0]),
            TypeCode.Boolean => Expression.GreaterThanOrEqual(values[0], Expression.Constant(0.5f)),
            _ => Expression.New(ConstructorOf(type, parts.Length), values),
        };
    }

    private static ConstructorInfo ConstructorOf(Type type, int floats) =>
        type.GetConstructor([.. Enumerable.Repeat(typeof(float), floats)])!;
}
