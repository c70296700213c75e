/*
 * Loads sprites for several kinds of component and keeps count of who holds which asset. Each
 * LoadSprite overload passes Put a setter for its own target type; Put loads the asset, swaps the
 * reference in AllRefs and shows the sprite. Update must be called repeatedly, since it is what
 * releases the assets of destroyed targets.
 */
using Cairnhold;
using Kiln;
using Kiln.UI;

/// <summary>
/// The one way to put a sprite asset on something. Each target holds one reference, until it is destroyed or gets another.
/// </summary>
public static partial class KilnUIExtension
{
    private const string Extension = ".png";

    /// <summary>
    /// The asset each target holds, keyed by component, so two components on one object have
    /// separate entries.
    /// </summary>
    private static readonly Dictionary<Component, Asset> AllRefs = [];

    /// <summary>When neither path loads, the target keeps what it shows. ".png" is added to a path that lacks it.</summary>
    public static void LoadSprite(this Image target, string spritePath, string? defaultSprite = null) =>
        Put(target, spritePath, defaultSprite, static (image, sprite) => image.Sprite = sprite);

    public static void LoadSprite(this CircleImage target, string spritePath, string? defaultSprite = null) =>
        Put(target, spritePath, defaultSprite, static (renderer, sprite) => renderer.sprite = sprite);

    public static void LoadSprite(this SpriteRenderer target, string spritePath, string? defaultSprite = null) =>
        Put(target, spritePath, defaultSprite, static (renderer, sprite) => renderer.Sprite = sprite);

    public static void LoadSprite(this SpriteMask target, string spritePath, string? defaultSprite = null) =>
        Put(target, spritePath, defaultSprite, static (mask, sprite) => mask.Sprite = sprite);

    public static void LoadSprite(this SpriteMeshRenderer target, string spritePath, string? defaultSprite = null) =>
        Put(target, spritePath, defaultSprite, static (renderer, sprite) => renderer.sprite = sprite);

    public static void SetHorizontalNormalizedPosition(this ScrollRect scrollRect, float ratio) =>
        scrollRect.HorizontalNormalizedPosition = ratio;

    public static float GetHorizontalNormalizedPosition(this ScrollRect scrollRect) => scrollRect.HorizontalNormalizedPosition;

    /// <summary>Releases the sprites of destroyed targets.</summary>
    public static void Update()
    {
        foreach (var (target, asset) in AllRefs)
        {
            // Removing entries while enumerating is allowed for a Dictionary, though adding them
            // would not be.
            if (target.IsDestroyed && AllRefs.Remove(target))
                asset.Release();
        }
    }

    internal static void Reset() => AllRefs.Clear();

    private static void Put<T>(T target, string spritePath, string? defaultSprite, Action<T, Sprite?> show) where T : Component
    {
        // Loading comes before the release below, so a failed load leaves both the old reference
        // and the shown sprite untouched.
        if ((Load(spritePath) ?? (string.IsNullOrEmpty(defaultSprite) ? null : Load(defaultSprite))) is not { } asset)
            return;

        // A target's first sprite has no earlier entry to release.
        AllRefs.GetValueOrDefault(target)?.Release();
        AllRefs[target] = asset;
        show(target, asset.asset as Sprite);
    }

    private static Asset? Load(string path)
    {
        // "icon" becomes "icon.png". The match is case-sensitive, so "icon.PNG" becomes
        // "icon.PNG.png".
        var asset = Asset.Load(path.EndsWith(Extension, StringComparison.Ordinal) ? path : path + Extension, typeof(Sprite));
        if (asset is not { isError: true })
            return asset;

        // A failed asset is released here because it never enters AllRefs, where Update could find
        // it.
        asset.Release();
        return null;
    }
}
