using System.Globalization;
using System.Reflection;
using Tarn;

namespace Keystone.Tests;

public sealed class ExtensionMapTests : ClientTest
{
    // The scripts' own list: each type, then runs of one class's functions in order; "Name*2" is two adjacent overloads, and
    // "tweens: n" so many functions of the tween package.
    private const string Listed = """
        Kiln.SceneObject
            KilnletUtils: CacheCurModel RecoverModel SetSkinMeshRenderUpdateOutScreen
            KilnEngineGameObjectExtention: GameObjectCreatePool GameObjectSpawn*2 GameObjectRecycle GameObjectRecycleAll
            ComponentExtensions: GetOrAddComponent
            tarnOptiUtils: Set_position Get_position Set_localPosition Get_localPosition Set_localScale Get_localScale
                Set_eulerAngles Get_eulerAngles Set_localEulerAngles Get_localEulerAngles Set_rotation Get_rotation Set_localRotation
                Get_localRotation Set_forward Get_forward Set_positionAndRotation Reset_localPosition Reset_localScale
            KilnExtension_Common: Instantiate Destroy InScene SetLayerRecursively SetTagRecursively DestroyEx
            KilnExtension_Component: GetComponent_RectTransform GetComponent_Text GetComponent_Image GetComponent_SpriteRenderer
                GetComponent_Button GetComponent_Inkplate GetComponent_Animator GetComponent_Reelkit GetComponent_UIEventTrigger
                GetComponent_UIExtraData GetComponent_UIExtraSound GetComponent_ParticleSystem GetComponent_CitySpaceManTrigger
                GetComponent_TouchObjectEventTrigger GetComponent_SpriteMeshRenderer GetComponent_MeshRenderer CopyProperty
        Kiln.Volume
            KilnletUtils: SetVolume_MotionBlur
            KilnExtension_Common: SetVolume_VignetteCenter
        Kiln.Animator
            KilnletUtils: FindAnimationClipEventTime
            KilnExtension_Component: GetCurrentAnimatorStateLength GetAnimationClipLength*2
            KilnExtension_StringLookup: Play SetTrigger
        Kiln.UI.CanvasGroup
            tweens: 1
        Kiln.UI.Graphic
            tweens: 3
            tarnOptiUtils: Set_color Set_color_r Set_color_g Set_color_b Set_color_a Get_color Get_color_r Get_color_g Get_color_b
                Get_color_a
        Kiln.UI.Image
            tweens: 5
            ResourceExtention: LoadHeadEx
            KilnUIExtension: LoadSprite
            KilnExtension_StringLookup: LoadSprite
        Kiln.UI.LayoutElement
            tweens: 3
        Kiln.UI.Outline
            tweens: 3
        Kiln.RectTransform
            tweens: 17
            tarnOptiUtils: Set_offsetMax Get_offsetMax Set_offsetMin Get_offsetMin Set_anchorMin Get_anchorMin Set_anchorMax
                Get_anchorMax Set_anchoredPosition Get_anchoredPosition Set_anchoredPosition3D Get_anchoredPosition3D Set_pivot
                Get_pivot Set_sizeDelta Set_sizeDelta_x Set_sizeDelta_y Get_sizeDelta Get_sizeDelta_x Get_sizeDelta_y
        Kiln.UI.ScrollRect
            tweens: 3
            ComponentExtensions: ScrollRect_EndDrag
            KilnUIExtension: SetHorizontalNormalizedPosition GetHorizontalNormalizedPosition
        Kiln.UI.Slider
            tweens: 1
        Kiln.UI.Text
            tweens: 5
            tarnOptiUtils: Native_SetText*2 SetTextCacheID
            KilnExtension_Common: SetTimeStamp
            KilnExtension_LocalText: SetLocalText SetLocalTextFormat
        Kiln.Tweening.Tween
            tweens: 75
        Kiln.Tweening.Sequence
            tweens: 9
        Kiln.Tweening.Tweener
            tweens: 2
        Kiln.Tweening.Tweener<Kiln.Color, Kiln.Color>
            tweens: 2
        Kiln.Tweening.Tweener<Kiln.Vector3, Kiln.Vector3>
            tweens: 3
        Kiln.Tweening.Tweener<System.Single, System.Single>
            tweens: 1
        Kiln.Tweening.Tweener<Kiln.Vector2, Kiln.Vector2>
            tweens: 2
        Kiln.Tweening.Tweener<Kiln.Vector4, Kiln.Vector4>
            tweens: 2
        Kiln.Tweening.Tweener<Kiln.Quaternion, Kiln.Vector3>
            tweens: 1
        Kiln.Tweening.Tweener<Kiln.Rect, Kiln.Rect>
            tweens: 1
        Kiln.Tweening.TextTweener
            tweens: 1
        Kiln.Tweening.Tweener<Kiln.Vector3, Kiln.Vector3[]>
            tweens: 2
        Kiln.Tweening.PathTweener
            tweens: 8
        Kiln.Camera
            tweens: 12
            tarnOptiUtils: WorldToScreenPoint_opti WorldToViewportPoint_opti ViewportToWorldPoint_opti ScreenToWorldPoint_opti
            KilnExtension_Common: CullCameraMask
        Kiln.Light
            tweens: 4
        Kiln.LineRenderer
            tweens: 1
        Kiln.Material
            tweens: 29
            KilnExtension_StringLookup: EnableKeyword DisableKeyword
        Kiln.TrailRenderer
            tweens: 2
        Kiln.Transform
            tweens: 39
            TransformExtentions: GetOrAddTransform*3
            tarnOptiUtils: Set_position Set_positionX Set_positionY Set_positionZ Get_position Set_localPosition Get_localPosition
                Set_localScale Get_localScale Get_lossyScale Set_eulerAngles Get_eulerAngles Set_localEulerAngles Get_localEulerAngles
                Set_rotation Get_rotation Set_localRotation Get_localRotation Set_forward Get_forward Set_positionAndRotation
                Reset_localPosition Reset_localScale
            KilnExtension_Common: GetFullPath DeleteAllChildNodes
            KilnExtension_Component: FindAndGetComponent GetComponent_RectTransform FindAndGet_RectTransform*2 GetComponent_Text
                FindAndGet_Text*2 GetComponent_Image FindAndGet_Image*2 GetComponent_SpriteRenderer FindAndGet_SpriteRenderer*2
                GetComponent_Button FindAndGet_Button*2 GetComponent_Inkplate FindAndGet_Inkplate*2 GetComponent_Animator
                FindAndGet_Animator*2 GetComponent_Reelkit FindAndGet_Reelkit*2 GetComponent_UIEventTrigger GetComponent_UIExtraData
                GetComponent_UIExtraSound GetComponent_ParticleSystem GetComponent_CitySpaceManTrigger
                GetComponent_TouchObjectEventTrigger GetComponent_SpriteMeshRenderer GetComponent_MeshRenderer Raycast
            KilnExtension_Transform: SetPositionX SetPositionY SetPositionZ AddPositionX AddPositionY AddPositionZ SetLocalPositionX
                SetLocalPositionY SetLocalPositionZ AddLocalPositionX AddLocalPositionY AddLocalPositionZ SetLocalScaleX SetLocalScaleY
                SetLocalScaleZ AddLocalScaleX AddLocalScaleY AddLocalScaleZ FindChildEx FindChildIdEx
            KilnExtension_StringLookup: Find
        Kiln.Component
            tweens: 12
            ComponentExtensions: GetOrAddComponent
        Kiln.EngineObject
            KilnEngineObjectExtention: IsNull
            KilnExtension_StringLookup: SetName
        ScrollView
            ComponentExtensions: ScrollView_EndDrag
        Kiln.EngineEventBase
            KilnEventEx: Clear
        CircleImage
            KilnUIExtension: LoadSprite
            KilnExtension_StringLookup: LoadSprite
        Kiln.SpriteRenderer
            KilnUIExtension: LoadSprite
            tarnOptiUtils: Set_size Get_size Set_color Set_color_r Set_color_g Set_color_b Set_color_a Get_color Get_color_r
                Get_color_g Get_color_b Get_color_a
            KilnExtension_StringLookup: LoadSprite
        Kiln.SpriteMask
            KilnUIExtension: LoadSprite
        SpriteMeshRenderer
            KilnUIExtension: LoadSprite
            tarnOptiUtils: Set_color_a
            KilnExtension_StringLookup: LoadSprite
        System.String
            StringUtils: IsNullOrEmpty IsInt FixNewLine GetFileNameNoExtension GetFileName GetLengthByChar SubstringEx
            KilnExtension_Common: ToInt ToFloat ToLong
        Kiln.Quaternion
            tarnOptiUtils: ToEulerAngles
            KilnExtension_Component: MulVec3
        Kiln.CharacterController
            tarnOptiUtils: SimpleMove Move
        Gearloft.Swivelcam
            tarnOptiUtils: Get_TargetPos
        Kiln.UI.DistanceFieldText
            tarnOptiUtils: Native_SetText*2 SetTextCacheID GetCharacterCount
            KilnExtension_LocalText: SetLocalText
        Kiln.UI.DistanceFieldInputField
            tarnOptiUtils: Native_SetText*2 SetTextCacheID
        Glyphwright
            tarnOptiUtils: Native_SetText*2 SetTextCacheID
            KilnExtension_LocalText: SetLocalText
        Kiln.Navigation.NavMeshAgent
            tarnOptiUtils: SetDestinationXYZ Get_velocity IsVelocityZero
        System.Object
            KilnExtension_Common: ToInt ToFloat
        System.ReadOnlySpan<System.Char>
            KilnExtension_Common: ToInt ToFloat ToULong
        System.Int64
            KilnExtension_Common: ToFloat
        Kiln.Vector3
            KilnExtension_Common: ToVector2
        Kiln.Vector2
            KilnExtension_Common: ToVector3
        Kiln.Timelines.TimelineDirector
            KilnExtension_Component: SetTimelineBind
        Kiln.Bounds
            KilnExtension_Component: ContainsPointOnXZPlane FullyContainsOnXZPlaneIgnoringY
        TxmTeletypeComponent
            KilnExtension_Component: SetCodeEffectLocalText
        NewText
            KilnExtension_LocalText: SetLocalText
        NewTxm3DText
            KilnExtension_LocalText: SetLocalText
        Kiln.UI.DistanceFieldText3D
            KilnExtension_LocalText: SetLocalText
        Kiln.UI.InputField
            KilnExtension_LocalText: SetLocalText
        Kiln.SimpleAnimation
            KilnExtension_StringLookup: Play Rewind IsPlaying PlayQueued GetState HasState GetClipLength GetClipTime CrossFade
                CrossFadeQueued SetStateSpeed SetStateTime
        VantorLodEx
            KilnExtension_StringLookup: PlayAnimation
        ResourceManager
            KilnExtension_StringLookup: InstantiateAsync InstantiateAsyncId IsAssetDownloaded
        SoundComponent
            KilnExtension_StringLookup: PlayEffect PlaySound StopGroupSound
        NetworkManager
            KilnExtension_StringLookup: SendLuaMessage
        Main.Scripts.Network.FutureManager
            KilnExtension_StringLookup: onSendRequest
        System.Threading.Thread
            GameUtility: SetThreadName
        """;

