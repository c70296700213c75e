// The paths of the world's and the city's assets.
public static partial class GameDefines
{
    /// <summary>Paths of world and city assets; "{0}" takes a name or a number, and the maps are keyed by season variant.</summary>
    public static class EntityAssets
    {
        /// <summary>
        /// The template supplies both folder and extension, so the argument must be a bare prefab
        /// name: "X" gives Assets/Main/Prefabs/Building/X.prefab, while "X.prefab" would end in
        /// ".prefab.prefab". Until it is formatted, the braces are still part of the path.
        /// </summary>
        public const string Building = "Assets/Main/Prefabs/Building/{0}.prefab";
        public const string AllianceBuilding = "Assets/Main/Prefabs/AllianceBuilding/{0}.prefab";
        public const string WorldRoadRobot = "Assets/Main/Prefabs/World/WorldRoadRobot.prefab";
        public const string WorldBuildingRobot = "Assets/Main/Prefabs/World/WorldBuildingRobot.prefab";
        public const string TouchTerrainEffect = "Assets/Main/Prefabs/World/TouchTerrainEffect.prefab";
        public const string HexTouchEffect = "Assets/Main/Prefabs/World/HexTouchEffect.prefab";
        public const string WorldCityGrass = "Assets/Main/Prefabs/World/WorldCityGrass.prefab";
        /// <summary>
        /// This path lies under Assets/_Art, not Assets/Main as its neighbours do, so a rule or a
        /// move that covers only Assets/Main does not reach it. The same holds for LandLock below.
        /// </summary>
        public const string BatteryAttackRange = "Assets/_Art/Effect/prefab/scene/Build/V_paota_fanwei.prefab";
        public const string QuanEffectRange = "Assets/Main/Prefabs/BuildEffect/V_zdbx_quan.prefab";
        /// <summary>
        /// Unlike the Building template, this one adds no extension, so the argument has to bring
        /// its own: "X.prefab" gives a path ending in prefab/X.prefab, while "X" leaves it without
        /// one.
        /// </summary>
        public const string LandLock = "Assets/_Art/Models/Environment/Interactive/Massif/prefab/{0}";
        public const string World = "Assets/Main/Prefabs/World/Scene_World.prefab";
        public const string City = "Assets/Main/Prefabs/World/Scene_City.prefab";
        /// <summary>
        /// The .bytes paths name data to be read and parsed, not a prefab to be instantiated, so
        /// they cannot be swapped with the scene prefabs above although both are plain strings.
        /// </summary>
        public const string WorldSceneDesc = "Assets/Main/Scenes/WorldSceneDesc.bytes";
        public const string WorldSceneAllianceCityDesc = "Assets/Main/Scenes/WorldSceneAllianceCityDesc.bytes";
        public const string LandLockDesc = "Assets/Main/Scenes/LandLockDesc.bytes";
        public const string WorldMapZone = "Assets/Main/Scenes/Zone/zone.bytes";
        /// <summary>
        /// The low variant carries no suffix in its file name and only the high one does, so
        /// appending "_Low" to build this path would miss the file.
        /// </summary>
        public const string Terrain_World0_Low = "Assets/Main/Prefabs/World/Terrain_0.prefab";
        public const string Terrain_World0_High = "Assets/Main/Prefabs/World/Terrain_0_High.prefab";
        public const string TroopLine = "Assets/Main/Prefabs/March/TroopLine.prefab";
        public const string TroopDestinationSignal = "Assets/Main/Prefabs/March/TroopDestinationSignal.prefab";
        public const string TroopLineDrag = "Assets/Main/Prefabs/March/TroopLineDrag.prefab";
        /// <summary>
        /// ResTransTroop and WorldRallyTroop hold this same path, so an edit to this prefab shows
        /// in all three uses. To give one of them a look of its own, point its constant at another
        /// prefab.
        /// </summary>
        public const string WorldTroop = "Assets/Main/Prefabs/March/WorldTroop.prefab";
        public const string MonsterActBoss = "Assets/Main/Prefabs/Monsters/MonsterActBoss.prefab";
        public const string WorldTroopAlliance = "Assets/Main/Prefabs/March/WorldTroopAlliance.prefab";
        public const string WorldTroopOther = "Assets/Main/Prefabs/March/WorldTroopOther.prefab";
        public const string WorldVirtualTroop = "Assets/Main/Prefabs/March/WorldVirtualTroop.prefab";
        /// <summary>
        /// The constant's name does not tell which file is loaded: this one loads
        /// WorldRallyTroop.prefab, while the constant WorldRallyTroop loads WorldTroop.prefab.
        /// Check the value before renaming or replacing a march prefab.
        /// </summary>
        public const string ScoutTroop = "Assets/Main/Prefabs/March/WorldRallyTroop.prefab";
        public const string ResTransTroop = "Assets/Main/Prefabs/March/WorldTroop.prefab";
        public const string RerevozExploreTroop = "Assets/Main/Prefabs/March/RerevozExploreTroop.prefab";
        public const string RerevozTradeTroop = "Assets/Main/Prefabs/March/WorldTroopScout.prefab";
        public const string WorldRallyTroop = "Assets/Main/Prefabs/March/WorldTroop.prefab";
        public const string FieldMonster = "Assets/Main/Prefabs/Monsters/FieldMonster.prefab";
        public const string FieldBoss = "Assets/Main/Prefabs/Monsters/FieldBoss.prefab";
        /// <summary>
        /// This names a material, where the neighbouring constants name prefabs, so it is something
        /// to put on a renderer and not an object to place in the scene.
        /// </summary>
        public const string ConstructMaterial = "Assets/Main/Material/building_construct.mat";
        /// <summary>
        /// The fixed monster paths are also reachable through this template: "FieldBoss" gives the
        /// same string as the constant FieldBoss, and "AllianceBoss" the same as AllianceBossModel.
        /// If the folder moves, the template and those constants must change together.
        /// </summary>
        public const string MonsterPath = "Assets/Main/Prefabs/Monsters/{0}.prefab";
        /// <summary>
        /// It shares its folder with the Building template, which yields this very path for
        /// "BuildBlock", so a building prefab of that name would collide with it.
        /// </summary>
        public const string BuildBlock = "Assets/Main/Prefabs/Building/BuildBlock.prefab";
        public const string WorldTroopSoldier = "Assets/Main/Prefabs/March/WorldTroopSoldier.prefab";
        public const string WorldTroopTank = "Assets/Main/Prefabs/March/WorldTroopTank.prefab";
        public const string WorldTroopPlane = "Assets/Main/Prefabs/March/WorldTroopPlane.prefab";
        public const string WorldTroopJunkman = "Assets/Main/Prefabs/March/WorldTroopJunkman.prefab";
        public const string CollectAnimalModel = "Assets/Main/Prefabs/CollectResource/CollectAnimalModel.prefab";
        public const string CollectArmyAnimalModel = "Assets/Main/Prefabs/CollectResource/CollectArmyAnimalModel.prefab";
        public const string CollectArmyAnimalModelAlliance = "Assets/Main/Prefabs/CollectResource/CollectArmyAnimalModelAlliance.prefab";
        public const string CollectArmyAnimalModelEnemy = "Assets/Main/Prefabs/CollectResource/CollectArmyAnimalModelEnemy.prefab";
        public const string BuildMetalFew = "Assets/Main/Prefabs/Building/BuildMetalFew.prefab";
        public const string BuildMetalMiddle = "Assets/Main/Prefabs/Building/BuildMetalMiddle.prefab";
        public const string BuildMetalMax = "Assets/Main/Prefabs/Building/BuildMetalMax.prefab";
        public const string BuildWoodFew = "Assets/Main/Prefabs/Building/BuildWoodFew.prefab";
        public const string BuildWoodMiddle = "Assets/Main/Prefabs/Building/BuildWoodMiddle.prefab";
        public const string BuildWoodMax = "Assets/Main/Prefabs/Building/BuildWoodMax.prefab";
        public const string DetectEventUI = "Assets/Main/Prefabs/March/WorldDetectInfo.prefab";
        public const string CityGarbagePath = "Assets/Main/Prefabs/Garbage/{0}.prefab";
        public const string CityTroop = "Assets/Main/Prefabs/March/CityTroop.prefab";
        public const string CollectGarbageUI = "Assets/Main/Prefabs/March/CollectGarbageUI.prefab";
        public const string CityWorkMan = "Assets/Main/Prefabs/CityScene/CityWorkMan.prefab";
        public const string FogPath = "Assets/Main/Prefabs/FogOfWar/{0}.prefab";
        public const string CityCameraSand = "Assets/Main/Prefabs/CityScene/CityCameraSand.prefab";
        /// <summary>
        /// The argument is joined straight to the name, with no separator: 2 gives
        /// WorldCityTreeHigh2.prefab here and WorldCityTree2.prefab from the template below.
        /// </summary>
        public const string WorldCityTreeHigh = "Assets/Main/Prefabs/World/WorldCityTreeHigh{0}.prefab";
        public const string WorldCityTree = "Assets/Main/Prefabs/World/WorldCityTree{0}.prefab";
        public const string FocusCurve = "Assets/Main/Prefabs/CityScene/FocusCurve{0}.prefab";
        public const string LandLockFadeOut = "Assets/Main/Prefabs/World/LandLockFadeOut.prefab";
        public const string AllianceBossModel = "Assets/Main/Prefabs/Monsters/AllianceBoss.prefab";
        public const string normalWordPath = "Assets/Main/Prefabs/UI/BattleWord/BattleNormalBloodTip.prefab";

