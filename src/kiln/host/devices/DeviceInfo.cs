using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kiln;

/// <summary>Facts about the machine. What the system does not tell has a plain fallback.</summary>
public static class DeviceInfo
{
    private const string BatteryFolder = "/sys/class/power_supply/BAT0";
    private const int BytesPerMebibyte = 1 << 20;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => field ??= ReadLine("/sys/devices/virtual/dmi/id/product_name") ?? "Desktop";

    public static DeviceType DeviceType => DeviceType.Desktop;

    /// <summary>32 hexadecimal digits that stay the same for this application on this machine, and tell nothing about either.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            var source = $"{ReadLine("/etc/machine-id") ?? DeviceName}/{Application.Identifier}";
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source)).AsSpan(0, 16));
        }
    }

    public static string ProcessorType => field ??= ProcessorFact("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>In MHz; 0 when unknown.</summary>
    public static int ProcessorFrequency => (int)(Number(ProcessorFact("cpu MHz")) ?? 0);

    /// <summary>In MiB.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMebibyte);

    public static string GraphicsName => Engine.Options.Graphics.Name;

    public static string GraphicsVendor => Engine.Options.Graphics.Vendor;

    /// <summary>The compressed formats that textures can be kept in: none, as the renderer uploads plain pixels.</summary>
    public static TextureCompression TextureCompressions => TextureCompression.None;

    /// <summary>From 0 to 1; -1 without a battery.</summary>
    public static float BatteryLevel => Number(ReadLine($"{BatteryFolder}/capacity")) / 100 ?? -1;

    public static BatteryStatus BatteryStatus =>
        Enum.TryParse(ReadLine($"{BatteryFolder}/status")?.Replace(" ", ""), ignoreCase: true, out BatteryStatus status) ? status : default;

    public static NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalNetwork : NetworkReachability.NotReachable;

    /// <summary>The user's language as the locale variables give it, such as "en_US"; "en" when they name none.</summary>
    public static string Locale
    {
        get
        {
            string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
            var locale = variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
            return locale?.Split('.', '@')[0] is { } name and not ("" or "C" or "POSIX") ? name : "en";
        }
    }

    /// <summary>How often <see cref="Vibrate"/> has been called; a desktop has no motor.</summary>
    public static int Vibrations { get; private set; }

    public static void Vibrate() => Vibrations++;

    internal static void Begin() => Vibrations = 0;

    private static float? Number(string? text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string? ProcessorFact(string name) => ReadLine("/proc/cpuinfo", name)?.Split(':', 2)[^1].Trim();

    private static string? ReadLine(string path, string prefix = "")
    {
        try
        {
            return File.Exists(path)
                ? File.ReadLines(path).FirstOrDefault(line => line.Length > 0 && line.StartsWith(prefix, StringComparison.Ordinal))
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
