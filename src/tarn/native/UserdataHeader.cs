using System.Runtime.InteropServices;

namespace Tarn;

/// <summary>The start of every userdata of the bridge, as the native library lays it out; a struct's data area follows.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UserdataHeader
{
    /// <summary>The object id of a struct userdata.</summary>
    public const int NotAnObject = -1;

    /// <summary>The object id of a userdata that was finalized, yet is still reachable from another finalizer.</summary>
    public const int Released = -2;

    public uint Mark;
    public int TypeId;
    public int ObjectId;
    public int Size;
}
