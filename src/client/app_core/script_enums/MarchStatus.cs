/*
 * Numbers the states of a march explicitly, from -1 for DEFAULT up to 21 without a gap, so that a
 * member's value does not depend on its place in the list.
 */
using Kiln;

/// <summary>What a march is doing. Its meaning lies with the scripts.</summary>
[FixedName]
public enum MarchStatus
{
    DEFAULT = -1,
    STATION = 0,
    MOVING = 1,
    ATTACKING = 2,
    COLLECTING = 3,
    BACK_HOME = 4,
    CHASING = 5,
    WAIT_RALLY = 6,
    IN_TEAM = 7,
    ASSISTANCE = 8,
    IN_WORM_HOLE = 9,
    SAMPLING = 10,
    PICKING = 11,
    REREVOZ_EXPLORING = 12,
    BUILD_WORM_HOLE = 13,
    DESTROY_WAIT = 14,
    BUILD_ALLIANCE_BUILDING = 15,
    TRANSPORT_BACK_HOME = 16,
    CROSS_SERVER = 17,
    WAIT_THRONE = 18,
    COLLECTING_ASSISTANCE = 19,
    WAIT_DRAGON_BUILD = 20,
    WAIT_CROSS_THRONE = 21,
}
