using Kiln;

/// <summary>Writes the frame rate in the corner of the screen.</summary>
[FixedName]
public sealed class ShowFPS : Behaviour
{
    public float updateInterval = 1;

    [FixedName]
    internal int fps;

    private static readonly GuiStyle Style = new() { FontSize = 30, TextColor = Color.Red };

    [FixedName]
    private double lastInterval;
    [FixedName]
    private int frames;

    protected override void OnStart() => (lastInterval, frames) = (Time.ExactRealTime, 0);

    protected override void OnFrame()
    {
        frames++;
        double elapsed = Time.ExactRealTime - lastInterval;
        if (elapsed > updateInterval)
            (fps, frames, lastInterval) = ((int)(frames / elapsed), 0, Time.ExactRealTime);
    }

    protected override void OnGui() => GuiLayout.Label($"FPS:{fps}", Style);
}
