/*
 * Holds the data of one role as a flat, mutable record and builds it from a decoded server
 * response. `From` copies the plain values first, then fills the lists and maps, and looks up the
 * constellation and region names from the values just copied. `InterfaceRoleInfoStats` keeps the
 * last record it is given and uses its flags to choose notices and the change to the main scene.
 * That model also calls `LoadConstellations`, `ConstellationName` and `RegionName` itself when a
 * profile reply arrives, so both paths turn numbers into names by the same rules.
 */
using Protocol.Messages;

namespace Client;

/// <summary>
/// The role information record of one role, the player's own or another player's. A new record
/// has every text empty, both lists and both maps empty and every number 0.
/// </summary>
[FeatureFace]
public sealed class RoleInfoStats
{
    /// <summary>
    /// When true, `RefreshRoleInfoStats` goes on after its notice to reload the sex-dependent
    /// tables and enter the main scene, so storing such a record does more than update data.
    /// </summary>
    public bool RoleWhetherLogOn;
    /// <summary>
    /// Selects notice 0 or 1 when the record is stored; `RefreshBattleEffectiveness` ignores the
    /// record when this is false.
    /// </summary>
    public bool RoleWhetherMySelf;
    public string RoleRefreshWhatItCall = "";
    /// <summary>
    /// Must equal the player's own unique id before a changed combat power can raise the pop-up.
    /// </summary>
    public string RoleRefreshUid = "";
    public bool RoleWhetherMatch;
    public bool RoleWhetherJoinGang;
    public string RoleUid = "";
    public uint LeadRoleId;
    public uint RoleLv;
    public uint RoleCurrentExperience;
    public uint RoleFullScaleExperience;
    /// <summary>
    /// The figure `RefreshBattleEffectiveness` compares with the last one taken;
    /// `RoleWholeBattleEffectiveness` plays no part in that check.
    /// </summary>
    public uint RoleBattleEffectiveness;
    public uint RoleWholeBattleEffectiveness;
    public uint RoleCharm;
    public uint RoleLovingValue;
    public uint RoleCurrentDressId;
    public uint RoleCurrentArmsId;
    public uint RoleCurrentAnimalId;
    public int RoleCurrentDressCounts;
    public int RoleCurrentAnimalCounts;
    public uint RoleCurrentCredentials;
    public string ElderRoleHeadPicId = "";
    public uint RoleHeadPicId;
    public uint RoleHeadPicFrameId;
    public int RoleBornToNowPeriod;
    public ulong RolePopulationValue;
    public uint RoleMonthOfBorn;
    public uint RoleDateOfBorn;
    public emSexType RoleSexual;
    public ProfileGenderType RoleProfileSexual;
    /// <summary>
    /// Zero-based index into the constellation names, so 0 is the first name and not "unset".
    /// </summary>
    public uint RoleConstellatoryValue;
    public string Constellatory = "";
    /// <summary>
    /// Region number without the row offset: 5 stands for region row 100005.
    /// </summary>
    public uint RoleLocation;
    public string RoleLocationArea = "";
    public string RoleNickWhatItCall = "";
    public string RolePartnerWhatItCall = "";
    public emJobType RoleJob;
    public uint RoleGradeOfPolitical;
    public string RolePositionOfPolitical = "";
    public string RoleWhatItCallDesignationOfPolitical = "";
    public uint RoleWhatItCallImageIdOfPolitical;
    public string RoleGangWhatItCall = "";
    public uint RoleGangPostId;
    public string RolePersonalAutograph = "";
    public long RolePrimaryDateTicks;
    public long JoinGangDateTicks;
    public long MarriageTicks;
    /// <summary>
    /// Set by `From` from the length of the message's list; later changes to `ListRoleCurrentSkin`
    /// do not update it. `DecorationNum` follows the same rule for `ListDecorationData`.
    /// </summary>
    public int RoleCurrentSkinNums;
    public readonly List<uint> ListRoleCurrentSkin = new();
    public int DecorationNum;
    public readonly List<uint> ListDecorationData = new();
    public uint RoleDesignationRevealId;
    public uint RoleDesignationActivateId;
    public uint RoleDesignationAdornId;
    public uint RoleAccomplishmentDesignationId;
    public uint RoleBubbleId;
    public uint RoleVertImportantPersonLv;
    public uint RoleSendFlowerNums;
    public uint RoleGivenFlowersNums;
    public uint RoleCohesionOfWhole;
    public uint RoleCohesionNowDate;
    /// <summary>
    /// Keyed by NPC id, as is the map below it.
    /// </summary>
    public readonly Dictionary<uint, uint> DictionaryCohesionOfManNpc = new();
    public readonly Dictionary<uint, uint> DictionaryCohesionOfWomanNpc = new();

