namespace Kiln.Rendering;

/// <summary>The well-known places in the drawing order.</summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;

    /// <summary>Queues up to this one are drawn before the sky and grouped by material; later ones back to front.</summary>
    public const int LastOpaque = 2500;

    public const int Transparent = 3000;
    public const int Overlay = 4000;
    public const int Last = 5000;
}

/// <summary>The queues between two bounds, both included.</summary>
public record struct RenderQueueRange(int Lower, int Upper)
{
    public static RenderQueueRange All => new(0, RenderQueues.Last);
    public static RenderQueueRange Opaque => new(0, RenderQueues.LastOpaque);
    public static RenderQueueRange Transparent => new(RenderQueues.LastOpaque + 1, RenderQueues.Last);

    public readonly bool Contains(int queue) => queue >= Lower && queue <= Upper;
}
