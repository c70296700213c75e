using System.Reflection;
using LuaDLL;

namespace Tarn;

/// <summary>What the program's generated binding hands to the core, once per process.</summary>
public static class InternalGlobals
{
    private const int NotStarted = -1;
    private const int Started = 0;
    private const int Done = 1;

    private const string GeneratedGlobals = "Tarn.InternalGlobals_Gen";
    private const string GeneratedBridge = "Tarn.DelegateBridge_Wrap";

    // The binding refers to the whole program, so the program cannot refer to it. It is found by the end of its name.
    private const string BindingAssemblyEnding = ".LuaBinding.dll";

    internal static Dictionary<Type, IEnumerable<MethodInfo>>? extensionMethodMap;
    internal static TryArrayGet? genTryArrayGetPtr;
    internal static TryArraySet? genTryArraySetPtr;

    private static int initState = NotStarted;

    /// <summary>Pushes an element of an array of a generated type without boxing; false for any other array.</summary>
    public delegate bool TryArrayGet(Type type, IntPtr L, ObjectTranslator translator, object obj, int index);

    /// <summary>Stores a stack value in an array of a generated type without boxing; false for any other array.</summary>
    public delegate bool TryArraySet(Type type, IntPtr L, ObjectTranslator translator, object obj, int array_idx, int obj_idx);

    private delegate void GeneratedInit(out Dictionary<Type, IEnumerable<MethodInfo>> map, out TryArrayGet get, out TryArraySet set);

    /// <summary>Whether the program has a generated binding.</summary>
    public static bool Gen_Flag
    {
        get
        {
            Init();
            return initState == Done;
        }
    }

    internal static Func<int, LuaEnv, DelegateBridge> NewDelegateBridge { get; private set; } = (reference, env) => new(reference, env);

    /// <summary>Finds the generated binding and runs its registration. Without one, reflection serves every type.</summary>
    public static void Init()
    {
        if (Interlocked.CompareExchange(ref initState, Started, NotStarted) != NotStarted)
            return;

        var globals = AssembliesToSearch().Select(assembly => assembly.GetType(GeneratedGlobals)).FirstOrDefault(type => type is not null);
        if (globals?.Assembly.GetType(GeneratedBridge) is not { } delegate_birdge_type)
        {
            Lua.Log("delegate_birdge_type == null || InternalGlobals_Gen == null");
            return;
        }

        initState = Done;
        NewDelegateBridge = delegate_birdge_type.GetMethod("__Create")!.CreateDelegate<Func<int, LuaEnv, DelegateBridge>>();
        globals.GetMethod("Init")!.CreateDelegate<GeneratedInit>()(out extensionMethodMap, out genTryArrayGetPtr, out genTryArraySetPtr);
    }

    private static IEnumerable<Assembly> AssembliesToSearch()
    {
        var shipped = (AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") as string ?? "").Split(Path.PathSeparator);
        return shipped
            .Where(path => path.EndsWith(BindingAssemblyEnding, StringComparison.Ordinal))
            .Select(path => Assembly.Load(Path.GetFileNameWithoutExtension(path)))
            .Concat(AppDomain.CurrentDomain.GetAssemblies());
    }
}
