using System.Globalization;
using Kiln;

namespace Cairnhold;

/// <summary>The asset framework's diagnostics. Only errors are written unless it is switched on.</summary>
public static class Logger
{
    public static bool Loggable { get; set; }

    public static void I(string format, params ReadOnlySpan<object?> args)
    {
        if (Loggable)
            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public static void W(string format, params ReadOnlySpan<object?> args)
    {
        if (Loggable)
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public static void E(string format, params ReadOnlySpan<object?> args) =>
        EngineLog.Error(string.Format(CultureInfo.InvariantCulture, format, args));
}
