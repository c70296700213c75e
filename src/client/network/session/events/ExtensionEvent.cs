using Kiln;
using Tdw2.Util;

namespace Tdw2.Core;

/// <summary>A reply to a game command, with its whole body still encoded.</summary>
[FixedName]
public sealed class ExtensionEvent(string type, string cmd, ByteArray? rawData) : BaseEvent(type)
{
    public string cmd = cmd;
    public ByteArray? rawData = rawData;
}
