/*
 * Gives the rest of the client its resource, data and picture folders as compile-time text, plus
 * two computed properties. Most values are paths relative to a root that the caller supplies;
 * PersistentFolder is the one that joins its folder to the platform's data folder. The constants
 * are independent literals, so aliases and shared prefixes must be changed together by hand. Being
 * const, they are copied into calling assemblies, which need rebuilding after a change.
 */
namespace Client;

/// <summary>
/// Resource folders and file-kind constants. Every folder that code appends a name to ends
/// with "/"; <see cref="RESOURCEAB_PREFIX_STRING"/> begins with "Assets/Resources/", which
/// callers strip to get a path below the resource root.
/// </summary>
public static class UtilityConfig
{
    public const string GAME_VERSION = "10.0.1.109";
    /// <summary>
    /// ResourcePrefix is cut from this value. If the leading "Assets/Resources/" changed, its
    /// Replace would find nothing and return the whole text. The folders below spell out
    /// "ResourcesAB/" themselves and would not follow a change here.
    /// </summary>
    public const string RESOURCEAB_PREFIX_STRING = "Assets/Resources/ResourcesAB/";
    public const string TEXT_FILE_PREFIX_STRING = "csvData/";
    /// <summary>
    /// Same folder as TEXT_FILE_PREFIX_STRING but a separate literal, so moving the tables means
    /// editing both.
    /// </summary>
    public const string GameDBConfigPath = "csvData/";
    public const string xmlDataPath = "xmlData/";
    /// <summary>
    /// Includes the dot, so it is appended straight to a bare name: "hero" becomes "hero.ab".
    /// </summary>
    public const string ASSETBUNDLE_FILE_TYPE = ".ab";
    public const string StreamingAssetsPath = "StreamingAssets/";
    /// <summary>
    /// FileHelper accepts this relative form and resolves it below Platform.DataPath, reaching the
    /// same folder as PersistentFolder. That property trims the final "/", so its result has no
    /// trailing separator and names must be joined with Path.Combine.
    /// </summary>
    public const string persistentDataPath = "PersistentData/";

    /// <summary>The persistent folder as a full path inside the platform's data folder, for code that opens files itself rather than through FileHelper (never below the working folder, which other runs share).</summary>
    public static string PersistentFolder => Path.Combine(Platform.DataPath, persistentDataPath.TrimEnd('/'));

    // Object templates.
    public const string UnitPrefabPath = "ResourcesAB/Prefabs/Unit/";
    public const string HudPrefabPath = "ResourcesAB/Prefabs/Public/";   // the display is a public pooled object
    public const string PublicPrefabPath = "ResourcesAB/Prefabs/Public/";
    /// <summary>
    /// HudPrefabPath, PublicPrefabPath and this constant hold the same folder, so a template found
    /// through one is found through all three.
    /// </summary>
    public const string PublicTemplatePath = "ResourcesAB/Prefabs/Public/";
    public const string SkillPrefabPath = "ResourcesAB/Prefabs/Skill/";
    public const string MapPrefabPath = "ResourcesAB/Prefabs/Map/";
    public const string SceneTemplatePath = "ResourcesAB/Prefabs/Scene/";
    public const string ParticlePrefabPath = "ResourcesAB/Prefabs/Particle/";
    public const string SkinTemplatePath = "ResourcesAB/Prefabs/Skin/";
    public const string ModelTemplatePath = "ResourcesAB/Prefabs/Model/";
    public const string BoneTemplatePath = "ResourcesAB/Prefabs/Bone/";
    public const string UIPrefabPath = "ResourcesAB/Prefabs/UI/";
    /// <summary>
    /// Differs from UIPrefabPath only in letter case; both names are valid C# members and must keep
    /// equal values.
    /// </summary>
    public const string UiPrefabPath = "ResourcesAB/Prefabs/UI/";
    public const string PoolPath = "ResourcesAB/Prefabs/Pool/";
    /// <summary>
    /// A sibling of the Pool folder, not a child, so listing PoolPath does not reach it.
    /// </summary>
    public const string IphStaticPoolPath = "ResourcesAB/Prefabs/StaticPool/";

