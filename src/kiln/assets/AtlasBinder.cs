/*
 * Keeps, for each atlas name, either the atlas that was handed over or the sprites still waiting
 * for it. Bind moves a sprite at once if its atlas is registered and not destroyed; otherwise the
 * first sprite to wait raises Requested, and later ones join its list. The answer arrives in
 * Register, which moves the whole list in.
 */
namespace Kiln.Assets;

/// <summary>Brings loaded sprites and their atlases together, whichever comes first.</summary>
internal sealed class AtlasBinder
{
    private readonly Dictionary<string, SpriteAtlas> _registered = [];
    private readonly Dictionary<string, List<(string Path, Sprite Sprite)>> _waiting = [];

    public event Action<string, Action<SpriteAtlas?>>? Requested;

    public event Action<SpriteAtlas>? Registered;

    /// <summary>Until its atlas arrives, and if it never does, a sprite shows its own picture.</summary>
    public void Bind(string atlasName, string path, Sprite sprite)
    {
        if (_registered.TryGetValue(atlasName, out var atlas) && !atlas.IsDestroyed)
        {
            atlas.Bind(path, sprite);
        }
        else if (_waiting.TryGetValue(atlasName, out var waiting))
        {
            waiting.Add((path, sprite));
        }
        else if (Requested != null)
        {
            // Stored before the event is raised: a handler may answer at once, and Register
            // ignores a name without a waiting list.
            _waiting[atlasName] = [(path, sprite)];
            Requested(atlasName, answer => Register(atlasName, answer));
        }
    }

    private void Register(string name, SpriteAtlas? atlas)
    {
        // A null answer drops the list too, so the next sprite that names this atlas raises the
        // request anew.
        if (!_waiting.Remove(name, out var waiting) || atlas.IsMissing())
            return;

        _registered[name] = atlas;
        foreach (var (path, sprite) in waiting)
            atlas.Bind(path, sprite);

        Registered?.Invoke(atlas);
    }
}
