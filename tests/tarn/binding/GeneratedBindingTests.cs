/*
 * Tests the parts of the binding that exist only as generated code: structs packed into userdata,
 * delegates and interfaces that call into Lua, and calls that allocate nothing. These tests run
 * scripts or translator calls against the interpreter in Env. The last two theories leave Lua
 * aside and run the source generator itself on small pieces of C#, comparing the ids of the
 * diagnostics it reports.
 */
using LuaDLL;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Subjects;
using Tarn.Generator;

namespace Tarn.Tests;

/// <summary>What only the generated code does.</summary>
public sealed class GeneratedBindingTests : LuaTest
{
    /// <summary>
    /// The field d is what exposes the delegate with its Span parameter: exposing A reports
    /// TARN001, and leaving d out with Except reports nothing.
    /// </summary>
    private const string SpanCallback = "public delegate void D(System.Span<byte> s); public class A { public D d; }";

    [Fact]
    public void A_struct_lies_packed_in_its_userdata_and_only_such_a_userdata_can_be_updated()
    {
        var (L, translator) = (Env.L, Env.translator);
        using var stack = new StackGuard(L);
        translator.PushSubjectsTouch(L, new Touch { id = -3, at = new Point(1, 2) });
        var data = Lua.lua_touserdata(L, -1);

        // The fields lie without gaps: id at byte 0, at.x at 4 and at.y at 8, 12 bytes in all. The
        // single & runs both reads, so that both out variables are assigned.
        Assert.True(CopyByValue_Gen.UnPack(data, 0, out int id) & CopyByValue_Gen.UnPack(data, 8, out float y));
        Assert.Equal((-3, 2f), (id, y));
        // A float at byte 9 would end at 13, past the 12 bytes, so Pack refuses it.
        Assert.False(CopyByValue_Gen.Pack(data, 9, 1f));
        Assert.Equal("invalid userdata for Subjects.Point", Assert.Throws<Exception>(() => translator.Get<Point>(L, -1)).Message);

        Lua.lua_newtable(L);
        var refusal = Assert.Throws<Exception>(() => translator.UpdateSubjectsPoint(L, -1, default));
        Assert.Equal("try to update a data with lua type:LUA_TTABLE", refusal.Message);

        // The value has the digits of decimal.MaxValue, a minus sign and six decimals, so it uses
        // all 96 bits plus sign and scale; losing any part of them would change it.
        var wide = translator.PushStruct(L, ObjectTranslator_Gen.SubjectsPoint_TypeID, sizeof(decimal));
        Assert.True(CopyByValue_Gen.Pack(wide, 0, -79228162514264337593543.950335m) & CopyByValue_Gen.UnPack(wide, 0, out decimal number));
        Assert.Equal(-79228162514264337593543.950335m, number);
    }

    /// <summary>
    /// Env's translator was already registered when Env was set up, so a second Init on it must
    /// throw.
    /// </summary>
    [Fact]
    public void A_type_is_registered_with_a_translator_only_once() => Assert.Equal(
        "push or get of Subjects.Touch has register!",
        Assert.Throws<InvalidOperationException>(() => ObjectTranslator_Gen.Init(Env, Env.translator)).Message);

    [Fact]
    public void Call_stubs_pass_any_signature()
    {
        Assert.Equal("a,1,1099511627776,0.5,true,nil", Show("""
            return S.Hero.Ask(function(...)
                local t = table.pack(...)
                for i = 1, t.n do t[i] = tostring(t[i]) end
                return table.concat(t, ',')
            end)
            """));
        // A table cannot become the callback's result, and arrives as nil instead of raising an
        // error.
        Assert.Equal("12|nil", Show("return S.Hero.Ask(function() return 12 end), S.Hero.Ask(function() return {} end)"));

        Env.DoString("function halve(whole, trail) return true, whole // 2, trail .. '!' end");
        var trail = "a";
        // Lua's first result becomes the return value, and the others fill the out and ref
        // parameters in order: 8 // 2 gives 4, and "a" gains its '!'.
        Assert.True(Env.Global.Get<TryHalve>("halve")!(8, out var half, ref trail));
        Assert.Equal((4, "a!"), (half, trail));
    }

