using Kiln;

/// <summary>The kinds of march. Its meaning lies with the scripts.</summary>
[FixedName]
public enum NewMarchType
{
    DEFAULT = -1,
    NORMAL = 0,
    ASSEMBLY_MARCH = 1,
    MONSTER = 2,
    BOSS = 3,
    SCOUT = 4,
    EXPLORE = 5,
    RESOURCE_HELP = 6,
    REREVOZ_EXPLORE = 7,
    REREVOZ_TRADE = 8,
    ACT_BOSS = 9,
    PUZZLE_BOSS = 10,
    DIRECT_MOVE_MARCH = 11,
    CHALLENGE_BOSS = 12,
    MONSTER_SIEGE = 13,
    ALLIANCE_BOSS = 14,
}
