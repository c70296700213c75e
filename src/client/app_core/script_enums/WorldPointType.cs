/*
 * Numbers the things that a map point can hold in two separate ranges: 0 to 21, where 2 and 3 are
 * not taken, and 1000 to 1007 for the MarchSkin members. Each value is written out, so reordering
 * members changes none.
 */
using Kiln;

/// <summary>What stands on a point of the world map. Its meaning lies with the scripts.</summary>
[FixedName]
public enum WorldPointType
{
    Other = 0,
    WorldCollectResource = 1,
    WorldMonster = 4,
    WorldBoss = 5,
    PlayerBuilding = 6,
    WorldResource = 7,
    EXPLORE_POINT = 8,
    SAMPLE_POINT = 9,
    GARBAGE = 10,
    WORLD_ALLIANCE_CITY = 11,
    MONSTER_REWARD = 12,
    SAMPLE_POINT_NEW = 13,
    DETECT_EVENT_PVE = 14,
    WORLD_ALLIANCE_BUILD = 15,
    NPC_CITY = 16,
    WorldRuinPoint = 17,
    DRAGON_BUILDING = 18,
    SECRET_KEY = 19,
    CROSS_THRONE_BUILD = 20,
    WORLD_TALK_TASK = 21,
    MarchSkinSelf = 1000,
    MarchSkin_EFFECT_PK = 1001,
    MarchSkin_EFFECT_PD = 1002,
    MarchSkin_EFFECT_HIT = 1003,
    MarchSkin_ATTACK_HEIGHT = 1004,
    MarchSkinAlliance = 1005,
    MarchSkinCamp = 1006,
    MarchSkinOther = 1007,
}
