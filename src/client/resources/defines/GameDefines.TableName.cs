// The names of the scripts' configuration tables.
public static partial class GameDefines
{
    /// <summary>Names of the scripts' configuration tables.</summary>
    public static class TableName
    {
        /// <summary>
        /// The prefix is part of the table's name and its case varies, "ZEL_" here and "zel_" in
        /// the next constant, so copy each value exactly and do not normalise it.
        /// </summary>
        public const string ZELMonster = "ZEL_monster";
        public const string ZELHeros = "zel_new_heroes";
        /// <summary>
        /// The endings Tab and Xml belong to the constants only: GuideTab stands for "guide" and
        /// QuestXml for "quest". A table name therefore cannot be worked out from the constant's
        /// name.
        /// </summary>
        public const string GuideTab = "guide";
        public const string PlotTab = "plot";
        /// <summary>
        /// EntityAssets has constants called FieldMonster, Building and LandLock too, but those
        /// hold asset paths. All are strings, so the compiler does not catch a mix-up; keep the
        /// class name in front.
        /// </summary>
        public const string FieldMonster = "field_monster";
        /// <summary>
        /// This is a different table from ZELHeros, whose value is "zel_new_heroes"; the two differ
        /// only by the prefix.
        /// </summary>
        public const string HeroTab = "new_heroes";
        public const string GoodsTab = "goods";
        public const string SkillTab = "skill";
        public const string BattleAnimation = "battle_animation";
        public const string StatusTab = "status";
        public const string EquipRandomEffect = "equip_random_effect";
        public const string AllianceGift = "alliance_gift";
        public const string AllianceGiftGroup = "alliance_gift_group";
        public const string AllianceItemWarehouse = "alliance_item_warehouse";
        public const string Territory = "territory";
        public const string TerritoryEffect = "territory_effect";
        public const string GoldrushBuilding = "goldrush_building";
        public const string ServerPos = "serverpos";
        public const string SiegeNPC = "siegeNPC";
        public const string Diary = "diary";
        public const string ActivityShow = "activity_show";
        public const string RightsEffectLevel = "rights_effect_level";
        public const string RightsEffect = "rights_effect";
        public const string VipStoreUnlock = "vip_store_unlock";
        public const string VipDetails = "vipdetails";
        public const string WorldSeason = "world_season";
        /// <summary>
        /// The word order is turned round against the constant's name, and the value differs from
        /// Building, which is plain "building".
        /// </summary>
        public const string WorldBuilding = "building_world";
        /// <summary>
        /// The doubled word is the whole table name and not a slip of the keyboard to shorten:
        /// TalentShading has the same first half and differs only after the underscore.
        /// </summary>
        public const string DesertTalent = "DesertTalent_DesertTalent";
        public const string TalentShading = "DesertTalent_Shading";
        public const string TalentHome = "talentHome";
        public const string DesertGoldmineWar = "DesertGoldmineWar";
        public const string DesertTalentStats = "DesertTalentStats";
        public const string Decompose = "decompose";
        public const string Missile = "missile";
        public const string LoadingTips = "loadingTips";
        public const string Mail_ChannelID = "Mail_ChannelID";
        public const string PlayerCareerXml = "player_career";
        public const string QuestXml = "quest";
        public const string DesertSkillXml = "desertSkill";
        public const string GuideStep = "guide_step_GuideStep";
        public const string GuideStepContentInfo = "guide_step_ContentInfo";
        public const string Office = "office";
        public const string DoomsDayNote = "doomsdaynote_doomsdaynote";
        public const string DD_Season_Group = "DD_season_group";
        public const string Building = "building";
        /// <summary>
        /// The number is a fixed part of the name, not a placeholder, so this constant reaches only
        /// "chapter_1".
        /// </summary>
        public const string Chapter = "chapter_1";
        public const string EffectName = "ZEL_effect_name";
        public const string Global = "ZEL_global";
        public const string Talent = "ZEL_talent";
        public const string ResourceItem = "zel_resource_item";
        public const string Farming = "zel_farming";
        public const string BaseExpansion = "zel_base_expansion";
        public const string GatherResource = "zel_gather_resource";
        public const string WorldCity = "worldcity";
        public const string CityJunk = "zel_singlemap_junk";
        public const string LandLock = "zel_landlock";
        public const string Item = "item";
        public const string Decoration = "decoration";
        public const string Desert = "desert";
    }
}
