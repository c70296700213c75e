using System.Runtime.InteropServices;
using Keystone.Testing;
using Kiln.Rendering;

namespace Kiln.Tests.Rendering;

[Collection(Alone.Name)]
public sealed partial class PresentTests() : DrawingTest(1280, 720)
{
    [Fact]
    public void Frames_that_are_never_shown_hold_no_memory_of_the_driver()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.BackgroundColor) = (true, Color.Black);
        camera.Transform.Position = new Vector3(0, 0, -10);
        var quad = Primitives.Create(PrimitiveType.Quad).GetComponent<MeshRenderer>()!;
        quad.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitTransparent)) { Color = new Color(1, 0, 0, 0.5f) };
        quad.Transform.LocalScale = Vector3.One * 30;
        Step(50);

        // Each of these frames queues some 15 KB in a software driver when nothing makes it draw them, some 30 MB in all; drawn,
        // they hold about 1 MB.
        var before = NativeBytesInUse();
        Step(2000);
        Assert.InRange(NativeBytesInUse() - before, long.MinValue, 8L << 20);
    }

    // What glibc has handed out, in the heap and in mappings of their own.
    private static unsafe long NativeBytesInUse()
    {
        var usage = MallocInfo();
        return (long)(usage.Fields[HeapInUse] + usage.Fields[Mapped]);
    }

    private const int Mapped = 4;
    private const int HeapInUse = 7;

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Usage MallocInfo();

    private unsafe struct Usage
    {
        public fixed ulong Fields[10];
    }
}