    // Picture sets used with ImageExtend.SetRes (atlas named as in the comment).
    public const string CommonSpritePath = "ResourcesAB/Texture/Public/";                       // Common
    /// <summary>
    /// Here the atlas name equals the last folder, but the Common atlas lives in "Public/", so an
    /// atlas name cannot be derived from the path in general.
    /// </summary>
    public const string MainSpritePath = "ResourcesAB/Texture/UI/Main/";                        // Main
    public const string Icon_ClothingStoreSpritePath = "ResourcesAB/Texture/UI/Icon_ClothingStore/"; // Icon_ClothingStore
    public const string Icon_TitleSpritePath = "ResourcesAB/Texture/UI/Icon_Title/";            // Icon_Title
    public const string AllTitleIconSpritePath = "ResourcesAB/Texture/UI/AllTitleIcon/";        // AllTitleIcon
    public const string DialogFactionsSpritePath = "ResourcesAB/Texture/UI/DialogFactions/";    // DialogFactions
    public const string DialogHaremfightSpritePath = "ResourcesAB/Texture/UI/DialogHaremfight/"; // DialogHaremfight
    public const string DialogFlowerSpritePath = "ResourcesAB/Texture/UI/DialogFlower/";        // DialogFlower
    public const string UnitHeadIconSpritePath = "ResourcesAB/Texture/UI/UnitHeadIcon/";
    /// <summary>
    /// This folder and the two skill folders sit directly below "Texture/", so a prefix test for
    /// "Texture/UI/" misses them.
    /// </summary>
    public const string BattleSpritePath = "ResourcesAB/Texture/Battle/";
    public const string SkillSpritePath = "ResourcesAB/Texture/Skill/";
    /// <summary>
    /// The spelling is part of the path and has to match the folder, so a rename must cover both.
    /// </summary>
    public const string SkillPostiveSpritePath = "ResourcesAB/Texture/SkillPostive/";
    public const string CrystalIconSpritePath = "ResourcesAB/Texture/UI/CrystalIcon/";          // CrystalIcon
    public const string LeaderBoardPath = "ResourcesAB/Texture/UI/LeaderBoard/";
    public const string VIPSpritePath = "ResourcesAB/Texture/UI/DialogVIP/";                    // DialogVIP
    public const string DialogAchievementSpritePath = "ResourcesAB/Texture/UI/DialogAchievement/";
    public const string Icon_FlowerSpritePath = "ResourcesAB/Texture/UI/Icon_Flower/";
    public const string Icon_CompanionSpritePath = "ResourcesAB/Texture/UI/Icon_Companion/";
    /// <summary>
    /// Lies inside CommonSpritePath, so a recursive walk or prefix test on that folder takes in
    /// these pictures too.
    /// </summary>
    public const string OriginPanitImagePath = "ResourcesAB/Texture/Public/OriginPaint/";
    /// <summary>
    /// An atlas name rather than a folder: it has no final "/" and no file name may be appended.
    /// </summary>
    public const string UnitShadowAtlasName = "UnitShadow";
    public const string ChapterAndLevelSpritePath = "ResourcesAB/Texture/UI/DialogChapterAndLevel/";
    public const string ManualSpritePath = "ResourcesAB/Texture/UI/DialogManual/";
    public const string DialogScheduleSpritePath = "ResourcesAB/Texture/UI/DialogSchedule/";
    public const string DialogAdventureSpritePath = "ResourcesAB/Texture/UI/DialogAdventure/";
    public const string DialogBiographySpritePath = "ResourcesAB/Texture/UI/DialogBiography/";
    public const string DialogCreateRoleSpritePath = "ResourcesAB/Texture/UI/DialogCreateRole/";
    public const string DialogPlayerSpritePath = "ResourcesAB/Texture/UI/DialogPlayer/";
    public const string DialogPrivateChatSpritePath = "ResourcesAB/Texture/UI/DialogPrivateChat/";
    public const string DialogSettingSpritePath = "ResourcesAB/Texture/UI/DialogSetting/";
    public const string DialogShopSpritePath = "ResourcesAB/Texture/UI/DialogShop/";
    public const string DrawCardSpritePath = "ResourcesAB/Texture/UI/DrawCard/";
    /// <summary>
    /// This and the Ring_Floor folder stand beside DrawCardSpritePath, not below it. The closing
    /// "/" keeps them apart: "DrawCard_Cloud/" does not start with "DrawCard/".
    /// </summary>
    public const string DrawCard_Cloud_SpritePath = "ResourcesAB/Texture/UI/DrawCard_Cloud/";
    public const string DrawCard_Ring_Floor_SpritePath = "ResourcesAB/Texture/UI/DrawCard_Ring_Floor/";
    public const string PieceStoreSpritePath = "ResourcesAB/Texture/UI/PieceStore/";
    public const string LoginSpritePath = "ResourcesAB/Texture/UI/Login/";
    public const string GradeLiftSpritePath = "ResourcesAB/Texture/UI/GradeLift/";
    /// <summary>
    /// Used as a folder like its neighbours despite lacking the path suffix in its name, so a
    /// picture name can be appended directly.
    /// </summary>
    public const string DialogServant_Number = "ResourcesAB/Texture/UI/DialogServant_Number/";
    /// <summary>
    /// A separate folder from DialogFactionsSpritePath; trimming the final "/" from that one would
    /// make it a prefix of this.
    /// </summary>
    public const string DialogFactions2SpritePath = "ResourcesAB/Texture/UI/DialogFactions2/";
    public const string DialogArenaSpritePath = "ResourcesAB/Texture/UI/DialogArena/";
    public const string DialogOfficialRankSpritePath = "ResourcesAB/Texture/UI/DialogOfficialRank/";
    public const string DialogActivitySpritePath = "ResourcesAB/Texture/UI/DialogActivity/";

    // Skeletal-animation data.
    public const string NpcAndBoundarySkeletonAnimPath = "ResourcesAB/SkeletonAnim/NpcAndBoundary/";
    public const string FemaleSkeletonAnimPath = "ResourcesAB/SkeletonAnim/Female/";
    /// <summary>
    /// Match this folder case-sensitively or with its leading "/", since a search for "male/" that
    /// ignores case also hits "Female/".
    /// </summary>
    public const string MaleSkeletonAnimPath = "ResourcesAB/SkeletonAnim/Male/";

    /// <summary>The resource root prefix without "Assets/Resources/": "ResourcesAB/".</summary>
    public static string ResourcePrefix => RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty);
}
