/*
 * Finds, by reflection over four assemblies, the static fields that can carry state from one run
 * to the next, and fails for those that nothing accounts for. A field is accounted for by a type
 * named in ClientStatics.Resets, by an entry in PutBackByEngine or by an entry in Kept. A second
 * test holds the two lists to fields that exist, and a third changes the fields behind the
 * client's resets, resets, and compares. Fields and entries meet only by name, in the form that
 * NameOf and TypeName build, so an entry must be spelt that way. The third test alters live
 * process state and puts it back in its finally block.
 */
using System.Buffers;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Kiln;
using Tarn;

namespace Keystone.Tests;

/// <summary>
/// One process runs many clients in turn, so every static field of the client, the engine and the Lua bridge that a run can change
/// is put back between them: by one of the client's resets, by the engine's start or shutdown, or it is said here why it may stay.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>
    /// One type stands for each assembly. Static fields in an assembly that is not listed here are
    /// not looked at, so a new one that holds client state has to be added.
    /// </summary>
    private static readonly Assembly[] Assemblies =
        [typeof(ClientStatics).Assembly, typeof(Engine).Assembly, typeof(LuaEnv).Assembly, typeof(ExtensionMethodTable).Assembly];

    // Fields that a run may leave as they are, and why.
    private static readonly Dictionary<string, string> Kept = new()
    {
        ["ArabicImageMirror.Stream"] = Scratch,
        ["BezierUtils._paths"] = Scratch,
        ["BulletInfo.Trails"] = Scratch,
        ["CSUtils.PlaneHits"] = Scratch,
        ["GameObjectPool.tempList"] = Scratch,
        ["GhostEffect.Block"] = Scratch,
        ["Glyphwright.Indices"] = Scratch,
        ["Glyphwright.Vertices"] = Scratch,
        ["KilnExtension_Component.resultHits"] = Scratch,
        ["KilnExtension_LocalText.SF"] = Scratch,
        ["KilnExtension_LocalText.arrParam"] = Scratch,
        ["Keystone.ScriptCodec._encoding"] = Scratch,
        ["Keystone.ScriptCodec._encodingBusy"] = Scratch,
        ["Keystone.StackComposite._buffer"] = Scratch,
        ["Keystone.StackComposite._length"] = Scratch,
        ["StringFormat._decoded"] = Scratch,
        ["StringFormat._sb"] = Scratch,
        ["Kiln.EngineLog._isDelivering"] = Scratch,
        ["Kiln.EngineLog._isPrinting"] = Scratch,
        ["Kiln.Mesh._firstInPlace"] = Scratch,
        ["Kiln.PoseMixer.Gathered"] = Scratch,
        ["Kiln.Rendering.MeshBuilder.Scratch"] = Scratch,
        ["Kiln.RibbonRenderer.Path"] = Scratch,
        ["PostEventLog.sb"] = Scratch,
        ["Kiln.UI.LayoutRebuilder.RootsInProgress"] = Scratch,

        ["AES.InvSbox"] = Table,
        ["AES.Sbox"] = Table,
        ["BaseComponent.UICameraPaths"] = Table,
        ["Cairnhold.Manifest.all_keys"] = Table,
        ["CameraSphericalMoveWithEase.ButtonLabels"] = Table,
        ["CustomSpherical.KilnSHParamNames"] = Table,
        ["DOFRpx.DOFRpxPass.Pyramids"] = Table,
        ["GameDefines.EntityAssets.WorldEdenMapArea"] = Table,
        ["GameDefines.EntityAssets.WorldEdenMapZone"] = Table,
        ["GameDefines.EntityAssets.WorldEdenSceneDesc"] = Table,
        ["Keystone.ClientStatics.Resets"] = Table,
        ["Keystone.DeviceLanguage.NameOfCode"] = Table,
        ["Keystone.Vistrel.Style"] = Table,
        ["ShowFPS.Style"] = Table,
        ["Kiln.AnimatedMember.PartsOfType"] = Table,
        ["Kiln.Assets.AssetKinds.All"] = Table,
        ["Kiln.Assets.AssetKinds.Text"] = Table,
        ["Kiln.FontFaces.Fallbacks"] = Table,
        ["Kiln.Rendering.BuiltInShaders.PathsByName"] = Table,
        ["Kiln.Rendering.ShadowMap.CasterPass"] = Table,
        ["LocalizationManager.LanguageCodes"] = Table,
        ["MonsterSandworm.TestAnimList"] = Table,
        ["NetworkManager.EmptyObject"] = Table,
        ["QualitySettingGFXPanel.AntialiasingNames"] = Table,
        ["QualitySettingGFXPanel.smaaQualityString"] = Table,
        ["ShaderGFXPanel.Levels"] = Table,
        ["ShaderManager.SHADER_BUNDLE"] = Table,
        ["StringUtils.s_num_string"] = Table,
        ["StringUtils.s_roman_level"] = Table,
        ["Strtod_Hostside.powersOf10"] = Table,
        ["Tarn.ReflectedType.BinaryOperators"] = Table,
        ["Tarn.TypeNames.ShortNames"] = Table,
        ["Tdw2.Util.TDWErrorCodes.Templates"] = Table,
        ["UIShaderCommonHelp.PropertyIds"] = Table,
        ["WorldTerrain.triangles"] = Table,
        ["nimbra.NimbraLighting.posArr"] = Table,
        ["nimbra.NimbraTimeline.PeriodStarts"] = Table,
        ["nimbra.StarField.Corners"] = Table,
        ["Protobuf.ProtocolSchemas.Files"] = Table,

        ["BattleDecBloodTip.Labels"] = Cache,
        ["CitySpaceManAnimationListener.SoundIdMessages"] = Cache,
        ["MonsterSandworm.EffectNames"] = Cache,
        ["Keystone.NumberedNames.Plain"] = Cache,
        ["Keystone.NumberedNames.Rows"] = Cache,
        ["Keystone.StackComposite.Parsed"] = Cache,
        ["Kiln.AnimatedMember.Known"] = Cache,
        ["Kiln.FontFaces.Installed"] = Cache,
        ["Kiln.Hooks.ByType"] = Cache,
        ["Kiln.Hooks.Methods"] = Cache,
        ["Kiln.NamedMethod.Cache"] = Cache,
        ["Kiln.NamedMethod.MethodsByType"] = Cache,
        ["Kiln.SavedMember.ByOwner"] = Cache,
        ["Kiln.SavedMember.PlainTypes"] = Cache,
        ["LuaDLL.TextCache.Slots"] = Cache,
        ["StringUtils.intValueToString"] = Cache,
        ["Tarn.CallStubs.Found"] = Cache,
        ["Tarn.ReflectedType.Known"] = Cache,
        ["Tarn.ScriptType.Cached.Value"] = Cache,
        ["Tarn.ScriptType.Known"] = Cache,
        ["Tarn.ScriptType._byId"] = Cache,
        ["Tarn.TypeFinder.AssembliesByNamespace"] = Cache,
        ["Tarn.TypeFinder.Found"] = Cache,
        ["Tarn.TypeFinder.Indexed"] = Cache,
        ["Tdw2.Util.ByteArray._bToSCache"] = Cache,
        ["YieldUtils._waitSecondsCache"] = Cache,
        ["YieldUtils._waitSecondsRealTimeCache"] = Cache,

        ["Kiln.ListPool.Idle"] = Pool,
        ["Kiln.Rendering.CommandBuffer.Pool"] = Pool,
        ["Tarn.LuaValueWriter._spare"] = Pool,
        ["Tdw2.Util.ArrayPoolHelper.ArrayPool_byte"] = Pool,
        ["Tdw2.Util.ByteArrayPool.Pool"] = Pool,

        ["BaseGFXConsole.Instance"] = Current,
        ["ChangePFdisplayName.Instance"] = Current,
        ["DatabaseManager._instance"] = Current,
        ["DynamicResourceManager._instance"] = Current,
        ["FcmTokenMessage.Instance"] = Current,
        ["FogRenderPassFeature.instance"] = Current,
        ["GrabRenderPassFeature.Instace"] = Current,
        ["Lumenforge.SkyRenderFeature.Instance"] = Current,
        ["MaterialChangeMgr.inst"] = Current,
        ["PushRecordMessage.Instance"] = Current,
        ["RadialBlur.Instance"] = Current,
        ["ScrollView.objectPoolRoot"] = Current,
        ["UserBindGaidMessage.Instance"] = Current,
        ["WallControll.instance"] = Current,
        ["YieldUtils.CoroutineUtil._instance"] = Current,
        ["nimbra.NimbraMoon.instance"] = Current,
        ["nimbra.NimbraPro.instance"] = Current,
        ["nimbra.NimbraSun.instance"] = Current,
        ["nimbra.NimbraTimeline.instance"] = Current,
        ["RegionRenderManager.Instance"] = Forgets,
        ["FowSystem2.instance"] = Current,

        ["Keystone.ConfigFile.Syntax"] = Settings,
        ["Kiln.Assets.AssetSource.Json"] = Settings,
        ["Kiln.LenientJson.Settings"] = Settings,
        ["Tarn.JsonEncoder.Options"] = Settings,
        ["Tdw2.Protocol.Serialization.TDWJson.WriteOptions"] = Settings,

        ["InfinityScrollViewBase.EndOfFrame"] = Stateless,
        ["YieldUtils.EndOfFrame"] = Stateless,
        ["YieldUtils.FixedUpdate"] = Stateless,
        ["Keystone.SubtitleBlock.Blank"] = Stateless,
        ["Kiln.AnimatedMember.Active"] = Stateless,
        ["Kiln.Templates.Absent"] = Stateless,
        ["Tdw2.Entities.Data.TDWDataWrapper.Null"] = Stateless,
        ["Tdw2.Protocol.Serialization.DefaultTDWDataSerializer.Instance"] = Stateless,
        ["Tdw2.Protocol.Serialization.UnrealDefaultTDWDataSerializer.Instance"] = Stateless,
        ["MessageFactory._instance"] = Stateless,

        ["nimbra.NimbraLighting.int_FogFallOff"] = ShaderIds,
        ["nimbra.NimbraLighting.int_FogGlobalDensity"] = ShaderIds,
        ["nimbra.NimbraLighting.int_FogGradientDis"] = ShaderIds,
        ["nimbra.NimbraLighting.int_FogHeight"] = ShaderIds,
        ["nimbra.NimbraLighting.int_FogInscatteringExp"] = ShaderIds,
        ["nimbra.NimbraLighting.int_FogStartDis"] = ShaderIds,
        ["nimbra.NimbraLighting.int_decal_height"] = ShaderIds,
        ["nimbra.NimbraLighting.int_decal_intensity"] = ShaderIds,
        ["Kiln.Rendering.ShaderIds.Ids"] = ShaderIds,
        ["Kiln.Rendering.ShaderIds.Names"] = ShaderIds,

        ["Kiln.Web.SharedHttp.Client"] = Connections,

        ["Tarn.InternalGlobals.NewDelegateBridge"] = Binding,
        ["Tarn.InternalGlobals.extensionMethodMap"] = Binding,
        ["Tarn.InternalGlobals.genTryArrayGetPtr"] = Binding,
        ["Tarn.InternalGlobals.genTryArraySetPtr"] = Binding,
        ["Tarn.InternalGlobals.initState"] = Binding,
        ["Tarn.LuaEnv.Initers"] = Binding,

        ["Tarn.LuaHooks.IsDestroyed"] = Hooks,
        ["Tarn.LuaHooks.LogError"] = Hooks,
        ["Tarn.LuaHooks.ReadBuiltInResource"] = Hooks,
        ["Tarn.LuaHooks.ReadOnlyDataFolder"] = Hooks,
        ["Tarn.LuaHooks.ReportError"] = Hooks,
        ["LuaDLL.Lua._beginSample"] = Hooks,
        ["LuaDLL.Lua._endSample"] = Hooks,
        ["LuaDLL.Lua._logger"] = Hooks,
        ["LuaDLL.Lua._printer"] = Hooks,

        ["Kiln.DeviceInfo.DeviceModel"] = Machine,
        ["Kiln.DeviceInfo.ProcessorType"] = Machine,
        ["Kiln.NativeHeap._trimming"] = Machine,
        ["Kiln.NativeHeap._unsupported"] = Machine,

        ["FontUpdateTracker.m_FontMaterial"] = "Each text leaves it as the text goes, and every text goes with its run.",
        ["FontUpdateTracker.m_Tracked"] = "Each text leaves it as the text goes, and every text goes with its run.",
        ["SpriteMeshRenderer._meshes"] = "Each renderer gives its mesh back as it goes, and every renderer goes with its run.",
        ["Keystone.ClientConfig.Current"] = "Every start sets it.",
        ["Keystone.SQLiteConnection.LockOfFile"] = "One lock per database file, for the whole process, as the file is.",
        ["StringUtils.rep"] = "A call counter that only salts random seeds.",
        ["SingletonBehaviour._instance"] = "Each closed type forgets its instance as the instance is destroyed.",
        ["SingletonBehaviour._endedRun"] = "The run that ended last, so that a quit is told from a destroy.",
        ["WorldLodManager.lodConfigCache"] = "Each world's manager starts the cache afresh.",
        ["PlatformAndroid.HostActivity"] = "The host sets its activity once for the process.",
        ["MapEditor.MapEditorUtil.DataFolder"] = MapTools,
        ["MapEditor.MapEditorUtil.LuaRootPathEditor"] = MapTools,
        ["MapEditor.MapEditorUtil._getBuildCfgDelegate"] = MapTools,
        ["MapEditor.MapEditorUtil._getCfgDelegate"] = MapTools,
        ["MapEditor.MapEditorUtil.m_LuaEnv"] = MapTools,
        ["Tdw2.Protocol.Serialization.DefaultTDWDataSerializer.RunningAssembly"] = "The assembly whose types the wire names; the same for the process.",
        ["Kiln.EngineLog.MessageReceived"] = "The host's listeners, for the life of the process.",
        ["Kiln.EngineObject._lastInstanceId"] = "Ids stay unique for the whole process.",
        ["Kiln.Layers.Names"] = LayerNames,
        ["Kiln.SortingLayers._names"] = LayerNames,
        ["Kiln.SortingLayers._defaultIndex"] = LayerNames,
        ["Kiln.Rng.State"] = "A random sequence that runs on; no run may count on where it starts.",
        ["Kiln.Scenes.FindAsset"] = "Set by each run's asset module as the module is made.",
        ["Kiln.TemplateTypes.Assemblies"] = "The assemblies whose types templates name, known for the process.",
        ["Kiln.TemplateTypes.ByName"] = "The assemblies whose types templates name, known for the process.",
        ["Kiln.Web.HostPing.Echo"] = "How a ping is sent; tests put in their own and put it back.",
        ["Kiln.Web.WebSocketConnection.ReceiveBufferSize"] = "The chat sets the sizes that it needs each time it connects.",
        ["Kiln.Web.WebSocketConnection.SendBufferSize"] = "The chat sets the sizes that it needs each time it connects.",
        ["Tarn.LuaEnv.Unclosed"] = "Each interpreter leaves it as it is closed, and every run closes its own.",
        ["Tarn.ObjectTranslatorPool.Instance"] = "Each interpreter takes its translator out as it is closed, and every run closes its own.",
    };

    /// <summary>
    /// The reasons are constants so that they have their values while Kept, which stands above
    /// them, is being built; static readonly fields declared down here would still be null at that
    /// point. The tests read only the keys, so the reasons speak to people alone.
    /// </summary>
    private const string Scratch = "Scratch space, emptied or overwritten before it is read, whenever a call uses it.";
    /// <summary>
    /// Unlike a cache, a table gets no entries after it is made. A field that is filled on demand
    /// belongs under Cache.
    /// </summary>
    private const string Table = "A table that is filled as it is made and only read.";
    /// <summary>
    /// An entry fits only while its key alone decides the value. A cache that held an object of one
    /// run would hand it to the next, and would need a reset instead.
    /// </summary>
    private const string Cache = "A cache of values that do not depend on the run.";
    /// <summary>
    /// Whatever goes back into such a pool must carry nothing of its run, or the next run would be
    /// handed it.
    /// </summary>
    private const string Pool = "Idle objects or buffers, handed out as if new.";
    private const string Forgets = "The object forgets itself as it is destroyed, and it is destroyed with its run.";
    /// <summary>
    /// Until the next run makes its own, the field may still point to the old instance, so this
    /// fits only where code of the next run cannot take the old one for its own.
    /// </summary>
    private const string Current = "Set as the run's instance is made, and replaced, or found missing and made again, in the next run.";
    private const string Settings = "Serializer settings, fixed as they are made.";
    private const string Stateless = "An object without state of its own, or a marker that nothing changes.";
    private const string ShaderIds = "The ids of shader property names, the same for the process; every run's shaders use them.";
    private const string Connections = "One pool of connections for the process, with the same settings for every run.";
    private const string Binding = "The generated bindings register themselves once for the process.";
    private const string Hooks = "The client puts these in as its interpreter starts, in every run.";
    private const string Machine = "Facts about the machine and its allocator, the same for the process.";
    private const string MapTools = "The map tools' own interpreter, closed by EndTarn, and their data folder.";
    private const string LayerNames = "The names that the client defines as it starts, the same in every run.";

    // State that the engine puts back itself as it starts or shuts down: a type's every field, or one field.
    private static readonly Dictionary<string, string> PutBackByEngine = new()
    {
        ["Kiln.Engine"] = "Engine.Start and Engine.Shutdown",
        ["Kiln.Application"] = "Application.Begin, as the engine starts, and Application.End, as it shuts down",
        ["Kiln.Time"] = "Time.Begin, as the engine starts",
        ["Kiln.Screen"] = "Screen.Begin, as the engine starts",
        ["Kiln.Preferences"] = "Preferences.Open, as the engine starts, and Preferences.Close, as it shuts down",
        ["Kiln.Input.Feed"] = "a new feed, as the engine shuts down",
        ["Kiln.EngineLog.TraceSettings"] = "EngineLog.Begin, as the engine starts",
        ["Kiln.DeviceInfo.Vibrations"] = "DeviceInfo.Begin, as the engine starts",
    };

    /// <summary>
    /// The guard that a new static field meets first. To satisfy it, name the field's type in the
    /// client's resets, or add the field to one of the two lists with its reason.
    /// </summary>
    [Fact]
    public void Every_static_field_is_reset_between_runs_or_said_to_keep_its_state_or_immutable()
    {
        // A reset vouches for a type as a whole, not for single fields: once a type is named, its
        // new fields pass here unseen, and it is left to the third test to notice one that the
        // reset forgets. The names are gathered and sorted, so one failure shows them all in a
        // steady order.
        var unaccounted = MutableFields()
            .Where(field => !IsResetByClient(field) && !Names(field).Any(name => PutBackByEngine.ContainsKey(name) || Kept.ContainsKey(name)))
            .Select(NameOf)
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(unaccounted.Count == 0, $"Static state that nothing puts back:\n{string.Join('\n', unaccounted)}");
    }

    /// <summary>
    /// Keeps the lists from going stale: an entry whose field was renamed, removed or made
    /// immutable fails here, so that it cannot later excuse another field that happens to take its
    /// name.
    /// </summary>
    [Fact]
    public void What_is_said_to_be_kept_or_put_back_by_the_engine_names_mutable_fields()
    {
        var fields = MutableFields().ToList();
        var names = fields.Select(NameOf).ToHashSet();
        // An entry in Kept has to be the full name of one field. The first test would also accept
        // a type's name, but this line refuses it, so no entry can excuse fields that are added to
        // a type later.
        Assert.All(Kept.Keys, name => Assert.True(names.Contains(name), name));
        // Here an entry may be a type, as "Kiln.Time" is, or one field, as "Kiln.Input.Feed" is;
        // one mutable field at or below that name is enough.
        Assert.All(PutBackByEngine.Keys, name => Assert.Contains(fields, field => Names(field).Contains(name)));
        // A field cannot be both put back and left alone, so the same key in both lists would make
        // one of the two reasons wrong.
        Assert.Empty(PutBackByEngine.Keys.Intersect(Kept.Keys));
    }

    /// <summary>
    /// Works in four steps: reset and note the values, change what can be changed, reset again, and
    /// list the fields that did not return to the noted values. Fields for which neither Dirty nor
    /// Grow finds a change are passed over, so a pass says nothing about them.
    /// </summary>
    [Fact]
    public void The_client_resets_put_back_every_field_of_the_types_that_they_name()
    {
        // The values to compare with are those that a reset leaves, not those that earlier tests
        // in the same process happened to leave.
        ClientStatics.Reset();
        // Takes each owner with the types nested directly in it. Types with open type parameters
        // are left out because their static fields have no value to read, constants because they
        // cannot change, and the fields in Kept because a reset need not touch them.
        var clean = ClientStatics.Resets.SelectMany(entry => entry.Owners)
            .SelectMany(owner => owner.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Prepend(owner))
            .Where(type => !type.ContainsGenericParameters && !IsGenerated(type))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsLiteral && !Kept.ContainsKey(NameOf(field)))
            .Select(field => (Field: field, Value: field.GetValue(null)))
            .ToList();
        // Holds the clean value beside each field that was overwritten, for the comparison after
        // the reset.
        var dirtied = new List<(FieldInfo Field, object? Value)>();
        // Holds the count that a reset should bring back, and the action that takes the made-up
        // element out again.
        var grown = new List<(FieldInfo Field, int Count, Action Shrink)>();
        try
        {
            foreach (var (field, value) in clean)
            {
                // Reflection cannot set a static readonly field once its type is initialised, so
                // such a field is only tried as a collection. A null from Dirty means that no
                // other value is known; a box that holds a value, whatever it is, means that there
                // is one.
                if (!field.IsInitOnly && Dirty(field.FieldType, value) is { } dirty)
                {
                    field.SetValue(null, dirty.Value);
                    dirtied.Add((field, value));
                }
                else if (Grow(field.FieldType, value) is { } shrink)
                {
                    // Grow has already added its element to the very collection that value refers
                    // to, so the clean count is one less: a list that was empty now counts 1, and
                    // 1 - 1 = 0 is expected after the reset.
                    grown.Add((field, Count(value!) - 1, shrink));
                }
            }

            // The reset under test. It runs over made-up values, among them objects whose
            // constructors never ran, so a reset that calls into what its fields hold can throw
            // here; the finally block still restores the state.
            ClientStatics.Reset();
            // Overwritten fields are compared by Equals, so a field that was null must be null
            // again. Collections are read from the field anew and compared by count alone, so a
            // reset may either clear the old collection or put in a new one.
            var left = dirtied.Where(pair => !Equals(pair.Field.GetValue(null), pair.Value)).Select(pair => NameOf(pair.Field))
                .Concat(grown.Where(entry => Count(entry.Field.GetValue(null)!) != entry.Count).Select(entry => NameOf(entry.Field)))
                .Order();
            // Comparing with an empty list makes the failure show the names of the fields that
            // were missed.
            Assert.Empty(left);
        }
        finally
        {
            // Works on the collections that were grown, even if the reset has since put others in
            // their fields. Where the reset has already emptied one, removing the absent element
            // changes nothing.
            foreach (var (_, _, shrink) in grown)
                shrink();
            // Puts back every settable field that was noted, not only the dirtied ones, as the
            // second reset may have replaced others too. Without this, a failing run would leave
            // made-up values to the tests that follow in the process.
            foreach (var (field, value) in clean.Where(entry => !entry.Field.IsInitOnly))
                field.SetValue(null, value);
        }
    }

    /// <summary>
    /// Looks outward from the field's type, so a reset that names an outer type also covers the
    /// types nested in it. A generic type is compared by its open definition, which is how the
    /// resets have to name it.
    /// </summary>
    private static bool IsResetByClient(FieldInfo field)
    {
        var reset = ClientStatics.Resets.SelectMany(entry => entry.Owners).ToHashSet();
        return Outward(field.DeclaringType!).Any(owner => reset.Contains(owner.IsGenericType ? owner.GetGenericTypeDefinition() : owner));
    }

    // Another value of the same type, for what a reset can be seen to put back: a number, flag, text or a missing object.
    private static StrongBox<object?>? Dirty(Type type, object? value) => value switch
    {
        bool flag => new(!flag),
        string text => new(text + "?"),
        Enum number => new(Enum.ToObject(type, Convert.ToInt64(number, CultureInfo.InvariantCulture) + 1)),
        int or long or float or double => new(Convert.ChangeType(Convert.ToDouble(value, CultureInfo.InvariantCulture) + 1, type, CultureInfo.InvariantCulture)),
        null when typeof(Delegate).IsAssignableFrom(type) => new(Handler(type)),
        null when type == typeof(string) => new("?"),
        null when type is { IsClass: true, IsAbstract: false } => new(RuntimeHelpers.GetUninitializedObject(type)),
        _ => null,
    };

    // Adds a made-up element to a collection that its field lets others add to, for what a reset can be seen to empty; gives the way
    // to take it out again, or null for a collection that takes none.
    private static Action? Grow(Type type, object? value)
    {
        // Arrays count as ICollection<T> but refuse Add, so they are left out first. The field's
        // declared type decides, not the object in it: a list behind a read-only interface is not
        // grown. An element type for which Sample knows no plain value ends the attempt too.
        if (value is null or Array || CollectionOf(type) is not { } collection
            || Sample(collection.GetGenericArguments()[0]) is not { } element)
            return null;

        var count = Count(value);
        try
        {
            // Add is taken from the ICollection<T> interface, so it is found even on a type that
            // implements it explicitly, as dictionaries do for their pairs.
            collection.GetMethod("Add")!.Invoke(value, [element.Value]);
        }
        catch (TargetInvocationException)
        {
            // Reflection wraps what Add throws, such as the NotSupportedException of a read-only
            // collection or the complaint about a key that is already there. Nothing was added
            // then, and the field is passed over.
            return null;
        }

        // A set that already holds the element accepts the call without growing. Giving a way back
        // would then remove an element that belongs there, so null is given. The action keeps hold
        // of the collection itself, not of its field.
        return Count(value) == count + 1 ? () => collection.GetMethod("Remove")!.Invoke(value, [element.Value]) : null;
    }

    /// <summary>
    /// Goes by the object's own type, since the caller may only have the value. The argument must
    /// be a collection for which CollectionOf finds an interface; Grow has made sure of that for
    /// the fields that reach here.
    /// </summary>
    private static int Count(object collection) =>
        (int)CollectionOf(collection.GetType())!.GetProperty("Count")!.GetValue(collection)!;

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is put in front for fields declared as
    /// ICollection&lt;T&gt;. The closed interface also tells the element type: for a
    /// Dictionary&lt;string, int&gt; that is KeyValuePair&lt;string, int&gt;, for which Sample
    /// makes the pair of "?" and -7.
    /// </summary>
    private static Type? CollectionOf(Type type) =>
        type.GetInterfaces().Prepend(type).FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>));

    // A plain value of the type, which no run would have put in a collection; null for a type of objects, which a reset may act on.
    private static StrongBox<object?>? Sample(Type type) => type switch
    {
        _ when type == typeof(string) => new("?"),
        _ when type == typeof(Type) => new(typeof(StaticStateTests)),
        { IsEnum: true } => new(Enum.ToObject(type, -7)),
        { IsPrimitive: true } => new(Convert.ChangeType(-7, type, CultureInfo.InvariantCulture)),
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>) =>
            Sample(type.GetGenericArguments()[0]) is { } key && Sample(type.GetGenericArguments()[1]) is { } item
                ? new(Activator.CreateInstance(type, key.Value, item.Value))
                : null,
        { IsValueType: true } when type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(field => field.FieldType.IsPrimitive || field.FieldType.IsEnum) => new(Activator.CreateInstance(type)),
        _ => null,
    };

    /// <summary>
    /// Builds a delegate of exactly the given type, whatever its signature, because a field accepts
    /// no other. It ignores its arguments and returns the default: for a Func&lt;int, bool&gt; it
    /// is a function that gives false. That makes it harmless if a reset happens to call it.
    /// </summary>
    private static Delegate Handler(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        // Expression.Default of void is an empty body, so events without a result take the same
        // path as functions.
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// Mutable is meant widely: a field that can be assigned counts whatever its type, and a
    /// readonly one counts if the object in it can change, as a dictionary can. DeclaredOnly gives
    /// each field once, under the type that declares it, which is the name that the lists use.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableFields() =>
        Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !IsGenerated(type))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsLiteral && !IsSchemaCode(field) && !(field.IsInitOnly && IsImmutable(field)));

    // A readonly field of such a type holds the same value for the life of the process.
    private static bool IsImmutable(FieldInfo field) =>
        IsImmutable(field.FieldType) || (field.FieldType.IsArray && !field.DeclaringType!.ContainsGenericParameters && field.GetValue(null) is Array { Length: 0 });

    /// <summary>
    /// Judges what a readonly field of this type can still change. A plain object has no state and
    /// serves as a lock or marker; a delegate never changes, as adding a handler makes a new one.
    /// Structs are judged by their fields, so one of an int and a string passes and one with a List
    /// does not. The primitives must be tested before that step, because an int's own field is
    /// again an int and the recursion would not end.
    /// </summary>
    private static bool IsImmutable(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(object) || type == typeof(Type)
        || type == typeof(Lock) || type == typeof(Regex) || type == typeof(System.Text.CompositeFormat)
        || typeof(Delegate).IsAssignableFrom(type)
        || type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen"
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SearchValues<>))
        || (type.IsValueType && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(field => IsImmutable(field.FieldType)));

    // The schema compilers' code: descriptors and parsers, made once by the static constructor, and serializer contexts.
    private static bool IsSchemaCode(FieldInfo field) =>
        field.FieldType.Namespace?.StartsWith("Google.Protobuf", StringComparison.Ordinal) == true
        || typeof(JsonSerializerContext).IsAssignableFrom(field.DeclaringType);

    // The field's own name, and that of every type that it is in: an entry may name either.
    private static IEnumerable<string> Names(FieldInfo field)
    {
        // The name of the field itself comes first, then its type and the types around it: for a
        // field Feed in Kiln.Input these are "Kiln.Input.Feed" and "Kiln.Input".
        yield return NameOf(field);
        foreach (var owner in Outward(field.DeclaringType!))
            yield return TypeName(owner);
    }

    private static string NameOf(FieldInfo field)
    {
        var type = field.DeclaringType!;
        // An auto-property keeps its value in a field named like "<Current>k__BackingField";
        // taking out the middle lets the lists use the property's name, as it stands in the
        // source.
        var name = Regex.Match(field.Name, "^<(.+)>k__BackingField$") is { Success: true } backing ? backing.Groups[1].Value : field.Name;
        return $"{TypeName(type)}.{name}";
    }

    /// <summary>
    /// Turns a reflection name into the one that the lists use: "A.B`1+C" becomes "A.B.C". As the
    /// number of type parameters is dropped, B and B&lt;T&gt; in one namespace share a name, and an
    /// entry speaks for both. FullName is null for some types built on open type parameters, hence
    /// the fallback.
    /// </summary>
    private static string TypeName(Type type) => Regex.Replace(type.FullName ?? type.Name, "`[0-9]+", "").Replace('+', '.');

    /// <summary>
    /// C# source cannot put '&lt;' in a type's name, but the classes behind lambdas and iterators
    /// have it, and the delegates cached in them would swamp the result. The types around are asked
    /// as well, so whatever is nested in such a class is left out with it.
    /// </summary>
    private static bool IsGenerated(Type type) =>
        Outward(type).Any(owner => owner.IsDefined(typeof(CompilerGeneratedAttribute)) || owner.Name.Contains('<'));

    /// <summary>
    /// Gives the type itself first and then each type that contains it, up to the outermost, whose
    /// DeclaringType is null. Base types are not followed.
    /// </summary>
    private static IEnumerable<Type> Outward(Type type)
    {
        for (var owner = type; owner != null; owner = owner.DeclaringType)
            yield return owner;
    }
}
