using System.Diagnostics.CodeAnalysis;

namespace Kiln;

/// <summary>Tests that treat a destroyed object like a null reference.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    public static bool IsMissing([NotNullWhen(false)] this EngineObject? target) => target is null || target.IsDestroyed;

    /// <summary>Null for a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : EngineObject => target.Exists() ? target : null;
}