    [Fact]
    public void A_script_table_implements_an_interface_with_its_functions_looked_up_on_every_call()
    {
        // OpenWindow starts as a number, so the first call fails. The same windows object later
        // finds the function that replaced it. shop = 0 counts as true, as only nil and false are
        // false in Lua.
        Env.DoString("W = {OpenWindow = 1, IsWindowOpen = function(self, name) return self[name] end, shop = 0}");
        var windows = Env.Global.Get<IWindows>("W")!;

        Assert.Equal("no such function OpenWindow", Assert.Throws<LuaException>(() => windows.OpenWindow("shop")).Message);
        Assert.Equal(["no such function OpenWindow"], Reported);

        Env.DoString("function W:OpenWindow(...) print(self == W, select('#', ...), ...) end");
        windows.OpenWindow("shop", 1, 1L << 40, null);
        // A null params array adds no arguments, so the script counts just the name, 1, against 4
        // in the call before.
        windows.OpenWindow(null, null);
        Assert.Equal(["true\t4\tshop\t1\t1099511627776\tnil", "true\t1\tnil"], Printed[^2..]);
        Assert.Equal((true, false), (windows.IsWindowOpen("shop"), windows.IsWindowOpen("bag")));
    }

    [Fact]
    public void Calls_properties_vectors_and_enumerations_cross_without_managed_allocation()
    {
        var run = (LuaFunction)Env.DoString("""
            local h = S.Hero()
            h:Hit('+', function() end)
            return function()
                for i = 1, 100 do
                    h.Gold, h.Position, h.Mood, h.Path[0] = h.Gold + 1, h.Position + {x = 1}, h.Mood, h.Path[1]
                    h:Strike(i)
                end
            end
            """)[0]!;
        // The first run pays for what is made only once, such as compiled methods and caches, so
        // that the second can be held to exactly zero bytes.
        run.Call();

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Call();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A row without ids expects the generator to report nothing.
    /// </summary>
    [Theory]
    [InlineData("[assembly: Tarn.Expose(typeof(A))] " + SpanCallback, "TARN001")]
    [InlineData("[assembly: Tarn.Expose(typeof(A), Except = [\"d\"])] " + SpanCallback)]
    [InlineData("[assembly: Tarn.Expose(typeof(A))] class A { }", "TARN002")]
    [InlineData("[assembly: Tarn.MarshalByValue(typeof(A), \"a\")] public struct A { public string a; }", "TARN002")]
    public void The_generator_objects_to_what_it_cannot_serve(string source, params string[] expected) =>
        Assert.Equal(expected, Generate("Probe", source));

    // Probed as the engine, whose names can carry the marks; a name of an assembly that cannot mark it is taken as it is.
    [Theory]
    [InlineData("A", "public class A { public int hp; }", "TARN003")]
    [InlineData("a", "public class a { public int Hp; }", "TARN003")]
    [InlineData("A", "public class A { public int Hp; public void Hit() { } }")]
    [InlineData("a", "[Kiln.FixedName] public class a { public int hp; public void do_hit() { } }")]
    [InlineData("A", "public class A { [Kiln.FixedName] public int hp; [Kiln.Saved] public int mp; }")]
    public void The_generator_asks_that_an_odd_spelling_which_scripts_reach_be_marked(
        string name, string type, params string[] expected) =>
        Assert.Equal(expected, Generate("Kiln", $$"""
            [assembly: Tarn.Expose(typeof({{name}}))]
            namespace Kiln { public sealed class FixedNameAttribute : System.Attribute { } }
            namespace Kiln { public sealed class SavedAttribute : System.Attribute { } }
            {{type}}
            """));

    private static IEnumerable<string> Generate(string assemblyName, string source)
    {
        // The runtime lists its assemblies in this setting. The probe needs only Tarn for the
        // attributes and the two that supply the basic system types.
        var assemblies = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path) is "Tarn.dll" or "System.Runtime.dll" or "System.Private.CoreLib.dll");
        var compilation = CSharpCompilation.Create(
            assemblyName, [CSharpSyntaxTree.ParseText(source)], assemblies.Select(path => MetadataReference.CreateFromFile(path)));

        var result = CSharpGeneratorDriver.Create(new BindingGenerator()).RunGenerators(compilation).GetRunResult();
        // Only the generator's diagnostics are returned; compile errors in the probed source do
        // not show up here.
        return result.Diagnostics.Select(diagnostic => diagnostic.Id);
    }
}
