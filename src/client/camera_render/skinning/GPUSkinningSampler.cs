using Kiln;

/// <summary>Marks a model as a source for baking. It does nothing in the running game.</summary>
public sealed class GPUSkinningSampler : Behaviour;
