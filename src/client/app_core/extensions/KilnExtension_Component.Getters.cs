/*
 * Looks up components under names that carry the type, so the caller passes only a node or scene
 * object and perhaps a path. The full set for a type has four forms: on a node, on a scene object,
 * on a child by path and on a child by path id; some types have only the first two. The id forms
 * turn the number into a path through LuaStringLookupTable and then go the same way as the path
 * forms, ending in the generic FindAndGetComponent. Nothing is kept between calls, so each call
 * searches again.
 */
using Kiln;
using Kiln.UI;

// A getter for each common type, so that a script needs no type object. Each gives null for a missing child or component.
public static partial class KilnExtension_Component
{
    /// <summary>
    /// With no path step, null here can only mean that the component is missing. The node itself is
    /// not checked for null, unlike in GetComponent_UIExtraSound.
    /// </summary>
    public static RectTransform? GetComponent_RectTransform(this Transform node) => node.GetComponent<RectTransform>();

    public static RectTransform? GetComponent_RectTransform(this SceneObject go) => go.GetComponent<RectTransform>();

    /// <summary>
    /// Null has two possible causes here: no child at the path, or a child without the component. A
    /// caller that must tell them apart has to find the child itself first.
    /// </summary>
    public static RectTransform? FindAndGet_RectTransform(this Transform node, string path) =>
        node.FindAndGetComponent<RectTransform>(path);

    /// <summary>
    /// The number is a key in LuaStringLookupTable, not a child index or an instance id.
    /// </summary>
    public static RectTransform? FindAndGet_RectTransform(this Transform node, int pathId) =>
        node.FindAndGetComponent<RectTransform>(pathId);

    public static Text? GetComponent_Text(this Transform node) => node.GetComponent<Text>();

    public static Text? GetComponent_Text(this SceneObject go) => go.GetComponent<Text>();

    public static Text? FindAndGet_Text(this Transform node, string path) => node.FindAndGetComponent<Text>(path);

    public static Text? FindAndGet_Text(this Transform node, int pathId) => node.FindAndGetComponent<Text>(pathId);

    public static Image? GetComponent_Image(this Transform node) => node.GetComponent<Image>();

    public static Image? GetComponent_Image(this SceneObject go) => go.GetComponent<Image>();

    public static Image? FindAndGet_Image(this Transform node, string path) => node.FindAndGetComponent<Image>(path);

    public static Image? FindAndGet_Image(this Transform node, int pathId) => node.FindAndGetComponent<Image>(pathId);

    public static SpriteRenderer? GetComponent_SpriteRenderer(this Transform node) => node.GetComponent<SpriteRenderer>();

    public static SpriteRenderer? GetComponent_SpriteRenderer(this SceneObject go) => go.GetComponent<SpriteRenderer>();

    public static SpriteRenderer? FindAndGet_SpriteRenderer(this Transform node, string path) =>
        node.FindAndGetComponent<SpriteRenderer>(path);

    public static SpriteRenderer? FindAndGet_SpriteRenderer(this Transform node, int pathId) =>
        node.FindAndGetComponent<SpriteRenderer>(pathId);

    public static Button? GetComponent_Button(this Transform node) => node.GetComponent<Button>();

    public static Button? GetComponent_Button(this SceneObject go) => go.GetComponent<Button>();

    public static Button? FindAndGet_Button(this Transform node, string path) => node.FindAndGetComponent<Button>(path);

    public static Button? FindAndGet_Button(this Transform node, int pathId) => node.FindAndGetComponent<Button>(pathId);

    /// <summary>
    /// Txm in a name stands for DistanceFieldText3D in all four forms. The type Text has its own
    /// getters above, and neither set falls back to the other.
    /// </summary>
    public static DistanceFieldText3D? GetComponent_Txm(this Transform node) => node.GetComponent<DistanceFieldText3D>();

    public static DistanceFieldText3D? GetComponent_Txm(this SceneObject go) => go.GetComponent<DistanceFieldText3D>();

    public static DistanceFieldText3D? FindAndGet_Txm(this Transform node, string path) =>
        node.FindAndGetComponent<DistanceFieldText3D>(path);

    public static DistanceFieldText3D? FindAndGet_Txm(this Transform node, int pathId) =>
        node.FindAndGetComponent<DistanceFieldText3D>(pathId);

    // Scripts know the distance-field text by both names.
    public static DistanceFieldText3D? GetComponent_Inkplate(this Transform node) => node.GetComponent_Txm();

    /// <summary>
    /// Forwards to the Txm getter instead of naming the type again, so a change of component type
    /// there reaches both names.
    /// </summary>
    public static DistanceFieldText3D? GetComponent_Inkplate(this SceneObject go) => go.GetComponent_Txm();

    public static DistanceFieldText3D? FindAndGet_Inkplate(this Transform node, string path) => node.FindAndGet_Txm(path);

    /// <summary>
    /// The id is passed on untouched and is turned into a path only once, further down the chain.
    /// </summary>
    public static DistanceFieldText3D? FindAndGet_Inkplate(this Transform node, int pathId) => node.FindAndGet_Txm(pathId);

