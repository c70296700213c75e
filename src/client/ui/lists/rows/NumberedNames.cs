using System.Globalization;

namespace Keystone;

/// <summary>Names made of a prefix and a number. Each is built once, because lists rename their objects as they scroll.</summary>
internal sealed class NumberedNames(string prefix)
{
    public static readonly NumberedNames Rows = new("Scroll");
    public static readonly NumberedNames Plain = new("");

    private readonly Dictionary<int, string> _names = [];

    public string this[int number] =>
        _names.TryGetValue(number, out var name) ? name : _names[number] = prefix + number.ToString(CultureInfo.InvariantCulture);
}
