/*
 * Checks when freed native memory is handed back, by releasing resources over simulated time and
 * reading how often the NativeHeap module has trimmed. A trim waits until releases have paused for
 * Quiet seconds, but no longer than Longest while they go on.
 */
using Keystone.Testing;
using Kiln.Assets;
using Kiln.Rendering;

namespace Kiln.Tests;

public sealed class NativeHeapTests : EngineTest
{
    private static int Trims => Engine.Module<NativeHeap>().Trims;

    [Fact]
    public void Freed_memory_is_handed_back_once_the_letting_go_has_been_quiet_for_a_while()
    {
        // Time alone must not cause a trim when nothing was let go of.
        StepSeconds(10);
        Assert.Equal(0, Trims);

        // A scene is let go of over a second of frames: nothing is trimmed while it goes on, once just after.
        for (int frame = 0; frame < 50; frame++)
        {
            LetGo();
            Step();
        }

        // Stops 0.1 s short of the quiet period and then goes 0.1 s past it, a margin of several
        // frames each way.
        StepSeconds(NativeHeap.Quiet - 0.1);
        Assert.Equal(0, Trims);
        StepSeconds(0.2);
        Assert.Equal(1, Trims);
        StepSeconds(60);
        Assert.Equal(1, Trims);
    }

    [Fact]
    public void Letting_go_that_never_stops_is_trimmed_now_and_then_not_every_frame()
    {
        const double Seconds = 95;
        for (int frame = 0; frame < Seconds * 50; frame++)
        {
            LetGo();
            Step();
        }

        // The cast rounds down, so a period not yet complete at the end counts for nothing.
        Assert.Equal((int)(Seconds / NativeHeap.Longest), Trims);
    }

    [Fact]
    public void A_closed_bundle_counts_as_letting_go()
    {
        var file = Folder.Write("a.bundle", new BundleWriter().Add("Assets/a.txt", "a").ToArray());
        AssetBundle.Open(file)!.Unload(destroyLoadedObjects: true);
        StepSeconds(NativeHeap.Quiet + 0.1);

        Assert.Equal(1, Trims);
    }

    /// <summary>
    /// Makes a resource only to release it at once, since the release is what the heap reacts to.
    /// </summary>
    private static void LetGo() => new GpuResource(Engine.Options.Graphics.Resources).Release();
}
