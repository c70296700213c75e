using System.Runtime.InteropServices;
using Kiln;
using Kiln.Assets;
using Kiln.Rendering;
using static System.FormattableString;

namespace Keystone.Soak;

/// <summary>
/// What the process holds at one moment, each after a full collection so that only what is live counts. The open files leave out
/// the libraries, which are opened once each, when first needed, and are never a leak. The GL objects leave out two caches, which
/// are counted apart: the shader programs, which the loaded shaders hold for the variants that have been drawn, and the copies of
/// loaded assets (a bundle's mesh or texture, made when it is first drawn), which go with the assets, and those with their bundles.
/// </summary>
internal readonly record struct Reading(
    int Frame, long ManagedBytes, long LuaKilobytes, int GlObjects, int OpenFiles, int Threads, long ResidentBytes = 0)
{
    private const string Libraries = "libraries";

    /// <summary>
    /// The GL objects, the copies of loaded assets, the shader programs and the open files by kind, as "GL objects: Mesh 88,
    /// Texture2D 22", to tell which of them grows.
    /// </summary>
    public string Kinds { get; init; } = "";

    /// <summary>The scene that was open and ready to play, or "loading".</summary>
    public string Scene { get; init; } = "";

    /// <summary>The shader programs on the device, how many of them no loaded shader holds, and how many variants those have.</summary>
    public ProgramCensus Programs { get; init; }

    /// <summary>The GL objects that are the copies of assets that the built-in resources or an open bundle hold.</summary>
    public int AssetCopies { get; init; }

    public static Reading Take(int frame, string scene)
    {
        var lua = GameEntry.Lua?.Env;
        lua?.FullGc();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var files = FilesByKind("/proc/self/fd").ToList();
        var programs = ProgramCensus.Take(RenderModule.Current);
        var assets = AssetModule.Current.LoadedAssets();
        var objects = RenderModule.Current.Device.Resources.Live.Where(resource => resource is not GpuProgram).ToList();
        var copies = objects.Where(resource => resource.Owner is EngineObject owner && assets.Contains(owner)).ToList();
        var others = objects.Except(copies).ToList();
        return new Reading(
            frame,
            GC.GetTotalMemory(forceFullCollection: false),
            lua?.Memroy ?? 0,
            others.Count,
            files.Where(pair => pair.Kind != Libraries).Sum(pair => pair.Count),
            CountEntries("/proc/self/task"),
            Environment.WorkingSet)
        {
            Kinds = $"GL objects: {Describe(ByKind(others))}; copies of loaded assets: {Describe(ByKind(copies))}; "
                + Invariant($"shader programs: {programs.Count} of the {programs.Variants:#,0} variants of {programs.Shaders} shaders, {programs.Stray} held by none; ")
                + $"open files: {Describe(files)}; {DescribeMemory()}",
            Scene = scene,
            Programs = programs,
            AssetCopies = copies.Count,
        };
    }

    private static IEnumerable<(string Kind, int Count)> ByKind(IEnumerable<GpuResource> resources) =>
        resources.CountBy(resource => resource.Kind).Select(pair => (pair.Key, pair.Value));

    private static string Describe(IEnumerable<(string Kind, int Count)> kinds) =>
        string.Join(
            ", ", kinds.OrderByDescending(pair => pair.Count).ThenBy(pair => pair.Kind).Select(pair => $"{pair.Kind} {pair.Count}"));

    private static IEnumerable<(string Kind, int Count)> FilesByKind(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFileSystemEntries(folder).Select(KindOfFile).CountBy(kind => kind).Select(pair => (pair.Key, pair.Value))
        : [];

    private static string KindOfFile(string descriptor)
    {
        string? target;
        try
        {
            target = new FileInfo(descriptor).LinkTarget;
        }
        catch (IOException)
        {
            return "closed while read";
        }

        return target switch
        {
            null => "closed while read",
            _ when target.StartsWith("socket:", StringComparison.Ordinal) => "sockets",
            _ when target.StartsWith("pipe:", StringComparison.Ordinal) => "pipes",
            _ when target.StartsWith("anon_inode:", StringComparison.Ordinal) => "events",
            _ when target.Contains("/AssetBundles/", StringComparison.Ordinal) => "bundles",
            _ when target.EndsWith(".dll", StringComparison.Ordinal) || IsSharedObject(target) => Libraries,
            _ => "other files",
        };
    }

    // As libGL.so.1 as well as libopenal.so.
    private static bool IsSharedObject(string path) =>
        path.EndsWith(".so", StringComparison.Ordinal) || path.Contains(".so.", StringComparison.Ordinal);

    // What the resident memory is made of, as far as the collector and the C library tell: what the collector has committed against
    // what its heap holds, and what the library's heaps hold in use, free in them (much of it given back by the trim), and mapped apart.
    private static string DescribeMemory()
    {
        var collector = GC.GetGCMemoryInfo();
        var text = Invariant($"memory: collector {Megabytes(collector.TotalCommittedBytes)} committed for a heap of {Megabytes(collector.HeapSizeBytes)}");
        return CHeaps.Read() is { } heaps
            ? text + Invariant($", C heaps {Megabytes(heaps.InUse)} in use, {Megabytes(heaps.Free)} free in them, {Megabytes(heaps.Mapped)} mapped apart")
            : text;
    }

    private static string Megabytes(long bytes) => Invariant($"{bytes / 1024.0 / 1024.0:0.0} MB");

    private static int CountEntries(string folder) => Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder).Count() : 0;
}

/// <summary>The GNU C library's own count of its heaps.</summary>
internal static partial class CHeaps
{
    private static bool _unsupported = !OperatingSystem.IsLinux();

    public static (long InUse, long Free, long Mapped)? Read()
    {
        if (_unsupported)
            return null;

        try
        {
            var info = Info();
            return ((long)info.InUse, (long)info.Free, (long)info.MappedBytes);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            _unsupported = true;
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocInfo Info();

    // The library's struct mallinfo2, field for field.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, MappedBytes, MostUsed, FastFree, InUse, Free, TopFree;
    }
}
