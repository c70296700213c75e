/*
 * Checks the table that decides which static extension functions Lua scripts see as methods of
 * which client types. The long text constant is the expected table: ParseListed turns it into type
 * names with "Class.Function" entries, while Entry and NameOf write the real methods in the same
 * form, so that both sides compare as plain strings. The main test first holds the list against
 * fixed totals and then walks the real map beside it. The other two tests cover the lookup for a
 * single type, and tween functions that would double a method their object already has.
 */
using System.Globalization;
using System.Reflection;
using Tarn;

namespace Keystone.Tests;

/// <summary>
/// A function added to the map has to be added in three places here: at its exact position in
/// Listed, in the count of its class in Given, and in the total of 533 in the first test. A new
/// type also raises the 66. The names are text, so a misspelt one compiles and shows up as a failed
/// comparison.
/// </summary>
public sealed class ExtensionMapTests : ClientTest
{
    // The scripts' own list: each type, then runs of one class's functions in order. "Name*2" is two adjacent overloads, and
    // "Name(int,string)" an overload known by the types of its arguments, where the place of each overload matters.
    private const string Listed = """
        Kiln.SceneObject
            KilnletUtils: CacheCurModel RecoverModel SetSkinMeshRenderUpdateOutScreen
            KilnEngineGameObjectExtention: GameObjectCreatePool GameObjectSpawn() GameObjectSpawn(Transform) GameObjectRecycle
                GameObjectRecycleAll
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
            KilnExtension_Component: GetCurrentAnimatorStateLength GetAnimationClipLength(string) GetAnimationClipLength(int)
            KilnExtension_StringLookup: Play SetTrigger
        Kiln.UI.CanvasGroup
            UITweens: TweenAlpha
        Kiln.UI.Graphic
            UITweens: TweenColor TweenAlpha BlendColor
            tarnOptiUtils: Set_color Set_color_r Set_color_g Set_color_b Set_color_a Get_color Get_color_r Get_color_g Get_color_b
                Get_color_a
        Kiln.UI.Image
            UITweens: TweenColor TweenAlpha TweenFillAmount TweenGradient BlendColor
            ResourceExtention: LoadHeadEx
            KilnUIExtension: LoadSprite
            KilnExtension_StringLookup: LoadSprite
        Kiln.UI.LayoutElement
            UITweens: TweenFlexibleSize TweenMinSize TweenPreferredSize
        Kiln.UI.Outline
            UITweens: TweenColor TweenAlpha TweenDistance
        Kiln.RectTransform
            RectTransformTweens: TweenAnchoredPosition(Vector2,float) TweenAnchoredPositionX TweenAnchoredPositionY
                TweenAnchoredPosition3D(Vector3,float) TweenAnchoredPosition3DX TweenAnchoredPosition3DY TweenAnchoredPosition3DZ
                TweenAnchorMax TweenAnchorMin TweenPivot(Vector2,float) TweenPivotX TweenPivotY TweenSizeDelta PunchAnchoredPosition
                ShakeAnchoredPosition*2 TweenAnchoredJump
            tarnOptiUtils: Set_offsetMax Get_offsetMax Set_offsetMin Get_offsetMin Set_anchorMin Get_anchorMin Set_anchorMax
                Get_anchorMax Set_anchoredPosition Get_anchoredPosition Set_anchoredPosition3D Get_anchoredPosition3D Set_pivot
                Get_pivot Set_sizeDelta Set_sizeDelta_x Set_sizeDelta_y Get_sizeDelta Get_sizeDelta_x Get_sizeDelta_y
        Kiln.UI.ScrollRect
            UITweens: TweenNormalizedPosition(Vector2,float) TweenHorizontalPosition TweenVerticalPosition
            ComponentExtensions: ScrollRect_EndDrag
            KilnUIExtension: SetHorizontalNormalizedPosition GetHorizontalNormalizedPosition
        Kiln.UI.Slider
            UITweens: TweenValue
        Kiln.UI.Text
            UITweens: TweenColor TweenCounter TweenAlpha TweenText BlendColor
            tarnOptiUtils: Native_SetText(string) Native_SetText(int) SetTextCacheID
            KilnExtension_Common: SetTimeStamp
            KilnExtension_LocalText: SetLocalText SetLocalTextFormat
        Kiln.Tweening.Tween
            TweenCommands: Complete*2 Flip Initialize Goto Kill Pause Play PlayBackwards PlayForwards Restart Rewind SmoothRewind
                TogglePause GotoWaypoint WaitForCompletion WaitForRewind WaitForKill WaitForLoops WaitForElapsed WaitForStart
                GetCompletedLoops GetDelay GetElapsedDelay GetDuration GetElapsed GetElapsedPercentage GetElapsedDirectionalPercentage
                GetIsActive GetIsBackwards GetIsComplete GetIsInitialized GetIsPlaying GetLoops GetPathPoint GetPathDrawPoints
                GetPathLength
            TweenSettings: SetAutoKill*2 SetId(object) SetId(string) SetId(int) SetLink*2 SetTarget SetLoops*2 SetEase*5
                SetRecyclable*2 SetUpdate*3 OnStart OnPlay OnPause OnRewind OnUpdate OnStepComplete OnComplete OnKill OnWaypoint
                SetAs*2 SetDelay*2 SetRelative*2 SetSpeedBased*2
            TweenControls: TweenTimeScale
        Kiln.Tweening.Sequence
            TweenSettings: Append Prepend Join Insert AppendInterval PrependInterval AppendCallback PrependCallback InsertCallback
        Kiln.Tweening.Tweener
            TweenSettings: From*2
        Kiln.Tweening.Tweener<Kiln.Color, Kiln.Color>
            TweenSettings: From(float) SetOptions(bool)
        Kiln.Tweening.Tweener<Kiln.Vector3, Kiln.Vector3>
            TweenSettings: From(Vector3) SetOptions*2
        Kiln.Tweening.Tweener<System.Single, System.Single>
            TweenSettings: SetOptions(bool)
        Kiln.Tweening.Tweener<Kiln.Vector2, Kiln.Vector2>
            TweenSettings: SetOptions*2
        Kiln.Tweening.Tweener<Kiln.Vector4, Kiln.Vector4>
            TweenSettings: SetOptions*2
        Kiln.Tweening.Tweener<Kiln.Quaternion, Kiln.Vector3>
            TweenSettings: SetOptions(bool)
        Kiln.Tweening.Tweener<Kiln.Rect, Kiln.Rect>
            TweenSettings: SetOptions(bool)
        Kiln.Tweening.TextTweener
            TweenSettings: SetOptions(bool,ScrambleMode,string)
        Kiln.Tweening.Tweener<Kiln.Vector3, Kiln.Vector3[]>
            TweenSettings: SetOptions*2
        Kiln.Tweening.PathTweener
            TweenSettings: SetOptions*2 SetLookAt(Vector3,Vector3,Vector3) SetLookAt(Vector3,bool) SetLookAt(Transform,Vector3,Vector3)
                SetLookAt(Transform,bool) SetLookAt(float,Vector3,Vector3) SetLookAt(float,bool)
        Kiln.Camera
            RenderingTweens: TweenAspect TweenBackgroundColor TweenFarClipPlane TweenFieldOfView TweenNearClipPlane
                TweenOrthographicSize TweenPixelRect TweenRect ShakePosition*2 ShakeRotation*2
            tarnOptiUtils: WorldToScreenPoint_opti WorldToViewportPoint_opti ViewportToWorldPoint_opti ScreenToWorldPoint_opti
            KilnExtension_Common: CullCameraMask
        Kiln.Light
            RenderingTweens: TweenColor TweenIntensity TweenShadowStrength BlendColor
        Kiln.LineRenderer
            RenderingTweens: TweenColors(Color,Color,float)
        Kiln.Material
            MaterialTweens: TweenColor(Color,float) TweenColor(Color,string,float) TweenColor(Color,int,float)
                TweenAlpha(float,float) TweenAlpha(float,string,float) TweenAlpha(float,int,float)
                TweenFloat(float,string,float) TweenFloat(float,int,float) TweenTextureOffset*2 TweenTextureScale*2 TweenVector*2
                BlendColor(Color,float) BlendColor(Color,string,float) BlendColor(Color,int,float)
            TweenControls: CompleteTweens KillTweens FlipTweens GotoTweens PauseTweens PlayTweens PlayTweensBackwards
                PlayTweensForwards RestartTweens RewindTweens SmoothRewindTweens ToggleTweensPause
            KilnExtension_StringLookup: EnableKeyword DisableKeyword
        Kiln.TrailRenderer
            RenderingTweens: TweenWidths TweenLifetime
        Kiln.Transform
            TransformTweens: TweenPosition TweenPositionX TweenPositionY TweenPositionZ TweenLocalPosition TweenLocalPositionX
                TweenLocalPositionY TweenLocalPositionZ TweenEulerAngles TweenRotation(Quaternion,float) TweenLocalEulerAngles
                TweenLocalRotation(Quaternion,float) TweenScale(Vector3,float) TweenScale(float,float) TweenScaleX TweenScaleY
                TweenScaleZ TweenLookAt PunchPosition PunchScale PunchRotation ShakePosition*2 ShakeRotation*2 ShakeScale*2 TweenJump
                TweenLocalJump TweenPath(Vector3[],float,PathType,int) TweenLocalPath(Vector3[],float,PathType,int)
                TweenPath(WaypointPath,float) TweenLocalPath(WaypointPath,float) BlendPositionBy BlendLocalPositionBy BlendRotationBy
                BlendLocalRotationBy BlendPunchRotation BlendScaleBy
            TransformExtentions: GetOrAddTransform(string) GetOrAddTransform(string,Vector3,Vector3)
                GetOrAddTransform(string,Vector3,Quaternion)
            tarnOptiUtils: Set_position Set_positionX Set_positionY Set_positionZ Get_position Set_localPosition Get_localPosition
                Set_localScale Get_localScale Get_lossyScale Set_eulerAngles Get_eulerAngles Set_localEulerAngles Get_localEulerAngles
                Set_rotation Get_rotation Set_localRotation Get_localRotation Set_forward Get_forward Set_positionAndRotation
                Reset_localPosition Reset_localScale
            KilnExtension_Common: GetFullPath DeleteAllChildNodes
            KilnExtension_Component: FindAndGetComponent GetComponent_RectTransform FindAndGet_RectTransform(string)
                FindAndGet_RectTransform(int) GetComponent_Text FindAndGet_Text(string) FindAndGet_Text(int) GetComponent_Image
                FindAndGet_Image(string) FindAndGet_Image(int) GetComponent_SpriteRenderer FindAndGet_SpriteRenderer(string)
                FindAndGet_SpriteRenderer(int) GetComponent_Button FindAndGet_Button(string) FindAndGet_Button(int)
                GetComponent_Inkplate FindAndGet_Inkplate(string) FindAndGet_Inkplate(int) GetComponent_Animator
                FindAndGet_Animator(string) FindAndGet_Animator(int) GetComponent_Reelkit FindAndGet_Reelkit(string)
                FindAndGet_Reelkit(int) GetComponent_UIEventTrigger GetComponent_UIExtraData GetComponent_UIExtraSound
                GetComponent_ParticleSystem GetComponent_CitySpaceManTrigger GetComponent_TouchObjectEventTrigger
                GetComponent_SpriteMeshRenderer GetComponent_MeshRenderer Raycast
            KilnExtension_Transform: SetPositionX SetPositionY SetPositionZ AddPositionX AddPositionY AddPositionZ SetLocalPositionX
                SetLocalPositionY SetLocalPositionZ AddLocalPositionX AddLocalPositionY AddLocalPositionZ SetLocalScaleX SetLocalScaleY
                SetLocalScaleZ AddLocalScaleX AddLocalScaleY AddLocalScaleZ FindChildEx FindChildIdEx
            KilnExtension_StringLookup: Find
        Kiln.Component
            TweenControls: CompleteTweens KillTweens FlipTweens GotoTweens PauseTweens PlayTweens PlayTweensBackwards
                PlayTweensForwards RestartTweens RewindTweens SmoothRewindTweens ToggleTweensPause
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
            tarnOptiUtils: Native_SetText(string) Native_SetText(int) SetTextCacheID GetCharacterCount
            KilnExtension_LocalText: SetLocalText
        Kiln.UI.DistanceFieldInputField
            tarnOptiUtils: Native_SetText(string) Native_SetText(int) SetTextCacheID
        Glyphwright
            tarnOptiUtils: Native_SetText(string) Native_SetText(int) SetTextCacheID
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

    // How many functions each class gives; the tween package's come in four sets: the shortcuts on UI types and on other
    // engine types, the commands and queries of a tween, and the settings of tweens and sequences.
    private static readonly Dictionary<string, int> Given = new()
    {
        ["tarnOptiUtils"] = 109,
        ["KilnExtension_Component"] = 59,
        ["KilnExtension_StringLookup"] = 31,
        ["KilnExtension_Common"] = 22,
        ["KilnExtension_Transform"] = 20,
        ["KilnExtension_LocalText"] = 8,
        ["KilnUIExtension"] = 7,
        ["StringUtils"] = 7,
        ["KilnletUtils"] = 5,
        ["KilnEngineGameObjectExtention"] = 5,
        ["ComponentExtensions"] = 4,
        ["TransformExtentions"] = 3,
        ["ResourceExtention"] = 1,
        ["KilnEngineObjectExtention"] = 1,
        ["KilnEventEx"] = 1,
        ["GameUtility"] = 1,
        ["UITweens RectTransformTweens"] = 41,
        ["RenderingTweens MaterialTweens TransformTweens TweenControls"] = 100,
        ["TweenCommands"] = 37,
        ["TweenSettings"] = 71,
    };

    /// <summary>
    /// Order is compared at two levels, the types in the map and the functions under each type, so
    /// a function that merely moved fails the test too. The exception is a pair written "Name*2":
    /// both overloads give the same text, so swapping them goes unnoticed. Where the place of an
    /// overload matters, the list has to spell out its argument types.
    /// </summary>
    [Fact]
    public void The_extension_map_holds_the_listed_functions_type_by_type_in_order()
    {
        StartScriptGame();
        var listed = ParseListed();
        // These totals guard the list itself before it is used to judge the map. Repeats are
        // already expanded here, so "Complete*2" counts as two functions and "SetEase*5" as five.
        Assert.Equal((66, 533), (listed.Count, listed.Sum(key => key.Entries.Count)));
        // An entry reads "Class.Function", so the part before the first dot is the class. The
        // types are flattened away because one class can serve several of them: KilnletUtils gives
        // three functions to SceneObject, one to Volume and one to Animator, which makes its 5.
        var owners = listed.SelectMany(key => key.Entries).Select(entry => entry.Split('.')[0]).ToList();
        // A key of Given may name several classes separated by spaces, and an entry counts towards
        // it when its class is one of them. "UITweens RectTransformTweens" is 24 + 17 = 41. The
        // counts in Given add up to 533, the total checked above, and no class stands in two keys,
        // so an entry from a class missing in Given cannot slip through.
        Assert.Equal(Given, Given.ToDictionary(set => set.Key, set => owners.Count(set.Key.Split(' ').Contains)));

        // The map is read after the script game has started, and the null-forgiving mark takes it
        // as filled by then.
        var map = InternalGlobals.extensionMethodMap!;
        // Has to pass before the loop below means anything: Zip pairs by position and stops at the
        // shorter side, so a missing or extra type would otherwise shift the pairs or be dropped
        // without a failure.
        Assert.Equal(listed.Select(key => key.Name), map.Keys.Select(NameOf));
        foreach (var ((name, wanted), methods) in listed.Zip(map.Values))
        {
            // The list decides how each method is written: where the wanted entry at the same
            // index ends in a bracket, the argument types are added, otherwise the bare name is
            // enough. The check of i against wanted.Count matters when the map holds more methods
            // than the list; without it the index would throw, and the failure would not show the
            // two sequences side by side.
            Assert.Equal(wanted, methods.Select((method, i) => Entry(method, typed: i < wanted.Count && wanted[i].EndsWith(')'))));
            // Entry leaves out the first parameter, the object a function is called on, so the
            // comparison above cannot see a method filed under the wrong type. This one does, by
            // writing that parameter's type in the same form as the key.
            Assert.All(methods, method => Assert.Equal(name, NameOf(method.GetParameters()[0].ParameterType)));
            Assert.Distinct(methods); // "Name*2" is two overloads, not one twice
        }
    }

    /// <summary>
    /// Functions of a base type must not be mixed into the answer for a derived one. Set_color, for
    /// example, is listed under Graphic and not under Image, so asking for Image must not bring it
    /// up, although Image has functions of its own such as TweenFillAmount.
    /// </summary>
    [Fact]
    public void A_type_is_looked_up_by_itself_and_never_by_its_base()
    {
        StartScriptGame();
        Assert.DoesNotContain(Utils.GetExtensionMethodsOf(typeof(Kiln.UI.Image))!, method => method.GetParameters()[0].ParameterType == typeof(Kiln.UI.Graphic));
        // Button has no line of its own in the list, and the answer for such a type is null, not
        // an empty sequence, so a caller has to be ready for it.
        Assert.Null(Utils.GetExtensionMethodsOf(typeof(Kiln.UI.Button)));
    }

    /// <summary>
    /// Works by reflection on the types alone, so no script game is started. If Tween itself had a
    /// public Play, for instance, the Play of TweenCommands would be a second way to the same name,
    /// and this test would report it.
    /// </summary>
    [Fact]
    public void A_tween_function_reaches_scripts_only_once()
    {
        // The match is by name only, so an instance method with quite different arguments counts
        // as well. Inherited instance methods are searched too, since GetMethods returns public
        // ones from base classes. Taking parameter 0 assumes that the public static methods of
        // both classes have at least one parameter; one without any would end the test with an
        // index error.
        var mirrored = new[] { typeof(Kiln.Tweening.TweenCommands), typeof(Kiln.Tweening.TweenSettings) }
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.GetParameters()[0].ParameterType.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Any(instance => instance.Name == method.Name))
            .Select(method => method.Name);
        // Assert.Empty prints what it finds, so a failure names the doubled functions.
        Assert.Empty(mirrored);
    }

    /// <summary>
    /// Writes a method the way ParseListed writes an entry. The first parameter is skipped because
    /// it is the object itself: the Material overload taking a colour, a property name and a time
    /// becomes "MaterialTweens.TweenColor(Color,string,float)". With typed set and nothing left
    /// after the skip, the result still ends in "()", which is how "GameObjectSpawn()" is told from
    /// "GameObjectSpawn(Transform)".
    /// </summary>
    private static string Entry(MethodInfo method, bool typed) => $"{method.DeclaringType!.Name}.{method.Name}" + (typed
        ? $"({string.Join(",", method.GetParameters().Skip(1).Select(parameter => ShortName(parameter.ParameterType)))})"
        : "");

    /// <summary>
    /// Enums are handled first because Type.GetTypeCode answers with the code of their underlying
    /// number: PathType in "TweenPath(Vector3[],float,PathType,int)" could otherwise come out as
    /// "int". The object case compares the type itself, since the type code Object is shared by
    /// classes and structs such as Vector3. Types without a short form here keep their plain name
    /// without namespace, so a long would have to be listed as "Int64".
    /// </summary>
    private static string ShortName(Type type) => type.IsEnum ? type.Name : Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => "int",
        TypeCode.Single => "float",
        TypeCode.Boolean => "bool",
        TypeCode.String => "string",
        _ => type == typeof(object) ? "object" : type.Name,
    };

    /// <summary>
    /// FullName of a closed generic type carries the assembly details of its arguments, so the name
    /// is built from the definition instead and the arguments are written by recursion. The last
    /// two characters cut off are the backtick and the digit for the number of type parameters,
    /// which holds for up to nine of them: "Kiln.Tweening.Tweener`2" becomes
    /// "Kiln.Tweening.Tweener&lt;Kiln.Vector3, Kiln.Vector3[]&gt;". An array is not a generic type
    /// itself, so it keeps its FullName with the brackets.
    /// </summary>
    private static string NameOf(Type type) => type.IsGenericType
        ? $"{type.GetGenericTypeDefinition().FullName![..^2]}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>"
        : type.FullName!;

    /// <summary>
    /// Reads the list line by line, with indentation carrying the structure: no indent is a type,
    /// four spaces or more is a run of functions. Types and functions keep the order in which they
    /// are written, which the comparison with the map relies on.
    /// </summary>
    private static List<(string Name, List<string> Entries)> ParseListed()
    {
        var keys = new List<(string Name, List<string> Entries)>();
        // Outlives a single line on purpose, so that a run of functions can wrap onto deeper lines
        // that do not repeat the class.
        string? owner = null;
        foreach (var line in Listed.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // Trim also takes off a carriage return, which stays at the end of a line when the
            // source is saved with Windows line endings.
            var text = line.Trim();
            // Tests the untrimmed line, as the indent is gone from text. The raw string drops the
            // indent of its closing quotes from each line, which leaves type names at the very
            // start.
            if (!line.StartsWith("    ", StringComparison.Ordinal))
            {
                // The owner is not cleared here, so the first line under a type has to name its
                // class. Without that, its functions would be credited to the last class of the
                // type before.
                keys.Add((text, []));
                continue;
            }

            // Only a line with exactly one ": " names a class. "UITweens: TweenAlpha" sets the
            // owner to UITweens and leaves "TweenAlpha" to be read; a wrapped line such as
            // "GameObjectRecycleAll" does not match and keeps the owner it had.
            if (text.Split(": ") is [var name, var rest])
                (owner, text) = (name, rest);
            // Splits at single spaces, so argument types must be written without a space after the
            // comma, and two spaces in a row would produce an entry with an empty name.
            foreach (var function in text.Split(' '))
            {
                // "Complete*2" splits into a name and a count of 2, while "Flip" stays in one
                // piece and counts once. A star followed by something that is not a number throws.
                var (functionName, count) = function.Split('*') is [var n, var c] ? (n, int.Parse(c, CultureInfo.InvariantCulture)) : (function, 1);
                // Adds to the type read last; an indented line before the first type would fail
                // here. The tuple taken from keys is a copy, but it refers to the same list of
                // entries, so the addition stays.
                keys[^1].Entries.AddRange(Enumerable.Repeat($"{owner}.{functionName}", count));
            }
        }

        return keys;
    }
}
