using Kiln;

namespace Cairnhold;

/// <summary>Counts the users of a loadable.</summary>
[FixedName]
public sealed class Reference
{
    public int count { get; private set; }

    public bool unused => count < 1;

    public void Retain() => count++;

    public void Release() => count--;
}
