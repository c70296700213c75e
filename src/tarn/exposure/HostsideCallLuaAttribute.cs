namespace Tarn;

/// <summary>Lets a script function serve as a delegate type, or a script table as an interface.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class HostsideCallLuaAttribute(Type type) : Attribute
{
    public Type Type => type;
}
