/*
 * Holds one board entry in a flat shape that serves role boards, faction boards and blank places
 * alike. The two Of overloads build it from the message's role or faction entry, and each fills
 * just its own group of fields, leaving the other at its defaults. The list reply's handler picks
 * the overload and adds the result to the board's list. Later the ranking row and the own row read
 * the fields that belong to the board being shown, so a reader must know the board's type before
 * trusting a field.
 */
using Protocol.Messages;

namespace Client;

/// <summary>One entry of a board: a player on a role board, a faction on a faction board; the arena's opponents fill the role fields.</summary>
[FeatureFace]
public sealed class RankInfo
{
    /// <summary>
    /// Stays 0 in a blank entry; SetRanking draws nothing for 0.
    /// </summary>
    public int Ranking;
    public string RoleUid = string.Empty;
    public uint RoleLeadingRoleId;
    public string RoleName = string.Empty;
    public emJobType RoleOccupation;
    public uint RoleExp;
    public uint RoleLv;
    public uint RoleCombatValue;
    public uint RoleSilver;
    public uint RolePresentFlowerNum;
    public uint RoleReceiveFlowerNum;
    public uint RoleTotalAchievementPoint;
    /// <summary>
    /// Boards 1011 to 1013 read one key each from here, while board 1010 shows
    /// RoleTotalAchievementPoint instead.
    /// </summary>
    public readonly Dictionary<AchievementLargeType, uint> RoleDicAchievementPoint = new();
    public uint RoleTotalIntimacy;
    public uint RoleTodayIntimacy;
    /// <summary>
    /// Keyed by id: boards 1018 to 1022 read keys 10000 to 10004 here, and boards 1023 to 1027 read
    /// keys 20000 to 20004 of the female map.
    /// </summary>
    public readonly Dictionary<uint, uint> RoleDicMaleIntimacy = new();
    public readonly Dictionary<uint, uint> RoleDicFemaleIntimacy = new();
    public emSexType RoleGender;
    public uint RoleGlamour;
    public uint RoleOfficalGrade;
    public uint RoleLoveValue;
    public uint RoleRecharge;
    public uint RoleConsumption;
    public ulong RolePopularity;
    public uint RoleKechienTrainOrder;
    public uint RoleKechienTrainLv;
    public uint RolePalacePowerLv;
    public ulong FactionId;
    public string FactionName = string.Empty;
    public uint FactionLevel;
    public uint FactionTotalCombatValue;
    public uint FactionClearanceNum;
    public int FactionMemberNum;

    /// <summary>A role board's entry as it arrived; a repeated key of a map keeps the later value.</summary>
    public static RankInfo Of(UpdateRankMessage.RoleEntry e)
    {
        var info = new RankInfo
        {
            Ranking = e.Ranking, RoleUid = e.RoleUid, RoleLeadingRoleId = e.RoleLeadingRoleId, RoleName = e.RoleName,
            RoleOccupation = (emJobType)e.RoleOccupation, RoleCombatValue = e.RoleCombatValue, RoleExp = e.RoleExp, RoleLv = e.RoleLv,
            RoleSilver = e.RoleSilver, RolePresentFlowerNum = e.RolePresentFlowerNum, RoleReceiveFlowerNum = e.RoleReceiveFlowerNum,
            RoleTotalAchievementPoint = e.RoleTotalAchievementPoint, RoleTotalIntimacy = e.RoleTotalIntimacy, RoleTodayIntimacy = e.RoleTodayIntimacy,
            RoleGender = (emSexType)e.RoleGender, RoleGlamour = e.RoleGlamour, RoleOfficalGrade = e.RoleOfficalGrade, RoleLoveValue = e.RoleLoveValue,
            RolePopularity = e.RolePopularity, RoleKechienTrainOrder = e.RoleKechienTrainOrder, RoleKechienTrainLv = e.RoleKechienTrainLv,
            RolePalacePowerLv = e.RolePalacePowerLv, RoleRecharge = e.RoleRecharge, RoleConsumption = e.RoleConsumption,
        };
        // The maps are read-only fields created with the entry, so they are filled pair by pair.
        // Assigning through the indexer, where Add would throw, is what lets a repeated key pass.
        foreach (var (type, points) in e.RoleDicAchievementPoint) info.RoleDicAchievementPoint[(AchievementLargeType)type] = points;
        foreach (var (id, value) in e.RoleDicMaleIntimacy) info.RoleDicMaleIntimacy[id] = value;
        foreach (var (id, value) in e.RoleDicFemaleIntimacy) info.RoleDicFemaleIntimacy[id] = value;
        return info;
    }

    /// <summary>A faction board's entry as it arrived.</summary>
    public static RankInfo Of(UpdateRankMessage.FactionEntry e) => new()
    {
        Ranking = e.Ranking, FactionId = e.FactionId, FactionName = e.FactionName, FactionLevel = e.FactionLevel,
        FactionTotalCombatValue = e.FactionTotalCombatValue, FactionClearanceNum = e.FactionClearanceNum, FactionMemberNum = e.FactionMemberNum,
    };
}
