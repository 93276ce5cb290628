/*
 * Lists the research types that must have a row in JumpTable.Research, written apart from the
 * table so that the two can be compared. JumpTests does this in both directions: a listed type
 * without a row, a row whose type is not listed and a type listed twice each fail with a message
 * naming the type. Adding or removing a jump therefore means changing the feature's registration
 * and this list together. Membership is the one thing settled here; the dialog a row opens and the
 * function it checks are compared against separate data in JumpTests.
 */
using Client;

namespace Client.Tests.Navigation;

/// <summary>
/// Every research type the jump handles, as the game's jump table names them: the one place a new jump's key is
/// written beside its feature's row.
/// </summary>
internal static class ExpectedJumps
{
    /// <summary>
    /// The order has no effect on the comparison, and the groups are there for the reader:
    /// PetCultivate, SkinChapter and Almanac stand in the last group, although JumpTests expects
    /// their rows to open one dialog like those of the first. None is an ordinary entry and needs
    /// its row as well. If Barrage were deleted here while its row stayed, the test would report
    /// "Barrage is not a jump of the list"; if the row went and the entry stayed, it would report
    /// that Barrage has no row. The readonly keyword protects the reference and not the elements,
    /// so readers must leave the array unchanged.
    /// </summary>
    public static readonly ResearchType[] Research =
    [
        // a check, then one dialog
        ResearchType.AchievementConsumption, ResearchType.Biography, ResearchType.ShowDialogSchedule, ResearchType.ShowDialogIWannaStrong,
        ResearchType.ShowDialogServant, ResearchType.ShowDialogEmbattle, ResearchType.EmbattleServant, ResearchType.ShowDialogCourt,
        ResearchType.ShowDialogBuilding, ResearchType.TakePhoto, ResearchType.Bag, ResearchType.BagItemSource,
        ResearchType.ChaHua, ResearchType.PiaoHua, ResearchType.Accompany, ResearchType.CompanionChooseNpcForTask,
        ResearchType.AccompanyGifts, ResearchType.AccompanyDate, ResearchType.CompanionIntimacy, ResearchType.WalkInThePalace,
        ResearchType.DialogTask, ResearchType.FactionMember, ResearchType.FactionInteract, ResearchType.FactionApplyList,
        ResearchType.Incense, ResearchType.FactionBuyShop, ResearchType.FactionLevel, ResearchType.FactionPostion,
        ResearchType.Welfare, ResearchType.Mail, ResearchType.Cat, ResearchType.AppointTask,
        ResearchType.FishingAppointTask, ResearchType.GrowingTask, ResearchType.Farm, ResearchType.AccompanyChat,
        ResearchType.ServantEquipmentEvolution, ResearchType.EquipmentEvolution, ResearchType.NpcDating, ResearchType.Fishing,
        ResearchType.FinishFishing, ResearchType.ImperialExamination, ResearchType.AfterRecharge, ResearchType.DepositGold,
        ResearchType.UseSkillsOfThePalace, ResearchType.GrowFlowers, ResearchType.PrivateChat, ResearchType.BuyClothes,
        ResearchType.AddSuit, ResearchType.GetTheTitle, ResearchType.Accomplishments, ResearchType.CompleteActivity,
        ResearchType.FragmentedExchange, ResearchType.VipLevel, ResearchType.HaveFriends, ResearchType.KechienSeekPredestiny,
        ResearchType.KechienTrain, ResearchType.KechienTask, ResearchType.KechienTreasureChest, ResearchType.InitiateKechien,
        ResearchType.KechienInitiatorList, ResearchType.ViewKechienInitiator, ResearchType.KechienDivorce, ResearchType.ChatRoomHall,
        ResearchType.ChatRoom, ResearchType.FriendFarm, ResearchType.DialogWalkInThePalace, ResearchType.KechienProcess,
        ResearchType.DialogServantUpgradeLevel, ResearchType.Manual, ResearchType.FactionBuild, ResearchType.Cooking,
        ResearchType.CookingFood, ResearchType.MaterialDuplication, ResearchType.MaterialLevel, ResearchType.MaterialDuplicationLevel,
        ResearchType.FriendGarden, ResearchType.CompanionDetails, ResearchType.CompanionAward, ResearchType.CompanionChooseNpc,
        ResearchType.BackgroundDecorationSettle, ResearchType.Event, ResearchType.TimedActivity, ResearchType.ServantAccomplishment,
        ResearchType.ServantRestore, ResearchType.Setting, ResearchType.FirstCharge, ResearchType.OfficialPowerRoad,
        ResearchType.PreferentialGifts, ResearchType.PlotReview, ResearchType.PersonInfo, ResearchType.ThreeTarget,
        // other actions
        ResearchType.None, ResearchType.ActivationKizuna, ResearchType.ServantPalace, ResearchType.ServantUpgradeStarOrBreak,
        ResearchType.ServantBreak, ResearchType.ShowDialogPlayer, ResearchType.ChangeName, ResearchType.ShowDialogAvatar,
        ResearchType.ShowDialogPersonalProfile, ResearchType.ShowDialogChapter, ResearchType.LevelStar, ResearchType.WorldBoss,
        ResearchType.GeneralLevel, ResearchType.Level, ResearchType.EliteLevel, ResearchType.WealthAndTreasure,
        ResearchType.EveryDayTask, ResearchType.Please, ResearchType.Visit, ResearchType.Salary,
        ResearchType.GardenShop, ResearchType.Sign, ResearchType.ServantUpgradeLevel, ResearchType.GemUpgrading,
        ResearchType.JoinGang, ResearchType.FactionBoss, ResearchType.CompleteGangTask, ResearchType.DrawOneCard,
        ResearchType.DrawTenCard, ResearchType.DialogDrawCard, ResearchType.TenInTheList, ResearchType.OnehundredInTheList,
        ResearchType.WorldGangChat, ResearchType.AddFriend, ResearchType.ShoppingMall, ResearchType.ArenaChallenge,
        ResearchType.TotalArenaBattle, ResearchType.FragmentSynthesis, ResearchType.AccompanyPropSynthesis, ResearchType.AccompanyProps,
        ResearchType.OfficerLevel, ResearchType.FactionChatNumber, ResearchType.GetTreasure, ResearchType.Kechien,
        ResearchType.Marry, ResearchType.ServantEatFood, ResearchType.DialogMaterialDuplication, ResearchType.CompanionMain,
        ResearchType.CultivationImprintLevel, ResearchType.Fund, ResearchType.Preference, ResearchType.HuangLi,
        ResearchType.WeekMonthCard, ResearchType.KechienPartnerPersonInfo,
        // the entrances' own rows beyond the two tables
        ResearchType.ReplaceAnyPartOfTheClothes, ResearchType.PetCultivate, ResearchType.SkinChapter, ResearchType.Almanac,
        ResearchType.Barrage,
    ];
}
