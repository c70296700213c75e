/*
 * Supplies fixed numbers, paths and keys, grouped in nested static classes by what they are used
 * for. Nothing here runs or holds state, so no order of calls matters. The class is partial and
 * shares its nested names with the asset paths and table names, so a new nested class must not
 * reuse one of those. Constants are copied into the code that uses them, so an assembly built
 * against an old value keeps it until it is rebuilt.
 */
using Kiln;

/// <summary>Constants that the client shares with its scripts and its content.</summary>
[FixedName]
public static partial class GameDefines
{
    public const string DefaultDialog = "Assets/Main/DataTable/Localization/English/Dictionaries/Dialog.txt";
    /// <summary>
    /// The levels rise with quality from 0 to 3, so they can be compared by size; a new level put
    /// in between would shift the numbers after it.
    /// </summary>
    public const int QualityLevel_Off = 0;
    public const int QualityLevel_Low = 1;
    public const int QualityLevel_Middle = 2;
    public const int QualityLevel_High = 3;
    public const string GrayMaterialName = "SpriteGray";
    public const float LookAtFocusTime = 0.4f;
    public const int Int32Bit = 32;
    public const int ByteSize = 8;

    /// <summary>Keys of the settings store.</summary>
    public static class SettingKeys
    {
        /// <summary>
        /// The string, not the constant's name, identifies a stored setting. Changing it leaves
        /// values saved under the old key unread.
        /// </summary>
        public const string LAST_SERVER_KEY = "DEBUG_LAST_SERVERID";
        public const string GAME_UID = "Setting.GAME_UID";
        public const string GM_FLAG = "Setting.GM_FLAG";
        public const string UUID = "Setting.UUID";
        public const string DEVICE_ID = "DEVICE_ID";
        public const string SERVER_IP = "SERVER_IP";
        public const string SERVER_PORT = "SERVER_PORT";
        public const string SERVER_ZONE = "SERVER_ZONE";
        public const string USER_LANGUAGE = "Setting.USER_LANGUAGE";
        public const string RESOURCE_LOGGER = "Setting.Resource.Logger";
        public const string SCENE_GRAPHIC_LEVEL = "SCENE_GRAPHIC_LEVEL";
        public const string CITY_TROOP_POSITION = "CITY_TROOP_POSITION";
    }

    /// <summary>Settings keys of the graphics options.</summary>
    public static class QualitySetting
    {
        public const string PostProcess_Bloom = "QualitySetting.PostProcess.Bloom";
        public const string PostProcess_ColorAdjustments = "QualitySetting.PostProcess.ColorAdjustments";
        public const string PostProcess_Vignette = "QualitySetting.PostProcess.Vignette";
        public const string PostProcess_Tonemapping = "QualitySetting.PostProcess.Tonemapping";
        public const string PostProcess_LiftGammaGain = "QualitySetting.PostProcess.LiftGammaGain";
        public const string PostProcess_DepthOfField = "QualitySetting.PostProcess.DepthOfField";
        public const string Resolution = "QualitySetting.Resolution";
        public const string FPS = "QualitySetting.FPS";
        public const string Terrain = "QualitySetting.Terrain";
    }

    /// <summary>Folders to which a sprite name is appended.</summary>
    public static class SpritePath
    {
        /// <summary>
        /// The trailing slash is needed because the sprite name is appended directly: "X" gives a
        /// path ending in HeroIconsSmall/X.
        /// </summary>
        public const string HeroIconSmall = "Assets/Main/Sprites/HeroIconsSmall/";
        public const string UITitleTag = "Assets/Main/Sprites/UI/UITitleTag/";
    }

    /// <summary>Templates of the debugging tools.</summary>
    public static class UIAssets
    {
        public const string Vistrel = "Assets/Main/Prefabs/Debug_Vistrel/Vistrel.prefab";
        public const string GFXConsole = "Assets/Main/Prefabs/Debug_Vistrel/GFXConsole.prefab";
    }

    /// <summary>Kinds of tutorial step.</summary>
    public static class GuideType
    {
        public const int BuildPlace = 4;
    }
}
