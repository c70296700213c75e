using Kiln.Rendering;

namespace Kiln;

/// <summary>An unseen shape that shows or hides the sprites which ask for it.</summary>
public sealed class SpriteMask : Renderer
{
    private static readonly int CutoffId = ShaderIds.Of("_Cutoff");

    private readonly MaterialPropertyBlock _cutoff = new();

    [Saved] public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>The least alpha that counts as part of the shape.</summary>
    [Saved] public float AlphaCutoff { get; set; } = 0.2f;

    /// <summary>Limits the mask to the sprites from the back layer and order to the front ones, both included.</summary>
    [Saved] public bool IsCustomRangeActive { get; set; }

    [Saved] public int BackSortingLayerId { get; set; }
    [Saved] public int BackSortingOrder { get; set; }
    [Saved] public int FrontSortingLayerId { get; set; }
    [Saved] public int FrontSortingOrder { get; set; }

    internal bool Covers(int rank) => !IsCustomRangeActive
        || (rank >= SortingLayers.Rank(BackSortingLayerId, BackSortingOrder)
            && rank <= SortingLayers.Rank(FrontSortingLayerId, FrontSortingOrder));

    internal DrawCall Shape()
    {
        _cutoff.SetFloat(CutoffId, AlphaCutoff);
        return new DrawCall(Sprite!.Mesh, BuiltInAssets.Current.Material(BuiltInShaders.Silhouette))
        {
            Matrix = Transform.LocalToWorldMatrix,
            Texture = Sprite.Texture,
            Properties = _cutoff,
            ColorMask = ColorWriteMask.None,
        };
    }

    internal override void Submit(DrawQueue queue, Camera camera)
    {
        if (Sprite.Exists())
            queue.Masks.Add(this);
    }

    private protected override Bounds MeasureBounds() => Transform.LocalToWorldMatrix.MultiplyBounds(Sprite?.Bounds ?? default);
}
