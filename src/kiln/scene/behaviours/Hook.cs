using System.Collections.Concurrent;
using System.Reflection;

namespace Kiln;

/// <summary>
/// The hooks of <see cref="Behaviour"/> that are only called on types which override them. Each is its method's name less "On".
/// </summary>
[Flags]
internal enum Hook
{
    None = 0,
    FixedStep = 1 << 0,
    Frame = 1 << 1,
    LateFrame = 1 << 2,
    Gui = 1 << 3,
    Start = 1 << 4,
    PoseChanged = 1 << 5,
    ParentChanged = 1 << 6,
    ChildrenChanged = 1 << 7,
    LayerChanged = 1 << 8,
    RectSizeChanged = 1 << 9,
    BecameVisible = 1 << 10,
    BecameInvisible = 1 << 11,

    Scheduled = FixedStep | Frame | LateFrame | Gui | Start,
}

internal static class Hooks
{
    private static readonly ConcurrentDictionary<Type, Hook> ByType = new();
    private static readonly ConcurrentDictionary<(Type Type, Hook Hook), nint> Methods = new();

    public static Hook OverriddenBy(Type type) => ByType.GetOrAdd(type, Find);

    /// <summary>
    /// Where a type's own code for a hook starts: the override that a virtual call on an object of that type would reach. It takes the
    /// behaviour as its first argument.
    /// </summary>
    public static nint MethodOf(Type type, Hook hook) =>
        Methods.GetOrAdd((type, hook), static key => MethodInfoOf(key.Type, key.Hook)!.MethodHandle.GetFunctionPointer());

    private static MethodInfo? MethodInfoOf(Type type, Hook hook) =>
        type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);

    private static Hook Find(Type type)
    {
        var found = Hook.None;
        foreach (var hook in Enum.GetValues<Hook>())
        {
            var method = MethodInfoOf(type, hook);
            if (method is not null && method.DeclaringType != typeof(Behaviour))
                found |= hook;
        }

        return found;
    }
}