    [Fact]
    public void The_extension_map_holds_the_listed_functions_type_by_type_in_order()
    {
        StartScriptGame();
        var listed = ParseListed();
        Assert.Equal((66, 533), (listed.Count, listed.Sum(key => key.Entries.Count)));
        Assert.Equal(284, listed.Sum(key => key.Entries.Count(entry => entry != Tweens)));

        var map = InternalGlobals.extensionMethodMap!;
        var actual = map.Select(pair => (Name: NameOf(pair.Key), Entries: pair.Value.Select(Entry).ToList())).ToList();
        Assert.Equal(listed.Select(key => key.Name), actual.Select(key => key.Name));
        foreach (var (key, wanted) in listed.Zip(actual))
        {
            Assert.Equal(key.Entries, wanted.Entries);
            Assert.All(map.Single(pair => NameOf(pair.Key) == key.Name).Value, method =>
                Assert.Equal(key.Name, NameOf(method.GetParameters()[0].ParameterType)));
        }
    }

    [Fact]
    public void A_type_is_looked_up_by_itself_and_never_by_its_base()
    {
        StartScriptGame();
        Assert.DoesNotContain(Utils.GetExtensionMethodsOf(typeof(Kiln.UI.Image))!, method => method.GetParameters()[0].ParameterType == typeof(Kiln.UI.Graphic));
        Assert.Null(Utils.GetExtensionMethodsOf(typeof(Kiln.UI.Button)));
    }

