namespace Kiln.Rendering;

/// <summary>Lends render textures, and frees those that nobody has borrowed for a while.</summary>
internal sealed class RenderTexturePool
{
    private const int IdleFrameLimit = 15;

    private readonly HashSet<RenderTexture> _lent = [];
    private readonly List<(RenderTexture Texture, int Since)> _idle = [];
    private int _frame;

    public RenderTexture Take(RenderTextureDescriptor descriptor, FilterMode filter = FilterMode.Bilinear)
    {
        var texture = TakeIdle(descriptor.Clamped()) ?? new RenderTexture(descriptor) { Name = "Temporary" };
        texture.FilterMode = filter;
        texture.WrapMode = TextureWrapMode.Clamp;
        _lent.Add(texture);
        return texture;
    }

    public void GiveBack(RenderTexture? texture)
    {
        if (texture != null && _lent.Remove(texture))
            _idle.Add((texture, _frame));
    }

    public void EndFrame()
    {
        _frame++;
        while (_idle.Count > 0 && _frame - _idle[0].Since > IdleFrameLimit)
        {
            _idle[0].Texture.Release();
            _idle.RemoveAt(0);
        }
    }

    // The longest idle goes first: a texture given back a moment ago may still be shown through a global.
    private RenderTexture? TakeIdle(RenderTextureDescriptor descriptor)
    {
        for (int i = 0; i < _idle.Count; i++)
        {
            var texture = _idle[i].Texture;
            if (texture.Descriptor == descriptor && !texture.IsDestroyed)
            {
                _idle.RemoveAt(i);
                return texture;
            }
        }

        return null;
    }
}
