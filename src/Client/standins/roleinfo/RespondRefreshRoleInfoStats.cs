/*
 * Decodes the role information reply and spreads it through the client. DoLogic has Fetch read the
 * message into a new RoleInfoStats, copies it into UserInfo when it describes the player, then
 * passes it to InterfaceRoleInfoStats, which notifies observers and, on a log-on record, reloads
 * tables by UserInfo's gender. That copy therefore has to come before the hand-over. The reads in
 * Fetch have no field markers, so their order and widths are the message format, and a changed
 * read shifts everything after it.
 */
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Stand-in of the role information reply (6, 1) until the role-profile feature lands: reads the
/// whole record in wire order, copies an own record into the player record and hands it to the
/// role information model.
/// </summary>
public sealed class RespondRefreshRoleInfoStats : ResponseToLs
{
    /// <summary>
    /// Last decoded record, the player's own or another role's; null until a first reply has been
    /// handled.
    /// </summary>
    public RoleInfoStats? RoleInfoStats;
    public readonly string[] arrayConstellatory = new string[12];

    public RespondRefreshRoleInfoStats() : base(6, 1)
    {
        // Text ids 10014 to 10025 fill indexes 0 to 11. The texts are taken once, at construction,
        // so the language table has to be loaded by then.
        for (uint i = 0; i < 12; i++) arrayConstellatory[i] = LanguageTableManager.Instance.GetContent(10014 + i);
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = Fetch(reader);
        RoleInfoStats = r;
        // Another role's record must not overwrite UserInfo, yet it still reaches the model below,
        // which notifies with kind 1 instead of 0.
        if (r.RoleWhetherMySelf) RefreshRoleInformation(r);
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshRoleInfoStats(r);
    }

    public RoleInfoStats Fetch(AbstractBinaryMsgReader reader)
    {
        // Initializer members are evaluated in written order, so the log-on byte is read before
        // the own-record byte; swapping the two lines would swap the flags.
        var r = new RoleInfoStats
        {
            RoleWhetherLogOn = reader.ReadUint8() != 0,
            RoleWhetherMySelf = reader.ReadUint8() != 0,
        };
        r.RoleRefreshUid = reader.ReadString();
        r.RoleRefreshWhatItCall = reader.ReadString();
        r.RoleWhetherMatch = reader.ReadUint8() != 0;
        r.RoleWhetherJoinGang = reader.ReadUint8() != 0;
        r.RoleUid = reader.ReadString();
        r.LeadRoleId = reader.ReadUint32();
        r.RoleLv = reader.ReadUint32();
        r.RoleCurrentExperience = reader.ReadUint32();
        r.RoleFullScaleExperience = reader.ReadUint32();
        r.RoleBattleEffectiveness = reader.ReadUint32();
        r.RoleWholeBattleEffectiveness = reader.ReadUint32();
        r.RoleCharm = reader.ReadUint32();
        r.RoleLovingValue = reader.ReadUint32();
        r.RoleCurrentDressId = reader.ReadUint32();
        r.RoleCurrentArmsId = reader.ReadUint32();
        r.RoleCurrentAnimalId = reader.ReadUint32();
        r.RoleCurrentDressCounts = reader.ReadInt32();
        r.RoleCurrentAnimalCounts = reader.ReadInt32();
        r.RoleCurrentCredentials = reader.ReadUint32();
        r.RoleBornToNowPeriod = reader.ReadInt32();
        r.RolePopulationValue = reader.ReadUint64();
        r.ElderRoleHeadPicId = reader.ReadString();
        r.RoleHeadPicId = reader.ReadUint32();
        r.RoleHeadPicFrameId = reader.ReadUint32();
        r.RoleMonthOfBorn = reader.ReadUint32();
        r.RoleDateOfBorn = reader.ReadUint32();
        r.RoleSexual = (emSexType)reader.ReadUint8();
        r.RoleProfileSexual = (ProfileGenderType)reader.ReadUint8();
        r.RoleConstellatoryValue = reader.ReadUint32();
        r.RoleLocation = reader.ReadUint32();
        r.RoleNickWhatItCall = reader.ReadString();
        r.RoleJob = (emJobType)reader.ReadUint8();
        r.RoleGradeOfPolitical = reader.ReadUint32();
        r.RolePositionOfPolitical = reader.ReadString();
        r.RoleWhatItCallDesignationOfPolitical = reader.ReadString();
        r.RoleWhatItCallImageIdOfPolitical = reader.ReadUint32();
        r.RoleGangWhatItCall = reader.ReadString();
        r.RoleGangPostId = reader.ReadUint32();
        r.RolePersonalAutograph = reader.ReadString();
        r.RolePrimaryDateTicks = reader.ReadInt64();
        r.JoinGangDateTicks = reader.ReadInt64();
        r.RolePartnerWhatItCall = reader.ReadString();
        r.MarriageTicks = reader.ReadInt64();
        // A count precedes its ids: 2, 501, 502 gives a list of two. A zero or negative count adds
        // nothing, and reading goes on with the next field.
        r.RoleCurrentSkinNums = reader.ReadInt32();
        for (int i = 0; i < r.RoleCurrentSkinNums; i++) r.ListRoleCurrentSkin.Add(reader.ReadUint32());
        r.DecorationNum = reader.ReadInt32();
        for (int i = 0; i < r.DecorationNum; i++) r.ListDecorationData.Add(reader.ReadUint32());
        // Reads nothing from the message. The value is unsigned, so one bound is enough to stay
        // inside the array: 3 takes text 10017, while 12 or more leaves Constellatory at its
        // initial value.
        if (r.RoleConstellatoryValue < 12) r.Constellatory = arrayConstellatory[r.RoleConstellatoryValue];
        r.RoleDesignationRevealId = reader.ReadUint32();
        r.RoleDesignationActivateId = reader.ReadUint32();
        r.RoleDesignationAdornId = reader.ReadUint32();
        r.RoleAccomplishmentDesignationId = reader.ReadUint32();
        r.RoleBubbleId = reader.ReadUint32();
        r.RoleVertImportantPersonLv = reader.ReadUint32();
        r.RoleSendFlowerNums = reader.ReadUint32();
        r.RoleGivenFlowersNums = reader.ReadUint32();
        r.RoleCohesionOfWhole = reader.ReadUint32();
        r.RoleCohesionNowDate = reader.ReadUint32();
        int male = reader.ReadInt32();
        // The index expression is evaluated before the right-hand side, so each pair is read as
        // key, then value. A repeated key keeps the last value.
        for (int i = 0; i < male; i++) r.DictionaryCohesionOfManNpc[reader.ReadUint32()] = reader.ReadUint32();
        int female = reader.ReadInt32();
        for (int i = 0; i < female; i++) r.DictionaryCohesionOfWomanNpc[reader.ReadUint32()] = reader.ReadUint32();
        return r;
    }