    [Fact]
    public void A_tween_function_reaches_scripts_only_once()
    {
        var mirrored = new[] { typeof(Kiln.Tweening.TweenCommands), typeof(Kiln.Tweening.TweenSettings) }
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.GetParameters()[0].ParameterType.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Any(instance => instance.Name == method.Name))
            .Select(method => method.Name);
        Assert.Empty(mirrored);
    }

    private const string Tweens = "tweens";

    private static string Entry(MethodInfo method) => method.DeclaringType!.Namespace == "Kiln.Tweening"
        ? Tweens
        : $"{method.DeclaringType.Name}.{method.Name}";

    private static string NameOf(Type type) => type.IsGenericType
        ? $"{type.GetGenericTypeDefinition().FullName![..^2]}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>"
        : type.FullName!;

    private static List<(string Name, List<string> Entries)> ParseListed()
    {
        var keys = new List<(string Name, List<string> Entries)>();
        string? owner = null;
        foreach (var line in Listed.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var text = line.Trim();
            if (!line.StartsWith("    ", StringComparison.Ordinal))
            {
                keys.Add((text, []));
                continue;
            }

            if (text.Split(": ") is [var name, var rest])
                (owner, text) = (name, rest);
            if (owner == Tweens)
            {
                keys[^1].Entries.AddRange(Enumerable.Repeat(Tweens, int.Parse(text, CultureInfo.InvariantCulture)));
                continue;
            }

            foreach (var function in text.Split(' '))
            {
                var (functionName, count) = function.Split('*') is [var n, var c] ? (n, int.Parse(c, CultureInfo.InvariantCulture)) : (function, 1);
                keys[^1].Entries.AddRange(Enumerable.Repeat($"{owner}.{functionName}", count));
            }
        }

        return keys;
    }
}
