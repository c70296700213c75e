using Kiln;

/// <summary>A heavy object that logs its birth and its collection, for checking that scripts let go of what they hold.</summary>
[FixedName]
public sealed class TestObj
{
    public readonly int[] data = new int[10000];

    public TestObj() => EngineLog.Info(">>>static add");

    ~TestObj() => EngineLog.Info(">>>static delete");
}