    private static void RefreshRoleInformation(RoleInfoStats r)
    {
        var u = UserInfo.Instance;
        u.dwUserOnlyId = r.RoleUid;
        u.LeadingRoleId = r.LeadRoleId;
        u.OldUserAvatarId = r.ElderRoleHeadPicId;
        u.UserAvatarId = r.RoleHeadPicId;
        u.UserAvatarFrameId = r.RoleHeadPicFrameId;
        // The name comes from RoleNickWhatItCall; RoleRefreshWhatItCall is not copied here, just
        // as the id above comes from RoleUid and not from RoleRefreshUid.
        u.strName = r.RoleNickWhatItCall;
        u.IsJoinFaction = r.RoleWhetherJoinGang;
        u.dwUserLevel = r.RoleLv;
        u.i64NowExp = r.RoleCurrentExperience;
        u.i64MaxExp = r.RoleFullScaleExperience;
        // RoleBattleEffectiveness is the line-up's power; the Whole variant goes to CombatPower.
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
        // Without a gang these three fields keep what they held before; IsJoinFaction, set above,
        // tells whether they apply.
        if (r.RoleWhetherJoinGang)
        {
            u.FactionName = r.RoleGangWhatItCall;
            u.JoinFactionDateTicks = r.JoinGangDateTicks;
            u.PostId = r.RoleGangPostId;
        }
        // The list is emptied and refilled in place: UserInfo keeps its list object, and without
        // Clear each reply would append to the ids of the last one.
        u.CurSkinData.Clear();
        u.CurSkinData.AddRange(r.ListRoleCurrentSkin);
        u.ShowTitleId = r.RoleDesignationRevealId;
        u.ActiveTitleId = r.RoleDesignationActivateId;
        u.WearTitleId = r.RoleDesignationAdornId;
        u.ListDecorationId.Clear();
        u.ListDecorationId.AddRange(r.ListDecorationData);
        u.BubbleId = r.RoleBubbleId;
        u.AchievementTitleId = r.RoleAccomplishmentDesignationId;
        u.dwUserVipLevel = r.RoleVertImportantPersonLv;
        u.PresentFlowerNum = r.RoleSendFlowerNums;
        u.ReceiveFlowerNum = r.RoleGivenFlowersNums;
        u.TotalIntimacy = r.RoleCohesionOfWhole;
        u.TodayIntimacy = r.RoleCohesionNowDate;
        // Here new dictionaries replace the old ones, so code holding an earlier one keeps the
        // earlier values, and later changes to the record don't reach UserInfo.
        u.DicMaleIntimacy = new Dictionary<uint, uint>(r.DictionaryCohesionOfManNpc);
        u.DicFemaleIntimacy = new Dictionary<uint, uint>(r.DictionaryCohesionOfWomanNpc);
    }
}