        /// <summary>
        /// The keys are not the season numbers in the paths: 2 leads to the S5 folder and 3 to S7.
        /// Other keys have no entry, so the indexer throws KeyNotFoundException for them; use
        /// TryGetValue where the variant may be another. The field is readonly but the dictionary
        /// is not, so callers must not add to it or change it.
        /// </summary>
        public static readonly Dictionary<int, string> WorldEdenMapArea = new()
        {
            [2] = "Assets/Main/Scenes/SeasonEdenZone/S5/area.bytes",
            [3] = "Assets/Main/Scenes/SeasonEdenZone/S7/area.bytes",
        };

        /// <summary>
        /// It must keep the same keys as the area map above, since each variant's area and zone
        /// files come from one folder. The file name zone.bytes also matches WorldMapZone, so only
        /// the folder tells them apart.
        /// </summary>
        public static readonly Dictionary<int, string> WorldEdenMapZone = new()
        {
            [2] = "Assets/Main/Scenes/SeasonEdenZone/S5/zone.bytes",
            [3] = "Assets/Main/Scenes/SeasonEdenZone/S7/zone.bytes",
        };

        /// <summary>
        /// Here the season is in the file name and not in the folder, so a new variant needs its
        /// own full path in each of the three maps. Repeating a key in this form of initializer
        /// raises no error: the later entry replaces the earlier.
        /// </summary>
        public static readonly Dictionary<int, string> WorldEdenSceneDesc = new()
        {
            [2] = "Assets/Main/Scenes/MapData/WorldEdenSceneDescS5.bytes",
            [3] = "Assets/Main/Scenes/MapData/WorldEdenSceneDescS7.bytes",
        };
    }
}