    /// <summary>
    /// The record of a 6/1 body, with the two derived names: the constellation at index
    /// <c>RoleConstellatoryValue</c> of <paramref name="constellations"/> (empty outside it) and the
    /// region name of row <c>RoleLocation</c> + 100000 (empty without a row or a name).
    /// </summary>
    public static RoleInfoStats From(RoleInfoMessage.Response m, IReadOnlyList<string> constellations)
    {
        // The enum casts do not check that a member with that number exists, so an unknown sex or
        // job number is carried along unchanged. The lists and maps are read-only fields and
        // cannot be assigned here, so they are filled afterwards.
        var r = new RoleInfoStats
        {
            RoleWhetherLogOn = m.RoleWhetherLogOn,
            RoleWhetherMySelf = m.RoleWhetherMySelf,
            RoleRefreshUid = m.RoleRefreshUid,
            RoleRefreshWhatItCall = m.RoleRefreshWhatItCall,
            RoleWhetherMatch = m.RoleWhetherMatch,
            RoleWhetherJoinGang = m.RoleWhetherJoinGang,
            RoleUid = m.RoleUid,
            LeadRoleId = m.LeadRoleId,
            RoleLv = m.RoleLv,
            RoleCurrentExperience = m.RoleCurrentExperience,
            RoleFullScaleExperience = m.RoleFullScaleExperience,
            RoleBattleEffectiveness = m.RoleBattleEffectiveness,
            RoleWholeBattleEffectiveness = m.RoleWholeBattleEffectiveness,
            RoleCharm = m.RoleCharm,
            RoleLovingValue = m.RoleLovingValue,
            RoleCurrentDressId = m.RoleCurrentDressId,
            RoleCurrentArmsId = m.RoleCurrentArmsId,
            RoleCurrentAnimalId = m.RoleCurrentAnimalId,
            RoleCurrentDressCounts = m.RoleCurrentDressCounts,
            RoleCurrentAnimalCounts = m.RoleCurrentAnimalCounts,
            RoleCurrentCredentials = m.RoleCurrentCredentials,
            RoleBornToNowPeriod = m.RoleBornToNowPeriod,
            RolePopulationValue = m.RolePopulationValue,
            ElderRoleHeadPicId = m.ElderRoleHeadPicId,
            RoleHeadPicId = m.RoleHeadPicId,
            RoleHeadPicFrameId = m.RoleHeadPicFrameId,
            RoleMonthOfBorn = m.RoleMonthOfBorn,
            RoleDateOfBorn = m.RoleDateOfBorn,
            RoleSexual = (emSexType)m.RoleSexual,
            RoleProfileSexual = (ProfileGenderType)m.RoleProfileSexual,
            RoleConstellatoryValue = m.RoleConstellatoryValue,
            RoleLocation = m.RoleLocation,
            RoleNickWhatItCall = m.RoleNickWhatItCall,
            RoleJob = (emJobType)m.RoleJob,
            RoleGradeOfPolitical = m.RoleGradeOfPolitical,
            RolePositionOfPolitical = m.RolePositionOfPolitical,
            RoleWhatItCallDesignationOfPolitical = m.RoleWhatItCallDesignationOfPolitical,
            RoleWhatItCallImageIdOfPolitical = m.RoleWhatItCallImageIdOfPolitical,
            RoleGangWhatItCall = m.RoleGangWhatItCall,
            RoleGangPostId = m.RoleGangPostId,
            RolePersonalAutograph = m.RolePersonalAutograph,
            RolePrimaryDateTicks = m.RolePrimaryDateTicks,
            JoinGangDateTicks = m.JoinGangDateTicks,
            RolePartnerWhatItCall = m.RolePartnerWhatItCall,
            MarriageTicks = m.MarriageTicks,
            RoleCurrentSkinNums = m.ListRoleCurrentSkin.Count,
            DecorationNum = m.ListDecorationData.Count,
            RoleDesignationRevealId = m.RoleDesignationRevealId,
            RoleDesignationActivateId = m.RoleDesignationActivateId,
            RoleDesignationAdornId = m.RoleDesignationAdornId,
            RoleAccomplishmentDesignationId = m.RoleAccomplishmentDesignationId,
            RoleBubbleId = m.RoleBubbleId,
            RoleVertImportantPersonLv = m.RoleVertImportantPersonLv,
            RoleSendFlowerNums = m.RoleSendFlowerNums,
            RoleGivenFlowersNums = m.RoleGivenFlowersNums,
            RoleCohesionOfWhole = m.RoleCohesionOfWhole,
            RoleCohesionNowDate = m.RoleCohesionNowDate,
        };
        // Copies the elements, so the record's list stays separate from the message's list.
        r.ListRoleCurrentSkin.AddRange(m.ListRoleCurrentSkin);
        r.ListDecorationData.AddRange(m.ListDecorationData);
        // Needs the index copied above. With the list from `LoadConstellations`, value 3 gives the
        // fourth name, text 10017, while 12 is past the end and gives empty text.
        r.Constellatory = ConstellationName(constellations, r.RoleConstellatoryValue);
        // The row number is added unchecked, so a huge location wraps round instead of throwing:
        // 4294967295 looks up row 99999.
        r.RoleLocationArea = RegionName(r.RoleLocation);
        // Assigning through the indexer lets a repeated NPC id overwrite the earlier value, where
        // `Add` would throw.
        foreach (var e in m.DictionaryCohesionOfManNpc) r.DictionaryCohesionOfManNpc[e.NpcId] = e.Value;
        foreach (var e in m.DictionaryCohesionOfWomanNpc) r.DictionaryCohesionOfWomanNpc[e.NpcId] = e.Value;
        return r;
    }

    /// <summary>The name at <paramref name="index"/>; empty text outside the list, so a bad value never stops the read.</summary>
    public static string ConstellationName(IReadOnlyList<string> constellations, uint index) =>
        index < (uint)constellations.Count ? constellations[(int)index] : string.Empty;

    /// <summary>The name of region row <paramref name="location"/> + 100000; empty without a row or a name.</summary>
    public static string RegionName(uint location) =>
        RegionTableManager.Instance.TryGetValue(unchecked(location + RegionRowOffset), out var row) && !string.IsNullOrEmpty(row.Name) ? row.Name : string.Empty;

    /// <summary>Region rows are numbered from 100000.</summary>
    public const uint RegionRowOffset = 100000;

    /// <summary>The twelve constellation names, language texts 10014 to 10025.</summary>
    public static string[] LoadConstellations()
    {
        // The array size and the loop bound must stay equal; the position in the array is the
        // constellation value used by the server's messages.
        var names = new string[12];
        // Index 0 takes text 10014 and index 11 takes 10025. The texts are read once per call, so
        // an array already handed out keeps its names if the language table changes later.
        for (uint i = 0; i < 12; i++) names[i] = LanguageTableManager.Instance.GetContent(10014 + i);
        return names;
    }
}
