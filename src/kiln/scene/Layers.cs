namespace Kiln;

/// <summary>The 32 layers that cameras and physics queries select objects by.</summary>
public static class Layers
{
    public const int Count = 32;

    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>No camera draws this layer.</summary>
    public const int Hide = 8;

    private static readonly string?[] Names = BuiltInNames();

    /// <returns>-1 for an unknown name.</returns>
    public static int NameToLayer(string? name) => name is null ? -1 : Array.IndexOf(Names, name);

    /// <returns>The empty text for a layer without a name.</returns>
    public static string LayerToName(int layer) => (layer is >= 0 and < Count ? Names[layer] : null) ?? "";

    /// <summary>The mask of the named layers. Unknown names add nothing.</summary>
    public static int GetMask(params string[] names) =>
        names.Select(NameToLayer).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | (1 << layer));

    /// <summary>Gives a name to the first free layer above the built-in ones, unless a layer has it already.</summary>
    public static int Define(string name)
    {
        if (NameToLayer(name) is var known and >= 0)
            return known;

        var free = Array.IndexOf(Names, null, Hide);
        if (free < 0)
            throw new InvalidOperationException($"No layer is free to be named \"{name}\".");

        Names[free] = name;
        return free;
    }

    private static string?[] BuiltInNames()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[UI] = "UI";
        names[Hide] = "Hide";
        return names;
    }
}
