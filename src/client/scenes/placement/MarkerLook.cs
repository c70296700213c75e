using Kiln;

namespace Keystone;

/// <summary>
/// The free and the blocked look of a placement marker's parts. It is given through property blocks, so materials stay shared.
/// </summary>
internal sealed class MarkerLook
{
    private static readonly Color FreeColor = new(0, 0.6f, 0, 1);
    private static readonly Color BlockedColor = new(0.6f, 0, 0, 1);

    private readonly MaterialPropertyBlock _free = new();
    private readonly MaterialPropertyBlock _blocked = new();

    /// <summary>For shaders that hold both looks themselves.</summary>
    public static MarkerLook Switched()
    {
        var look = new MarkerLook();
        look._free.SetFloat("_ColorSwitch", 0);
        look._blocked.SetFloat("_ColorSwitch", 1);
        return look;
    }

    public static MarkerLook Tinted(string property)
    {
        var look = new MarkerLook();
        look._free.SetColor(property, FreeColor);
        look._blocked.SetColor(property, BlockedColor);
        return look;
    }

    public void Apply(bool isFree, params ReadOnlySpan<Renderer?> renderers)
    {
        foreach (var renderer in renderers)
            renderer.OrNull()?.SetPropertyBlock(isFree ? _free : _blocked);
    }
}
