using Kiln;

/// <summary>Who may use a pass between two Eden areas.</summary>
[FixedName]
public enum PassType
{
    DEFAULT = 0,

    /// <summary>Open to all.</summary>
    NONE_CITY_PASS = 1,

    /// <summary>Open to the camp of the alliance that owns the related city.</summary>
    ALLIANCE_CITY_PASS = 2,
}
