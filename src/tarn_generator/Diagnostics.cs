using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>What the generator has to say about an entry of the list.</summary>
internal static class Diagnostics
{
    public static readonly DiagnosticDescriptor UnservedDelegate = Describe(
        "TARN001",
        "No script function can serve {0}, because a span or a pointer cannot cross; name the member that uses it in Except",
        DiagnosticSeverity.Warning);

    public static readonly DiagnosticDescriptor BadEntry = Describe("TARN002", "{0} cannot be listed: {1}", DiagnosticSeverity.Error);

    public static readonly DiagnosticDescriptor UnmarkedSpelling = Describe(
        "TARN003",
        "Scripts reach {0} under a spelling that .NET naming would change; mark it [FixedName], so that nobody renames it",
        DiagnosticSeverity.Warning);

    private static DiagnosticDescriptor Describe(string id, string message, DiagnosticSeverity severity) =>
        new(id, "Lua binding", message, "Tarn", severity, isEnabledByDefault: true);
}
