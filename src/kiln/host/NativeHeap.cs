using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>
/// Hands the C library's free pages back to the system once device objects or bundles have been let go of, with what goes with
/// them: the driver's textures and buffers, decoded pictures, the bundles' files. The library keeps what is freed for its next
/// requests, in each of the heaps that it makes for its threads; so a long session's resident size crept up by the scenes that it
/// had seen.
/// </summary>
internal sealed partial class NativeHeap : EngineModule
{
    /// <summary>A scene is let go of over a few frames, and a collection may free more a little later: the trim waits for quiet.</summary>
    public const double Quiet = 2;

    /// <summary>Letting go that never stops still gets a trim this often.</summary>
    public const double Longest = 30;

    private static volatile bool _unsupported = !OperatingSystem.IsLinux();
    private static int _trimming;
    private double? _firstFreedAt;
    private double _lastFreedAt;

    /// <summary>How many times the free pages have been asked back, counting those left to a trim that still ran.</summary>
    public int Trims { get; private set; }

    /// <summary>Says that much native memory may have just been freed. Cheap: the work waits for a quiet frame.</summary>
    public static void NoteFreed()
    {
        if (Engine.IsRunning)
            Engine.Module<NativeHeap>().Note(Time.ExactRealTime);
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.Destruction || _firstFreedAt is not { } first)
            return;

        double now = Time.ExactRealTime;
        if (now - _lastFreedAt < Quiet && now - first < Longest)
            return;

        _firstFreedAt = null;
        if (!_unsupported)
        {
            GiveBack();
            Trims++;
        }
    }

    private void Note(double now)
    {
        _firstFreedAt ??= now;
        _lastFreedAt = now;
    }

    // Takes some milliseconds with a few hundred megabytes of heaps, up to 14 in the soak, so it is done on a pool thread: the
    // library locks one heap at a time, and the frame goes on. One asked for while the last still runs is left to that one.
    private static void GiveBack()
    {
        if (Interlocked.Exchange(ref _trimming, 1) == 1)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                Trim(0);
            }
            catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
            {
                // Only the GNU C library has it; other ones give back by themselves or not at all.
                _unsupported = true;
            }
            finally
            {
                Volatile.Write(ref _trimming, 0);
            }
        }, null);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