    public static Animator? GetComponent_Animator(this Transform node) => node.GetComponent<Animator>();

    public static Animator? GetComponent_Animator(this SceneObject go) => go.GetComponent<Animator>();

    public static Animator? FindAndGet_Animator(this Transform node, string path) => node.FindAndGetComponent<Animator>(path);

    public static Animator? FindAndGet_Animator(this Transform node, int pathId) => node.FindAndGetComponent<Animator>(pathId);

    /// <summary>
    /// The component behind this name is SimpleAnimation; Animator has separate getters, and a null
    /// from one is not retried with the other.
    /// </summary>
    public static SimpleAnimation? GetComponent_Reelkit(this Transform node) => node.GetComponent<SimpleAnimation>();

    public static SimpleAnimation? GetComponent_Reelkit(this SceneObject go) => go.GetComponent<SimpleAnimation>();

    public static SimpleAnimation? FindAndGet_Reelkit(this Transform node, string path) => node.FindAndGetComponent<SimpleAnimation>(path);

    public static SimpleAnimation? FindAndGet_Reelkit(this Transform node, int pathId) => node.FindAndGetComponent<SimpleAnimation>(pathId);

    /// <summary>
    /// From here on a type has only the two direct forms. For a child, use the generic
    /// FindAndGetComponent or find the node first.
    /// </summary>
    public static UIEventTrigger? GetComponent_UIEventTrigger(this Transform node) => node.GetComponent<UIEventTrigger>();

    public static UIEventTrigger? GetComponent_UIEventTrigger(this SceneObject go) => go.GetComponent<UIEventTrigger>();

    /// <summary>
    /// Gives the whole component, or null. When only the sound id is wanted,
    /// GetComponent_UIExtraSound also accepts a null node and answers 0.
    /// </summary>
    public static UIExtraData? GetComponent_UIExtraData(this Transform node) => node.GetComponent<UIExtraData>();

    public static UIExtraData? GetComponent_UIExtraData(this SceneObject go) => go.GetComponent<UIExtraData>();

    public static ParticleSystem? GetComponent_ParticleSystem(this Transform node) => node.GetComponent<ParticleSystem>();

    public static ParticleSystem? GetComponent_ParticleSystem(this SceneObject go) => go.GetComponent<ParticleSystem>();

    public static CitySpaceManTrigger? GetComponent_CitySpaceManTrigger(this Transform node) => node.GetComponent<CitySpaceManTrigger>();

    public static CitySpaceManTrigger? GetComponent_CitySpaceManTrigger(this SceneObject go) => go.GetComponent<CitySpaceManTrigger>();

    public static TouchObjectEventTrigger? GetComponent_TouchObjectEventTrigger(this Transform node) =>
        node.GetComponent<TouchObjectEventTrigger>();

    public static TouchObjectEventTrigger? GetComponent_TouchObjectEventTrigger(this SceneObject go) =>
        go.GetComponent<TouchObjectEventTrigger>();

    public static SpriteMeshRenderer? GetComponent_SpriteMeshRenderer(this Transform node) => node.GetComponent<SpriteMeshRenderer>();

    public static SpriteMeshRenderer? GetComponent_SpriteMeshRenderer(this SceneObject go) => go.GetComponent<SpriteMeshRenderer>();

    public static MeshRenderer? GetComponent_MeshRenderer(this Transform node) => node.GetComponent<MeshRenderer>();

    public static MeshRenderer? GetComponent_MeshRenderer(this SceneObject go) => go.GetComponent<MeshRenderer>();

    /// <summary>The sound id of the object's <see cref="UIExtraData"/>, or 0.</summary>
    public static int GetComponent_UIExtraSound(this Transform? node) => node.OrNull()?.GetComponent<UIExtraData>()?.soundId ?? 0;

    /// <summary>
    /// The parentheses matter: they end the null-conditional chain, so the extension method runs
    /// even for a null object and turns it into 0. Without them the call would be skipped and the
    /// result would be a nullable int, which does not fit the return type.
    /// </summary>
    public static int GetComponent_UIExtraSound(this SceneObject? go) => (go?.Transform).GetComponent_UIExtraSound();

    /// <summary>
    /// For a type known only at run time. The result is typed as Component, so the caller casts it.
    /// </summary>
    public static Component? FindAndGetComponent(this Transform node, string path, Type type) => node.Find(path)?.GetComponent(type);

    /// <summary>
    /// All the typed path getters above end here. The search stops at the first null, so a missing
    /// child never reaches GetComponent. The class constraint is what allows null as the answer for
    /// "not there".
    /// </summary>
    public static T? FindAndGetComponent<T>(this Transform node, string path) where T : class => node.Find(path)?.GetComponent<T>();

    /// <summary>
    /// Passing the looked-up string selects the path overload, so this does not call itself. The
    /// table is read on every call, before the child is searched for.
    /// </summary>
    public static T? FindAndGetComponent<T>(this Transform node, int pathId) where T : class =>
        node.FindAndGetComponent<T>(LuaStringLookupTable.Get(pathId));
}
