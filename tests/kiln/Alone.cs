namespace Kiln.Tests;

/// <summary>The tests that weigh the whole process, its memory or its threads: they run with no other test beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "Alone";
}
