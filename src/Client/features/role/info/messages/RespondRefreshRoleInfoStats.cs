/*
 * Converts the role information reply into a RoleInfoStats record and spreads it through the
 * client. A record of the player's own role first overwrites UserInfo, and the main screen's
 * entrance level is then read back from there. Records of other roles skip that step. Either kind
 * ends at InterfaceRoleInfoStats, first for combat power and then for the record itself, so the
 * model's handlers find UserInfo already up to date.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The role information record (6, 1). An own record is copied into the player record (and, the
/// first time in a run, gives the main screen its entrance level); then the record goes to the
/// combat-power bookkeeping and to the role information model.
/// </summary>
public sealed class RespondRefreshRoleInfoStats : ResponseReader<RoleInfoMessage.Response>
{
    /// <summary>
    /// The record of the last reply, null until one has been handled.
    /// </summary>
    public RoleInfoStats? RoleInfoStats;

    /// <summary>The twelve constellation names, language texts 10014 to 10025.</summary>
    public readonly string[] arrayConstellatory = RoleInfoStats.LoadConstellations();

    protected override void Handle(RoleInfoMessage.Response m)
    {
        var r = RoleInfoStats.From(m, arrayConstellatory);
        RoleInfoStats = r;
        if (r.RoleWhetherMySelf)
        {
            // Must run before the entrance level is taken below, which reads dwUserLevel from the
            // player record.
            RefreshRoleInformation(r);
            var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
            if (main.IsRoleIn)
            {
                main.RoleInLevel = UserInfo.Instance.dwUserLevel;
                // Clearing the flag makes this a one-time step: if the first own record has level
                // 30 and a later one 31, RoleInLevel stays 30.
                main.IsRoleIn = false;
            }
        }
        var model = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        model.RefreshBattleEffectiveness(r);
        model.RefreshRoleInfoStats(r);
    }

    /// <summary>Copies an own record into the player record; the faction fields only while the role is in a faction.</summary>
    public static void RefreshRoleInformation(RoleInfoStats r)
    {
        // The lists and dictionaries are copied rather than shared, so later changes to the player
        // record do not reach the record given to the model.
        var u = UserInfo.Instance;
        u.dwUserOnlyId = r.RoleUid;
        u.LeadingRoleId = r.LeadRoleId;
        u.OldUserAvatarId = r.ElderRoleHeadPicId;
        u.UserAvatarId = r.RoleHeadPicId;
        u.UserAvatarFrameId = r.RoleHeadPicFrameId;
        u.strName = r.RoleNickWhatItCall;
        u.IsJoinFaction = r.RoleWhetherJoinGang;
        u.dwUserLevel = r.RoleLv;
        u.i64NowExp = r.RoleCurrentExperience;
        u.i64MaxExp = r.RoleFullScaleExperience;
        u.EmbattleCombatPower = r.RoleBattleEffectiveness;
        u.CombatPower = r.RoleWholeBattleEffectiveness;
        u.Glamour = r.RoleCharm;
        u.LoveValue = r.RoleLovingValue;
        u.CurClothId = r.RoleCurrentDressId;
        u.CurWeaponId = r.RoleCurrentArmsId;
        u.PetCount = r.RoleCurrentAnimalCounts;
        u.ClothCount = r.RoleCurrentDressCounts;
        u.AchievementPoint = r.RoleCurrentCredentials;
        u.Age = r.RoleBornToNowPeriod;
        u.Popularity = r.RolePopulationValue;
        u.BirthMonth = r.RoleMonthOfBorn;
        u.BirthDay = r.RoleDateOfBorn;
        u.Gender = r.RoleSexual;
        u.ProfileGender = r.RoleProfileSexual;
        u.ConstellationValue = r.RoleConstellatoryValue;
        u.Constellation = r.Constellatory;
        u.RegionValue = r.RoleLocation;
        u.Region = r.RoleLocationArea;
        u.Occupation = r.RoleJob;
        u.OfficialGrade = r.RoleGradeOfPolitical;
        u.OfficialPosition = r.RolePositionOfPolitical;
        u.OfficiaNameTitle = r.RoleWhatItCallDesignationOfPolitical;
        u.officialNameIconId = r.RoleWhatItCallImageIdOfPolitical;
        u.Signature = r.RolePersonalAutograph;
        u.RoleCreateDateTicks = r.RolePrimaryDateTicks;
        // Outside a faction these three fields keep their earlier values, so IsJoinFaction, set
        // above, tells whether they apply.
        if (r.RoleWhetherJoinGang)
        {
            u.FactionName = r.RoleGangWhatItCall;
            u.JoinFactionDateTicks = r.JoinGangDateTicks;
            u.PostId = r.RoleGangPostId;
        }
        // Refilled in place, so code holding this list sees the new skins; without the Clear they
        // would pile up with each record.
        u.CurSkinData.Clear();
        u.CurSkinData.AddRange(r.ListRoleCurrentSkin);
        u.ShowTitleId = r.RoleDesignationRevealId;
        u.ActiveTitleId = r.RoleDesignationActivateId;
        u.WearTitleId = r.RoleDesignationAdornId;
        // The worn decoration ids, in the same list that the decoration list and purchase replies
        // also clear and refill.
        u.ListDecorationId.Clear();
        u.ListDecorationId.AddRange(r.ListDecorationData);
        u.BubbleId = r.RoleBubbleId;
        u.AchievementTitleId = r.RoleAccomplishmentDesignationId;
        u.dwUserVipLevel = r.RoleVertImportantPersonLv;
        u.PresentFlowerNum = r.RoleSendFlowerNums;
        u.ReceiveFlowerNum = r.RoleGivenFlowersNums;
        u.TotalIntimacy = r.RoleCohesionOfWhole;
        u.TodayIntimacy = r.RoleCohesionNowDate;
        // Unlike the lists above, both dictionaries are replaced, so a reference taken earlier
        // keeps showing the old values.
        u.DicMaleIntimacy = new Dictionary<uint, uint>(r.DictionaryCohesionOfManNpc);
        u.DicFemaleIntimacy = new Dictionary<uint, uint>(r.DictionaryCohesionOfWomanNpc);
    }
}
