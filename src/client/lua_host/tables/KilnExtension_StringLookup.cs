/*
 * Lets scripts drive animation, sprites, materials, sound, network messages and asset
 * instantiation with integer ids. Each method resolves its id through the imported Get at the
 * moment of the call and hands the text to the operation of the same name that takes a string;
 * nothing is cached here. The ids must therefore have been registered in LuaStringLookupTable, by
 * Init or Add, before use. After Clear an old id yields the empty text, while after Reset the
 * numbering restarts, so an old id can come to name a different text. InstantiateAsyncId alone
 * checks the resolved text before going on.
 */
using Kiln;
using Main.Scripts.Network;
using static LuaStringLookupTable;

/// <summary>
/// Forms of common operations that take ids of <see cref="LuaStringLookupTable"/> in place of texts, so that no text crosses from the
/// scripts. An unknown id stands for the empty text.
/// </summary>
[FixedName]
public static class KilnExtension_StringLookup
{
    /// <summary>
    /// The argument's type picks the overload: an int binds to this extension, and the string from
    /// Get binds to the text form, so the call does not come back here. If the first Add of the
    /// process stored "run", its id is 200000000, and Play(200000000) ends as Play("run").
    /// </summary>
    public static bool Play(this SimpleAnimation animation, int stateNameToId) => animation.Play(Get(stateNameToId));

    public static void Rewind(this SimpleAnimation animation, int stateNameToId) => animation.Rewind(Get(stateNameToId));

    public static bool IsPlaying(this SimpleAnimation animation, int stateNameToId) => animation.IsPlaying(Get(stateNameToId));

    public static void PlayQueued(this SimpleAnimation animation, int stateNameToId) => animation.PlayQueued(Get(stateNameToId));

    public static SimpleAnimationState? GetState(this SimpleAnimation animation, int stateNameToId) =>
        animation.GetState(Get(stateNameToId));

    public static bool HasState(this SimpleAnimation animation, int stateNameId) => animation.HasState(Get(stateNameId));

    public static float GetClipLength(this SimpleAnimation animation, int stateNameId) => animation.GetClipLength(Get(stateNameId));

    public static float GetClipTime(this SimpleAnimation animation, int stateNameId) => animation.GetClipTime(Get(stateNameId));

    public static void CrossFade(this SimpleAnimation animation, int stateNameId, float fadeLength) =>
        animation.CrossFade(Get(stateNameId), fadeLength);

    public static void CrossFadeQueued(this SimpleAnimation animation, int stateNameId, float fadeLength, QueueMode queueMode) =>
        animation.CrossFadeQueued(Get(stateNameId), fadeLength, queueMode);

    public static void SetStateSpeed(this SimpleAnimation animation, int stateNameId, float speed) =>
        animation.SetStateSpeed(Get(stateNameId), speed);

    public static void SetStateTime(this SimpleAnimation animation, int stateNameId, float time) =>
        animation.SetStateTime(Get(stateNameId), time);

    public static void PlayAnimation(this VantorLodEx lod, int animationNameId) => lod.PlayAnimation(Get(animationNameId));

    public static void Play(this Animator animator, int stateNameToId, int layerIdx, float normalizedTime) =>
        animator.Play(Get(stateNameToId), layerIdx, normalizedTime);

    public static void SetTrigger(this Animator animator, int triggerNameToId) => animator.SetTrigger(Get(triggerNameToId));

    /// <summary>
    /// Just the path is an id; defaultSprite stays a text and is passed on as given, null included.
    /// </summary>
    public static void LoadSprite(this Kiln.UI.Image image, int spritePathId, string? defaultSprite = null) =>
        image.LoadSprite(Get(spritePathId), defaultSprite);

    public static void LoadSprite(this CircleImage image, int spritePathId, string? defaultSprite = null) =>
        image.LoadSprite(Get(spritePathId), defaultSprite);

    public static void LoadSprite(this SpriteRenderer renderer, int spritePathId, string? defaultSprite = null) =>
        renderer.LoadSprite(Get(spritePathId), defaultSprite);

    public static void LoadSprite(this SpriteMeshRenderer renderer, int spritePathId, string? defaultSprite = null) =>
        renderer.LoadSprite(Get(spritePathId), defaultSprite);

    public static Transform? Find(this Transform transform, int pathToId) => transform.Find(Get(pathToId));

    public static void EnableKeyword(this Material material, int id) => material.EnableKeyword(Get(id));

    public static void DisableKeyword(this Material material, int id) => material.DisableKeyword(Get(id));

    /// <summary>
    /// An unknown id still assigns, so the previous name is replaced by the empty text.
    /// </summary>
    public static void SetName(this EngineObject target, int nameId) => target.Name = Get(nameId);

    /// <summary>
    /// Both effectId and groupId are looked up. The default group of -1 is no special case: it
    /// gives the empty text as long as no script has registered a text under -1 through Init, and
    /// Add never hands it out while counting up from 200000000.
    /// </summary>
    public static int PlayEffect(this SoundComponent sound, int effectId, bool loop = false, float volume = 1, int groupId = -1) =>
        sound.PlayEffect(Get(effectId), loop, volume, Get(groupId));

    /// <summary>
    /// Unlike in PlayEffect, the group is given here as a text, and the effect is the one id to be
    /// resolved.
    /// </summary>
    public static int PlaySound(
        this SoundComponent sound, int effectId, string? soundGroupName, SoundComponent.PlaySoundParams? playSoundParams, object? userData,
        Action<bool, int>? action = null) =>
        sound.PlaySound(Get(effectId), soundGroupName, playSoundParams, userData, action);

    public static void StopGroupSound(this SoundComponent sound, int soundGroupNameId) => sound.StopGroupSound(Get(soundGroupNameId));

    public static void SendLuaMessage(this NetworkManager network, int msgToId, byte[]? tdwObjBinary) =>
        network.SendLuaMessage(Get(msgToId), tdwObjBinary);

    /// <summary>
    /// The two integers differ in kind: fuid is forwarded as the number it is, and msgIntId is
    /// replaced by its text.
    /// </summary>
    public static void onSendRequest(this FutureManager futures, int fuid, int msgIntId) => futures.onSendRequest(fuid, Get(msgIntId));

    public static bool IsAssetDownloaded(this ResourceManager resources, int pathId) => resources.IsAssetDownloaded(Get(pathId));

    /// <inheritdoc cref="InstantiateAsyncId"/>
    public static InstanceRequest? InstantiateAsync(
        this ResourceManager resources, int pathId, Action<InstanceRequest>? callback = null, Transform? parent = null) =>
        resources.InstantiateAsyncId(pathId, callback, parent);

    /// <summary>Requests an instance and subscribes the callback to its completion; null for an unknown id.</summary>
    public static InstanceRequest? InstantiateAsyncId(
        this ResourceManager resources, int pathId, Action<InstanceRequest>? callback = null, Transform? parent = null)
    {
        // Get turns a missing entry and a stored null into the empty text, so the length test
        // covers both, as well as a text registered as empty. In these cases no request is made
        // and the callback never runs, so callers must handle the null result.
        if (Get(pathId) is not { Length: > 0 } path)
        {
            Log.Info("not found path id!");
            return null;
        }

        var request = resources.InstantiateAsync(path, parent);
        // The callback is optional: adding null to a delegate leaves its subscribers as they were.
        request.completed += callback;
        return request;
    }
}
