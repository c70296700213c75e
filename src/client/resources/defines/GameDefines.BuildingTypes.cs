// The type ids of the buildings.
public static partial class GameDefines
{
    /// <summary>Type ids of the city and world buildings.</summary>
    public static class BuildingTypes
    {
        /// <summary>
        /// Each id in this class is a multiple of 1000 and differs from the others. The compiler
        /// enforces neither, as two constants may hold the same value, so compare a new id with the
        /// whole list. Constants are also copied into the code that uses them: after a change of
        /// value, each assembly that refers to it must be built again.
        /// </summary>
        public const int FUN_BUILD_MAIN = 400000;
        public const int FUN_BUILD_BUSINESS_CENTER = 401000;
        public const int FUN_BUILD_STABLE = 402000;
        public const int FUN_BUILD_SCIENE = 403000;
        public const int FUN_BUILD_SMITHY = 407000;
        public const int FUN_BUILD_CONDOMINIUM = 409000;
        public const int FUN_BUILD_HOSPITAL = 411000;
        public const int FUN_BUILD_STONE = 412000;
        public const int FUN_BUILD_OIL = 413000;
        public const int FUN_BUILD_ARROW_TOWER = 418000;
        public const int FUN_BUILD_CAR_BARRACK = 423000;
        public const int FUN_BUILD_INFANTRY_BARRACK = 424000;
        public const int FUN_BUILD_AIRCRAFT_BARRACK = 425000;
        public const int FUN_BUILD_TRAINFIELD_1 = 427000;
        /// <summary>
        /// The four TRAINFIELD ids are not one run: the first is 427000, and the others go from
        /// 793000 to 795000. Number n is 793000 + (n - 2) * 1000 for 2 to 4 only, so the first
        /// needs its own case.
        /// </summary>
        public const int FUN_BUILD_TRAINFIELD_2 = 793000;
        public const int FUN_BUILD_TRAINFIELD_3 = 794000;
        public const int FUN_BUILD_TRAINFIELD_4 = 795000;
        public const int FUN_BUILD_WATER = 432000;
        public const int FUN_BUILD_MARKET = 435000;
        public const int FUN_BUILD_ROAD = 436000;
        public const int FUN_BUILD_ELECTRICITY_STORAGE = 437000;
        public const int FUN_BUILD_WATER_STORAGE = 438000;
        public const int FUN_BUILD_OIL_STORAGE = 439000;
        public const int FUN_BUILD_IRON_STORAGE = 441000;
        public const int FUN_BUILD_WIND_TURBINE = 444000;
        public const int FUN_BUILD_SOLAR_POWER_STATION = 447000;
        public const int FUN_BUILD_DRONE = 477000;
        /// <summary>
        /// From here to FUN_BUILD_DEFENCE_CENTER the ids rise by 1000 a line, from 700000 to
        /// 716000, across both name prefixes, so a range of ids does not pick out one prefix.
        /// </summary>
        public const int FUN_BUILD_VILLA = 700000;
        public const int ZEL_BUILD_FARM = 701000;
        public const int ZEL_BUILD_FARM_FIELD = 702000;
        public const int ZEL_BUILD_PASTURE = 703000;
        public const int ZEL_BUILD_PASTURE_FIELD = 704000;
        public const int FUN_BUILD_OXYGEN = 705000;
        public const int FUN_BUILD_METALLURGY = 706000;
        public const int FUN_BUILD_FOOD = 707000;
        public const int FUN_BUILD_OIL_REFINERY = 708000;
        public const int FUN_BUILD_INTEGRATED_FACTORY = 709000;
        public const int FUN_BUILD_TRADING_CENTER = 710000;
        public const int FUN_BUILD_FOODSHOP = 711000;
        public const int FUN_BUILD_PRINT_FACTORY = 712000;
        public const int FUN_BUILD_INFORMATION_CENTER = 713000;
        public const int FUN_BUILD_COLD_STORAGE = 714000;
        public const int FUN_BUILD_COMPREHENSIVE_STORAGE = 715000;
        public const int FUN_BUILD_DEFENCE_CENTER = 716000;
        /// <summary>
        /// The ids fall back to 449000 here, so a place in the list says nothing of the order of
        /// the values.
        /// </summary>
        public const int FUN_BUILD_DOME = 449000;
        public const int FUN_BUILD_FORGE = 429000;
        public const int FUN_BUILD_ELECTRICITY = 431000;
        public const int FUN_BUILD_RECHARGE_GARAGE = 445000;
        public const int FUN_BUILD_HONOR_HALL = 446000;
        public const int FUN_BUILD_BUILDING_CENTER = 448000;
        public const int FUN_BUILD_OFFICER = 483000;
        public const int ZEL_BUILD_PASTURE_OSTRICH = 719000;
        public const int ZEL_BUILD_PASTURE_CATTLE = 720000;
        public const int ZEL_BUILD_PASTURE_SANDWORM = 721000;
        public const int ZEL_BUILD_WORMHOLE_MAIN = 791000;
        public const int ZEL_BUILD_WORMHOLE_SUB = 792000;
        /// <summary>
        /// This id lies apart from the 791000 and 792000 above, so a range over those two misses
        /// it.
        /// </summary>
        public const int WORM_HOLE_CROSS = 735000;
        public const int FUN_BUILD_RADAR_CENTER = 417000;
        /// <summary>
        /// This id directly follows FUN_BUILD_TRAINFIELD_4, as FUN_BUILD_TRAINFIELD_2 follows
        /// ZEL_BUILD_WORMHOLE_SUB, so a range test for the later TRAINFIELD ids must keep strictly
        /// to 793000 to 795000.
        /// </summary>
        public const int FUN_BUILD_TEMP_WIND_POWER_PLANT = 796000;
        public const int FUN_BUILD_OUT_WOOD = 736000;
        public const int FUN_BUILD_OUT_STONE = 737000;
        public const int EDEN_WORM_HOLE_1 = 757000;
        public const int EDEN_WORM_HOLE_2 = 758000;
        public const int EDEN_WORM_HOLE_3 = 759000;
    }
}
