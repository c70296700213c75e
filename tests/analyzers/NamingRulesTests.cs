/*
 * Compiles short C# sources in memory, runs one analyzer over each and compares the ids of its
 * diagnostics with the expected ones. A case is a source followed by the ids it must yield, and a
 * case without ids must pass unreported. Both theories go through Diagnose, which also compiles
 * the engine's marks so that sources can use them.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Keystone.Analyzers.Tests;

public sealed class NamingRulesTests
{
    // The engine's marks, as the engine declares them.
    private const string Marks = """
        namespace Kiln
        {
            public sealed class FixedNameAttribute : System.Attribute { }
            public sealed class IgnoredAttribute : System.Attribute { }
            public sealed class SavedAttribute : System.Attribute { }
        }
        """;

    /// <summary>
    /// The cases come in near pairs that show where a rule ends. A mark on a class covers its own
    /// name and its public members, yet its private m_count is still reported until the field
    /// carries the mark itself. A private static field may be called Count, and a local constant
    /// Bonus, but a local variable Total may not. The method on_tick stands in both a base class
    /// and its override and yields one id, not two.
    /// </summary>
    [Theory]
    [InlineData("public class Good { private int _count; public int Count => _count; "
        + "public void Move(int stepCount) { var left = stepCount; _count = left; } }")]
    [InlineData("public class bad { }", "KS0001")]
    [InlineData("public interface Walker { }", "KS0001")]
    [InlineData("public class A { private int m_count; public int Count => m_count; }", "KS0001")]
    [InlineData("public class A { private static int Count; private static int _total; public int Sum => Count + _total; }")]
    [InlineData("public class A { public int hp; }", "KS0001")]
    [InlineData("[Kiln.FixedName] public class a { public int hp; public void do_it() { } }")]
    [InlineData("[Kiln.FixedName] public class A { private int m_count; public int Count => m_count; }", "KS0001")]
    [InlineData("public class A { [Kiln.FixedName] private int m_count; public int Count => m_count; }")]
    [InlineData("public class A { [Kiln.Saved] public float fillPercent; }")]
    [InlineData("public class A { public int Sum(int x) { var Total = x; return Total; } }", "KS0001")]
    [InlineData("public class A { public int Sum(int x) { const int Bonus = 2; return x + Bonus; } }")]
    [InlineData("public class A { public int Sum(int first_value) => first_value; }", "KS0001")]
    [InlineData("public class A { public System.IntPtr Top(System.IntPtr L) => L; }")]
    [InlineData(
        "public abstract class B { public abstract void on_tick(); } public class A : B { public override void on_tick() { } }", "KS0001")]
    [InlineData("public record Span(int Start, int End);")]
    public void Own_names_follow_dotnet_naming_and_fixed_ones_say_so(string source, params string[] expected) =>
        Assert.Equal(expected, Diagnose(source, new NamingAnalyzer()));

    /// <summary>
    /// KS0002 is for a parameter that is neither read nor marked, KS0003 for one that is marked and
    /// read all the same. Overrides, virtual methods and implementations of an interface pass
    /// unmarked, since their signature serves other code too. A primary constructor's parameter
    /// counts as read when a property uses it.
    /// </summary>
    [Theory]
    [InlineData("public class A { public int Twice(int x) => 2 * x; }")]
    [InlineData("public class A { public int First(int x, int y) => x; }", "KS0002")]
    [InlineData("public class A { public int First(int x, [Kiln.Ignored] int y) => x; }")]
    [InlineData("public class A { public int Sum(int x, [Kiln.Ignored] int y) => x + y; }", "KS0003")]
    [InlineData(
        "public abstract class B { public abstract void Hit(int power); } public class A : B { public override void Hit(int power) { } }")]
    [InlineData("public class A { protected virtual void OnHit(int power) { } }")]
    [InlineData("public interface IHit { void Hit(int power); } public class A : IHit { public void Hit(int power) { } }")]
    [InlineData("public class A(int size) { public int Size => size; }")]
    public void A_parameter_that_is_never_read_is_marked_ignored(string source, params string[] expected) =>
        Assert.Equal(expected, Diagnose(source, new IgnoredParameterAnalyzer()));

    /// <summary>
    /// Returns one id per diagnostic, repeats included, so a test also fixes how many there are.
    /// </summary>
    private static string[] Diagnose(string source, DiagnosticAnalyzer analyzer)
    {
        // The runtime lists its assemblies in one string, joined by the path separator. Two of
        // them are enough for the basic types, so a source that needs a type from elsewhere fails
        // the error check below.
        var assemblies = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path) is "System.Runtime.dll" or "System.Private.CoreLib.dll");
        var compilation = CSharpCompilation.Create(
            "Probe",
            [CSharpSyntaxTree.ParseText(Marks), CSharpSyntaxTree.ParseText(source)],
            assemblies.Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A source with a typing mistake must fail here, because an analyzer run on broken code
        // could report nothing and let a clean case pass. Warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        // Gives the analyzer's diagnostics without the compiler's own warnings. An analyzer that
        // throws shows up as an extra id, AD0001, and so fails the comparison.
        var found = compilation.WithAnalyzers(ImmutableArray.Create(analyzer)).GetAnalyzerDiagnosticsAsync().Result;
        return [.. found.Select(diagnostic => diagnostic.Id)];
    }
}
