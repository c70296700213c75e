namespace Keystone.Servers;

internal static class Program
{
    private static int Main() => 0;
}
