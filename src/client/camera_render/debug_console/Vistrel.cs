using Kiln;
using static System.FormattableString;

namespace Keystone;

/// <summary>The performance overlay: the times of the last frames, and the memory in use.</summary>
public sealed class Vistrel : Behaviour
{
    /// <summary>The bytes that the scripts hold.</summary>
    public Func<long>? ScriptMemory { get; set; }

    private const int Kilobyte = 1024;
    private const float Megabyte = Kilobyte * Kilobyte;

    private static readonly Rect Area = new(8, 72, 270, 110);
    private static readonly GuiStyle Style = new() { FontSize = 16 };

    private readonly float[] _milliseconds = new float[120];
    private int _frames;

    /// <summary>Ends the overlay that is given, or else asks for one.</summary>
    internal static InstanceRequest? Toggle(InstanceRequest? overlay)
    {
        overlay?.Destroy();
        overlay = overlay == null ? GameEntry.Resource.InstantiateAsync(GameDefines.UIAssets.Vistrel) : null;
        overlay?.completed += static request =>
            request.gameObject?.GetComponentInChildren<Vistrel>()?.ScriptMemory =
                static () => (long)(GameEntry.Lua.Env?.Memroy ?? 0) * Kilobyte;
        return overlay;
    }

    protected override void OnFrame() => _milliseconds[_frames++ % _milliseconds.Length] = Time.UnscaledDeltaTime * 1000;

    protected override void OnGui() => Gui.Window(1, Area, DrawFigures, "");

    private void DrawFigures([Ignored] int id)
    {
        float mean = _milliseconds.Sum() / Math.Clamp(_frames, 1, _milliseconds.Length);
        GuiLayout.Label(Invariant($"Frame {mean:F1} ms, worst {_milliseconds.Max():F1} ms"), Style);
        GuiLayout.Label(Invariant($"Scripts {(ScriptMemory?.Invoke() ?? 0) / Megabyte:F1} MB"), Style);
        GuiLayout.Label(Invariant($"Managed {GC.GetTotalMemory(false) / Megabyte:F1} MB, {Graphics.DrawCount} draws"), Style);
    }
}
